namespace Savannah.Game.Wild;

/// <summary>What a spawner puts its animals on.</summary>
public enum SpawnArea
{
    Terrain,
    Water,
}

/// <summary>Offline, fills the polygon on its object with animals and replaces each one that dies.</summary>
public sealed class AnimalSpawner : Component
{
    private AnimalSpawnerZone? _spawnerZone;

    public int Count { get; set; } = 10;

    /// <summary>Seconds from a death to its replacement.</summary>
    public float SpawnAfterTime { get; set; } = 5;

    /// <summary>It is looked for below the polygon, which must therefore hang above the land.</summary>
    public SpawnArea SpawnArea { get; set; }

    protected override void OnWake()
    {
        _spawnerZone = GetInParents<AnimalSpawnerZone>();
        if (_spawnerZone is null)
            Log.Err("There is no spawner zone for animal");
    }

    protected override void OnStart()
    {
        for (int i = 0; i < Count; i++)
            Spawn();
    }

    private void Spawn()
    {
        Vector3 above = Require<CustomPolygon>().GetRandomPointInPoly();
        if (_spawnerZone is null || !Utils.GetSpawnPoint(above, SpawnArea == SpawnArea.Terrain, out Vector3 point))
            return;

        if (PrefabDb.I.IfExists()?.Find(_spawnerZone.AnimalName) is not { } template)
        {
            Log.ErrF("There is no template for animal {0}", _spawnerZone.AnimalName);
            return;
        }

        SceneObject animal = template.Instantiate(point, Quaternion.Euler(0, Rng.Range(0, 360), 0));
        animal.Require<LiveSystem>().OnDied += OnAnimalDied;
    }

    private void OnAnimalDied()
    {
        if (IsActiveAndEnabled)
            StartRoutine(Replace());
    }

    private IEnumerator<Wait> Replace()
    {
        yield return Wait.Seconds(SpawnAfterTime);
        Spawn();
    }
}
