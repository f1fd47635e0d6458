namespace Savannah.Content;

/// <summary>
/// Stocks a location's spawn zones in a room. There every animal is awake on every machine, so only the first zone of
/// each kind is used.
/// </summary>
internal static class RoomSpawners
{
    /// <summary>A boss appears this many metres above the surface, so that the surface is found below it.</summary>
    private const float BossClearance = 0.1f;

    /// <param name="area">Carries the zone's polygon.</param>
    public static void Add(SceneObject area, WildKind kind, int count, Location location)
    {
        List<SceneObject> spawners = location.Require<SpawnerManager>().Spawners;
        if (spawners.Exists(other => other.Name == kind.Name + area.Name))
            return;

        area.Name = kind.Name + area.Name;
        area.Add<DestroyIfNotMultiplayer>();
        spawners.Add(area);
        RoomSpawner spawner = kind.Boss == BossType.None
            ? area.Add<NetworkAnimalSpawner>(animals => (animals.MobName, animals.Count) = (kind.Name, count))
            : AddForBoss(area, kind, location);
        spawner.SpawnArea = kind.Swims ? SpawnArea.Water : SpawnArea.Terrain;
    }

    private static NetworkBossSpawner AddForBoss(SceneObject lair, WildKind kind, Location location)
    {
        Vector3 above = lair.Transform.Position;
        lair.Transform.Position = location.SurfaceAt(new Vector2(above.X, above.Z)) + Vector3.Up * BossClearance;

        WorldAnchor countdown = lair.Overhead("BossCountdown", 2.5f).Hidden();
        Label time = countdown.Toast("Time", Place.Center(0, 0, 0, 54), "crown");
        countdown.SceneObject.Add<BossSpawnCountDownTimer>(timer => timer.TimerLabel = time);
        return lair.Add<NetworkBossSpawner>(bosses =>
            (bosses.Id, bosses.BossesNames, bosses.BossType) = (kind.Name, [kind.Name], kind.Boss));
    }
}
