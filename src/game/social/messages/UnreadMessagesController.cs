namespace Savannah.Game.Social;

/// <summary>Counts each user's unread direct messages, for as long as the game runs.</summary>
public static class UnreadMessagesController
{
    private static readonly Dictionary<string, int> UnreadMessages = [];

    /// <summary>A user's social id, and his new count.</summary>
    public static event Action<string, int>? UnreadCounterChanged;

    public static int UnreadMessagesForUser(string socialId) => UnreadMessages.GetValueOrDefault(socialId);

    public static void NewMessageForUser(string socialId) => Set(socialId, UnreadMessagesForUser(socialId) + 1);

    public static void ResetCounterForUser(string socialId) => Set(socialId, 0);

    private static void Set(string socialId, int count)
    {
        UnreadMessages[socialId] = count;
        Guard.Raise(UnreadCounterChanged, listener => listener(socialId, count));
    }
}
