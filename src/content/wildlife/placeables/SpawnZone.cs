namespace Savannah.Content;

/// <summary>A round stretch of land or water that is kept stocked with one kind of animal.</summary>
internal static class SpawnZone
{
    /// <summary>The polygon hangs this many metres up, clear of any hill within it.</summary>
    private const float Altitude = 60;

    private const int Corners = 8;

    /// <summary>The share of a water zone's radius in which animals appear, well inside its wall.</summary>
    private const float WaterShare = 0.7f;

    public static void Install() => Placeable.Register<Settings>("Wildlife/Zone", Build);

    private static void Build(SceneObject zone, Settings settings, Location location)
    {
        WildKind kind = WildKinds.Find(settings.Animal)!;
        zone.Add<AnimalSpawnerZone>(named => named.AnimalName = kind.Name);
        if (kind.Swims)
            AreaWall.Surround(zone.AddChild("Wall"), settings.Radius);

        SceneObject area = zone.AddChild("Spawner", Vector3.Up * Altitude);
        float radius = settings.Radius * (kind.Swims ? WaterShare : 1);
        area.Add<CustomPolygon>(polygon => polygon.Points =
        [
            .. Enumerable.Range(0, Corners)
                .Select(i => new CustomPolygonPoint(Sculpture.Toward(i * 360f / Corners, radius))),
        ]);

        // In a room the animals are the master's to make.
        if (LoadingSceneController.IsMultiplayerScene)
        {
            RoomSpawners.Add(area, kind, settings.Count, location);
            return;
        }

        area.Add<AnimalSpawner>(spawner =>
        {
            (spawner.Count, spawner.SpawnAfterTime) = (settings.Count, settings.Respawn);
            spawner.SpawnArea = kind.Swims ? SpawnArea.Water : SpawnArea.Terrain;
        });
        location.Require<SpawnerManager>().Spawners.Add(area);
    }

    private sealed class Settings
    {
        [AnimalName]
        public string Animal { get; set; } = "";

        [Range(1, 12)]
        public int Count { get; set; } = 4;

        /// <summary>In metres. For a water animal, all of it should be deep water.</summary>
        [Range(2.0, 60)]
        public float Radius { get; set; } = 8;

        /// <summary>Seconds from a death to its replacement.</summary>
        [Range(1.0, 3600)]
        public float Respawn { get; set; } = 25;
    }
}
