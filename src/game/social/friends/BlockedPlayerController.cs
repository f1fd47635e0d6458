namespace Savannah.Game.Social;

/// <summary>The users whose direct messages this device no longer takes. A block is for good.</summary>
public static class BlockedPlayerController
{
    private const string StorageKey = "blocked_player_ids";
    private const char Separator = ';';

    public static string Ids
    {
        get => LocalStorage.GetString(StorageKey);
        set => LocalStorage.SetString(StorageKey, value);
    }

    public static void BlockPlayer(string playerId) => Ids += Separator + playerId;

    public static bool IsPlayerBlocked(string playerId) => Ids.Split(Separator).Contains(playerId);
}
