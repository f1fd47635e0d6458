namespace Savannah.Game.Wild;

/// <summary>When the player enters its trigger, a pack appears a few at a time until all of it is dead.</summary>
public sealed class WaveSpawner : Component
{
    /// <summary>The tag of the ground on which animals may be released.</summary>
    public const string TerrainTag = "Terrain";

    /// <summary>The height from which the ground is looked for, in metres.</summary>
    private const float CastHeight = 300;

    /// <summary>How far above the ground an animal is put, in metres.</summary>
    private const float Clearance = 0.1f;

    private const int PlacementTries = 20;

    private static readonly ILog Log = LogManager.GetLogger(nameof(WaveSpawner));

    private SceneObject[] _pool = [];
    private bool _used;
    private int _currentMobCount;
    private int _mobsDied;

    public Template MobPrefab { get; set; } = null!;

    /// <summary>The size of the whole wave.</summary>
    public int MobCount { get; set; } = 10;

    /// <summary>How many are out at once.</summary>
    public int ActiveMobs { get; set; } = 3;

    public bool OneTime { get; set; } = true;

    /// <summary>Seconds from the last death until a wave that repeats is ready again.</summary>
    public float ResetTime { get; set; } = 10;

    /// <summary>Seconds from a death to the next release.</summary>
    public float SpawnDelay { get; set; } = 5;

    /// <summary>The release area along x, in metres.</summary>
    public float Width { get; set; } = 10;

    /// <summary>The release area along z, in metres.</summary>
    public float Height { get; set; } = 10;

    /// <summary>What the search for ground can hit.</summary>
    public LayerMask Mask { get; set; } = LayerMask.Of(Layers.Ground, Layers.Obstacle, Layers.Water);

    public ActionList OnWaveCleared { get; } = new();

    /// <summary>Starts the wave, unless it has been started.</summary>
    public void Spawn()
    {
        if (_used)
            return;

        _used = true;
        Log.Info("SpawnWave");
        for (int i = 0; i < ActiveMobs; i++)
            Release();
    }

    protected override void OnStart() => Prepare();

    protected override void OnTriggerEnter(Collider other)
    {
        if (RpgUtils.IsPlayer(other.SceneObject))
            Spawn();
    }

    // The dead don't come back, so each round has a pool of its own.
    private void Prepare()
    {
        (_used, _currentMobCount, _mobsDied) = (false, MobCount, 0);
        _pool = new SceneObject[MobCount];
        for (int i = 0; i < MobCount; i++)
        {
            _pool[i] = MobPrefab.Instantiate(prepare: static animal => animal.SetActive(false));
            _pool[i].Require<LiveSystem>().OnDied += OnMobDied;
        }
    }

    private void Release()
    {
        if (_currentMobCount == 0)
            return;

        Log.Info("SpawnEnemy");
        SceneObject animal = _pool[--_currentMobCount];
        animal.Transform.Position = FindGround() + Vector3.Up * Clearance;
        animal.SetActive(true);
        Log.InfoF("Enemy name: {0}", animal.Name);
    }

    // An animal that stayed in the pool would keep the wave from ever ending, so the last resort is this very spot.
    private Vector3 FindGround()
    {
        for (int i = 0; i < PlacementTries; i++)
        {
            var offset = new Vector3(Rng.Range(-Width, Width), 0, Rng.Range(-Height, Height));
            Vector3 above = (Transform.Position + offset / 2) with { Y = CastHeight };
            if (Physics.Raycast(above, Vector3.Down, out RayHit hit, layers: Mask) && hit.SceneObject.Tag == TerrainTag)
                return hit.Point;
        }

        return Transform.Position;
    }

    private void OnMobDied()
    {
        if (++_mobsDied == MobCount)
        {
            OnWaveCleared.Invoke();
            if (!OneTime)
                StartRoutine(After(ResetTime, Prepare));
        }
        else if (_currentMobCount > 0)
        {
            StartRoutine(After(SpawnDelay, ReleaseReplacement));
        }
    }

    // A quick reset may have come between the death and its replacement.
    private void ReleaseReplacement()
    {
        if (_used)
            Release();
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
