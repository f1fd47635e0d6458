namespace Savannah.Game.Multiplayer;

/// <summary>
/// Keeps a number of animals of one kind alive inside its polygon. It knows them by their kind alone, so a room has
/// one spawner for each.
/// </summary>
public sealed class NetworkAnimalSpawner : RoomSpawner
{
    private readonly List<MobAi> _spawnedMobs = [];
    private float _timePassed;

    /// <summary>The name of the animal's template, which is also the name in its <see cref="Stats"/>.</summary>
    public string MobName { get; set; } = "";

    public int Count { get; set; } = 1;

    /// <summary>Seconds from one count of the animals to the next.</summary>
    public float CheckDelay { get; set; } = 3;

    public void RemoveTarget(int playerId)
    {
        foreach (MobAi mob in _spawnedMobs)
            mob.RemoveTarget(playerId);
    }

    // A late joiner's animals may arrive before this has started.
    protected override void OnWake()
    {
        MobAi.OnNetworkAnimalSpawned += OnAnimalSpawned;
        MobAi.OnNetworkAnimalDied += OnAnimalDied;
    }

    protected override void OnStart()
    {
        if (Scenes.FindByTag(MobAi.AnimalGroupTag) is null)
        {
            Log.Err("Group object not found");
            Enabled = false;
        }
        else if (IsControlling)
        {
            Restock();
        }
    }

    protected override void OnFrame()
    {
        if (!IsControlling || (_timePassed += Time.Delta) <= CheckDelay)
            return;

        _timePassed = 0;
        Restock();
    }

    protected override void OnDestroy()
    {
        MobAi.OnNetworkAnimalSpawned -= OnAnimalSpawned;
        MobAi.OnNetworkAnimalDied -= OnAnimalDied;
    }

    // Each new animal counts at once, so a check makes up about half of what is missing and a herd gathers by degrees.
    private void Restock()
    {
        for (int i = 0; i < Count - _spawnedMobs.Count; i++)
        {
            if (FindSurface(Require<CustomPolygon>().GetRandomPointInPoly(), out Vector3 point))
                Room.Instantiate(MobName, point, Quaternion.Identity);
        }
    }

    private void OnAnimalSpawned(MobAi mob)
    {
        if (mob.Require<Stats>().Name == MobName)
            _spawnedMobs.Add(mob);
    }

    private void OnAnimalDied(MobAi mob) => _spawnedMobs.Remove(mob);
}
