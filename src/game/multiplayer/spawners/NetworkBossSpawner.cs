/*
 * Runs a cycle of rest, spawn and death whose state lives in three room properties: the time due,
 * whether a boss is alive and the total spawned. When a boss dies, the controlling client writes
 * the next time, and that property change starts the countdown on the clients. SpawnBoss runs
 * wherever a countdown ends, but goes on only on the controlling client. A new master resumes from
 * the same properties.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>
/// Brings in bosses one after another, with a countdown between them. All that it knows is in the room's properties.
/// </summary>
public sealed class NetworkBossSpawner : RoomSpawner
{
    private static readonly ILog Log = LogManager.GetLogger("NewBossNetworkSpawner", LogLevel.Error);

    private BossSpawnCountDownTimer _waitSpawnTimer = null!;

    /// <summary>Tells it from the scene's other boss spawners.</summary>
    public string Id { get; set; } = "";

    /// <summary>The templates, which take turns.</summary>
    public List<string> BossesNames { get; set; } = [];

    public int DelayBetweenSpawnSeconds { get; set; } = 45;

    public BossType BossType { get; set; } = BossType.Common;

    private string SpawnTimeKey => $"boss_spawn_time_{Id}";

    private string TotalKey => $"total_bosses_spawned_{Id}";

    private string AliveKey => $"is_boss_alive_{Id}";

    private bool IsBossAlive => Room.Properties.Get(AliveKey, false);

    protected override void OnWake()
    {
        if (Id.Length == 0)
            Log.Err("Provide unique Id for boss spawner!");

        // The timer hides its own object when it ends, so the search has to include inactive ones.
        _waitSpawnTimer = GetInChildren<BossSpawnCountDownTimer>(includeInactive: true)!;
    }

    protected override void OnEnable() => MobAi.OnBossDiedOnline += OnBossDied;

    protected override void OnStart()
    {
        if (!IsBossAlive)
            SetUpCountdown();
    }

    protected override void OnDisable() => MobAi.OnBossDiedOnline -= OnBossDied;

    protected override void OnRoomPropertiesChanged(RoomProperties changes)
    {
        if (changes.Contains(SpawnTimeKey))
        {
            Log.Info("Boss spawn time room prop changed");
            SetUpCountdown();
        }
        else if (changes.Contains(AliveKey) && !IsBossAlive)
        {
            _waitSpawnTimer.StopTimer();
            _waitSpawnTimer.SceneObject.SetActive(false);
        }
    }

    protected override void OnMasterChanged(RoomPlayer master)
    {
        Log.Info("On master client switch!");
        // A countdown that ran out here under another master spawned nothing and dropped its
        // callback, so it is armed again. A time already past gives an interval of 0.
        if (IsControlling && !IsBossAlive)
            SetUpCountdown();
    }

    private void SetUpCountdown()
    {
        int due = Room.Properties.Get(SpawnTimeKey, 0);

        // Anyone can write the time, but no one can put the boss off for longer than it ever rests.
        int interval = (int)Math.Clamp(due - Room.ServerTime, 0, DelayBetweenSpawnSeconds + 1);
        Log.InfoF("Server: {0}, Realtime:{1}, Delta:{2}", due, Room.ServerTime, interval);
        _waitSpawnTimer.SetTimer(interval, SpawnBoss);
        _waitSpawnTimer.SceneObject.SetActive(true);
    }

    private void SpawnBoss()
    {
        if (!IsControlling || IsBossAlive || !FindSurface(Transform.Position, out _))
            return;

        Log.Info("SpawnBoss");
        int total = Math.Max(Room.Properties.Get(TotalKey, 0), 0);
        // With three names and a total of 4, the remainder picks index 1. The list must not be
        // empty, and a negative total would give a negative index, hence the floor of 0 above.
        Room.Instantiate(BossesNames[total % BossesNames.Count], Transform.Position, Quaternion.Identity, Id);
        NetworkUtils.SetRoomProperty(AliveKey, true);
        NetworkUtils.SetRoomProperty(TotalKey, total + 1);
    }

    private void OnBossDied(BossType type, string spawnerId)
    {
        if (!IsControlling || type != BossType || spawnerId != Id)
            return;

        // Rounded up to whole seconds: at server time 200.4 with a delay of 45 the boss is due at
        // 246, which is 45.6 seconds away. The extra second in the countdown's limit leaves room
        // for this.
        int due = (int)Math.Ceiling(Room.ServerTime + DelayBetweenSpawnSeconds);
        Log.Info("Spawn time : " + due);
        // This goes before the time: its change stops and hides the timer, and in the reverse
        // order it could cancel the countdown that the new time had just started.
        NetworkUtils.SetRoomProperty(AliveKey, false);
        NetworkUtils.SetRoomProperty(SpawnTimeKey, due);
    }
}
