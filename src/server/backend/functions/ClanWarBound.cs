namespace Savannah.Server;

/// <summary>
/// The most damage that one player's game can count for the clan war in a day, worked out from the game's balance
/// (its player settings and its clips), so that no post of a made-up score can outweigh real play. It is generous on
/// purpose: it takes an animal far stronger than any has grown, striking without a pause for the whole day. A stealth
/// blow's double damage is left out because the game deals it only outside rooms, and counts only blows in rooms.
/// </summary>
public static class ClanWarBound
{
    // The player's balance: the attack at the start and what each point adds, and the points that a level earns. A
    // test of the game's holds these to its balance file and its code.
    public const int StartingAttack = 12;
    public const int AttackPerPoint = 3;
    public const int PointsPerLevel = 2;

    /// <summary>Twice the levels of the experience table; each level past its end needs 21,940 points.</summary>
    public const int HighestLevel = 100;

    /// <summary>A critical hit adds a quarter.</summary>
    public const double CriticalFactor = 1.25;

    /// <summary>The slash deals half again as much, times half the boost points.</summary>
    public const double SlashFactor = 1.5;
    public const double BoostPointWeight = 0.5;

    /// <summary>The slash's count-down, in seconds.</summary>
    public const double SlashSeconds = 12;

    /// <summary>Less than the time between two bites: a bite's clip of 0.7 s is left at 0.82 of its length.</summary>
    private const double BiteSeconds = 0.5;

    private const int SecondsInDay = 24 * 60 * 60;

    /// <summary>
    /// The most damage that such an animal deals in a second of play, biting and slashing without a pause: what a
    /// player's game may count for each second that it has been connected.
    /// </summary>
    public static double PerSecond { get; } = ComputeRate();

    /// <summary>The most that a player counts in a day, and so the most that one post may carry.</summary>
    public static int PerDay { get; } = ForTime(TimeSpan.FromSeconds(SecondsInDay));

    /// <summary>The most damage that a game connected for this long can have dealt, no more than a day's.</summary>
    public static int ForTime(TimeSpan connected) =>
        (int)(PerSecond * Math.Min(connected.TotalSeconds, SecondsInDay));

    private static double ComputeRate()
    {
        const int points = PointsPerLevel * HighestLevel;
        double bite = Attack(points) * CriticalFactor;

        // The points go to the attack or to the boost; the slash does best with some in each.
        double slash = Enumerable.Range(0, points + 1)
            .Max(attack => Attack(attack) * SlashFactor * CriticalFactor * (points - attack) * BoostPointWeight);
        return bite / BiteSeconds + slash / SlashSeconds;
    }

    private static double Attack(int points) => StartingAttack + AttackPerPoint * points;
}
