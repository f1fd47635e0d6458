namespace Savannah.Server;

/// <summary>
/// How often each socket may make the server search: a burst, and then one search each refill. A game stays far below
/// both, and a socket that goes over them is refused until it has earned another.
/// </summary>
public static class SearchLimits
{
    /// <summary>
    /// Random joins at once. A game asks once each time that its player goes online, and a few times more when the
    /// room that it came back for has gone.
    /// </summary>
    public const int RandomJoinBurst = 10;

    public static readonly TimeSpan RandomJoinRefill = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Back-end searches at once: profiles, friend lists, notifications, histories and the clan war's weeks. A game
    /// that comes online makes a handful, and one more for each note of a friend's or each chat that its player opens.
    /// </summary>
    public const int BackendBurst = 100;

    public static readonly TimeSpan BackendRefill = TimeSpan.FromSeconds(0.5);
}
