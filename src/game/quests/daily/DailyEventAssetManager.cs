/*
 * Runs the cycle of guardians, wall and boss, with EventRoomState as the memory that the room's
 * games share. Init fetches the schedule and JoinEvent brings this game level with the room.
 * Guardian deaths then open locks until the wall falls and the boss is spawned. The boss's death
 * makes the master store the next spawn time in the room, from which the other games learn it, and
 * OnFrame counts down to it and starts the next round.
 */
using static Savannah.Game.Quests.EventRoomState;

namespace Savannah.Game.Quests;

/// <summary>
/// The daily event of a room: each guardian that falls opens a lock, the last opens the wall, and behind it waits the
/// boss. Every game keeps the schedule; only the master's changes the room.
/// </summary>
public sealed partial class DailyEventAssetManager : NetworkBehaviour
{
    internal static readonly RemoteCall BossSpawnedCall = new("OnDailyBossSpawnedRpc");

    private static readonly ILog Log = LogManager.GetLogger(nameof(DailyEventAssetManager));
    private static readonly TimeSpan DelayBetweenBosses = new(0, 4, 30);

    /// <summary>
    /// Starts at the epoch, which BossSpawnTime also gives for a room without a time, so only a
    /// real time counts as later.
    /// </summary>
    private DateTime _nextBossServerDateTime = TimeUtils.Epoch;

    /// <summary>This machine's clock less the server's.</summary>
    private TimeSpan _syncDiffTimeSpan;

    private bool _isWaitingToSpawnBoss;
    private bool _isInited;

    public event Action? OnDailyEventEnded;
    public event Action? OnDailyBossSpawned;

    public static DailyEventAssetManager? I { get => field.IfExists(); private set; }

    public EventWallController Wall { get; set; } = null!;

    /// <summary>
    /// If this clock reads 12:00:10 when the server's reads 12:00:00, the difference is 10 seconds,
    /// and a boss due at 12:04:30 there is due at 12:04:40 here.
    /// </summary>
    public DateTime NextBossLocalDateTime => _nextBossServerDateTime + _syncDiffTimeSpan;

    private DragonBossController Dragon => field ??= Require<DragonBossController>();

    private GuardiansController Guardians => field ??= Require<GuardiansController>();

    public void Init()
    {
        Log.Info("Init");
        if (Wall.LockCount != Guardians.GuardiansCount)
        {
            Log.ErrF("Numbers of locks {0} on the wall is not the same as guardians count {1} plaease check!",
                Wall.LockCount, Guardians.GuardiansCount);
        }

        Wall.WallTimer.OnExpired += OnWallTimerExpired;
        MobAi.OnBossDiedOnline += OnBossDiedOnline;
        // OnFrame does nothing until the schedule has arrived and JoinEvent has set _isInited.
        Refresh(JoinEvent, static () => Log.Info("Cant update Server Data in Init"));
    }

    protected override void DeclareCalls(RemoteCalls calls) =>
        calls.Add(BossSpawnedCall, SentBy.Master, () => OnDailyBossSpawned?.Invoke());

    protected override void OnWake() => I = this.KeepFirst(I);

    protected override void OnDestroy()
    {
        // The event is static and would otherwise go on calling a destroyed manager.
        MobAi.OnBossDiedOnline -= OnBossDiedOnline;
        _endOfEventTimer?.Dispose();
    }

    protected override void OnRoomPropertiesChanged(RoomProperties changes)
    {
        // An older or repeated time is ignored, so it can't restart a wait that is over.
        if (changes.TryGet(SpawnTimeKey, out double _) && BossSpawnTime > _nextBossServerDateTime)
            AwaitBoss(BossSpawnTime);
    }

    protected override void OnFrame()
    {
        if (!_isInited || !_isWaitingToSpawnBoss)
            return;

        bool isDue = TimeUtils.Now > NextBossLocalDateTime;
        Dragon.SetWorldUIState(!isDue);
        if (!isDue)
        {
            Dragon.SetTimerText(NextBossLocalDateTime);
            return;
        }

        // The others go on waiting until the master's word arrives, so that any of them can take over meanwhile.
        GuardiansKilled = 0;
        // The boss comes before the guardians, because SpawGuardiansAndWall hides the map marker
        // only when the room already has a boss.
        SpawnBossIfAbsent();
        IsWallLocked = true;
        SpawGuardiansAndWall();
        _isWaitingToSpawnBoss = !IsBossInRoom;
    }

    private void AwaitBoss(DateTime serverTime) =>
        (_nextBossServerDateTime, _isWaitingToSpawnBoss) = (serverTime, true);

    private void SpawGuardiansAndWall()
    {
        if (!IsControlling)
            return;

        Wall.Enable(true);
        Wall.SetTimerState(false);
        Wall.SetKeysState(true);
        if (IsBossInRoom)
            Wall.SetMapMarkerState(false);
        Guardians.SpawnAllGuardians();
    }

    /// <summary>
    /// Reached both from the last guardian's death and from the end of the wait; the check of the
    /// room keeps the second from adding another boss.
    /// </summary>
    private void SpawnBossIfAbsent()
    {
        if (!IsControlling || IsBossInRoom)
            return;

        Dragon.SpawnBoss();
        Call(BossSpawnedCall, CallTarget.All);
    }

    private void OnBossDiedOnline(BossType boss, string spawnerId)
    {
        if (IsControlling && boss == BossType.Guardian)
            OnGuardianDiedOnline();
        else if (IsControlling && boss == BossType.Dragon)
            BackendActions.GetServerTime(ScheduleNextBoss, static _ => Log.Err("Can't update server time"));
    }

    private void OnGuardianDiedOnline()
    {
        Wall.UnlockNext();
        // With four guardians, the first three kills raise the count to 3; at the fourth, 3 + 1 is
        // not below 4, so the count returns to 0 and the wall opens.
        if (GuardiansKilled + 1 < Guardians.GuardiansCount)
        {
            GuardiansKilled++;
            return;
        }

        (GuardiansKilled, IsWallLocked) = (0, false);
        SpawnBossIfAbsent();
        Wall.Enable(false);
    }

    private void ScheduleNextBoss(DateTime now)
    {
        if (!this.Exists())
            return;

        // Reckoned on the server's clock, because games whose own clocks differ read this time
        // from the room.
        AwaitBoss(now + DelayBetweenBosses);
        (BossSpawnTime, IsBossInRoom) = (_nextBossServerDateTime, false);
    }
}
