namespace Savannah.Game.Quests;

/// <summary>
/// What a room remembers of its daily event, for late comers and for the next master. Only the master writes.
/// </summary>
public static class EventRoomState
{
    public const string SpawnTimeKey = "dailyBossesSpawnTime";

    private const string GuardiansKilledKey = "guardiansKilled";
    private const string WallLockedKey = "wallUnlockedKey";
    private const string BossInRoomKey = "isBossInRoomKey";

    /// <summary>
    /// Since the wall last closed. A room that hasn't stored it yet has had none killed, so that its first kill counts
    /// like any other: a wall that a single guardian holds opens with that kill.
    /// </summary>
    public static int GuardiansKilled
    {
        get => Room.Properties.Get(GuardiansKilledKey, 0);
        set => Write(GuardiansKilledKey, value);
    }

    public static bool IsWallLocked
    {
        get => Room.Properties.Get(WallLockedKey, true);
        set => Write(WallLockedKey, value);
    }

    public static bool IsBossInRoom
    {
        get => Room.Properties.Get(BossInRoomKey, false);
        set => Write(BossInRoomKey, value);
    }

    /// <summary>
    /// When the next boss comes, on the server's clock; the epoch when the room names no sensible time.
    /// </summary>
    public static DateTime BossSpawnTime
    {
        get => TimeUtils.FromEpochSeconds(
            Room.Properties.Get(SpawnTimeKey, 0.0) is > 0 and < uint.MaxValue and var time ? time : 0);
        set => Write(SpawnTimeKey, TimeUtils.ToEpochSeconds(value));
    }

    public static bool IsControlling => MultiplayerUtils.IsMultiplayerMaster();

    private static void Write(string key, object value)
    {
        if (IsControlling)
            NetworkUtils.SetRoomProperty(key, value);
    }
}
