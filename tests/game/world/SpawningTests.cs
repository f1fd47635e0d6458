namespace Savannah.Game.Tests;

public sealed class SpawningTests
{
    [Fact]
    public void PointsFallEvenlyInsideAConcavePolygon() => Isolated.Run(_ =>
    {
        // An L whose long arm, beyond x = 1, has three fifths of the area.
        (float X, float Z)[] outline = [(0, 0), (4, 0), (4, 1), (1, 1), (1, 2), (0, 2)];
        var area = new SceneObject("Area");
        area.Transform.Position = new Vector3(100, 0, 100);
        CustomPolygon polygon = area.Add<CustomPolygon>(added =>
            added.Points = [.. outline.Select(corner => new CustomPolygonPoint(new Vector3(corner.X, 0, corner.Z)))]);

        List<Vector3> points =
            [.. Enumerable.Range(0, 2000).Select(_ => polygon.GetRandomPointInPoly() - area.Transform.Position)];
        Assert.All(points, point =>
            Assert.True(point is { X: >= 0 and <= 4, Z: >= 0 and <= 1 } or { X: >= 0 and <= 1, Z: <= 2 }));
        Assert.InRange(points.Count(point => point.X > 1), 1120, 1280);
    });

    [Fact]
    public void ASpawnerReplacesEachDeathAfterItsOwnDelay() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        var zone = new SceneObject("Zone");
        zone.Add<PrefabDb>(templates => templates.Objects = [WildFixture.Plain("Hare")]);
        zone.Add<AnimalSpawnerZone>(named => named.AnimalName = "Hare");
        SceneObject area = zone.AddChild("Area", new Vector3(0, 20, -15));
        area.Add<CustomPolygon>();
        area.Add<AnimalSpawner>(spawner => spawner.Count = 3);
        world.Step(3);

        arena.Kill(WildFixture.Living()[0]);
        world.Run(2);
        arena.Kill(WildFixture.Living()[0]);
        world.Run(2.9f);
        Assert.Single(WildFixture.Living());
        world.Run(0.2f);
        Assert.Equal(2, WildFixture.Living().Count);
        world.Run(2);
        Assert.Equal(3, WildFixture.Living().Count);
    });

    [Fact]
    public void AWaveEndsEvenWhereMostPlacesMissAndComesAgain() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        TerrainCollider.Active!.SceneObject.Tag = WaveSpawner.TerrainTag;
        int cleared = 0;

        // Most of the release area is lake.
        var spot = new SceneObject("Wave");
        spot.Transform.Position = new Vector3(0, 0, 22);
        WaveSpawner wave = spot.Add<WaveSpawner>(added =>
        {
            (added.MobPrefab, added.MobCount, added.ActiveMobs) = (WildFixture.Plain("Hare"), 5, 2);
            (added.Height, added.OneTime) = (24, false);
        });
        wave.OnWaveCleared.Add(() => cleared++);
        world.Step(2);

        for (int round = 1; round <= 2; round++)
        {
            wave.Spawn();
            wave.Spawn();
            foreach (int expected in (int[])[2, 2, 1])
            {
                world.Step(2);
                Assert.Equal(round - 1, cleared);
                Assert.Equal(expected, WildFixture.Living().Count);
                Assert.All(WildFixture.Living(), mob => Assert.True(mob.Transform.Position.Y > -0.2f));
                WildFixture.Living().ForEach(arena.Kill);
                world.Run(wave.SpawnDelay + 0.1f);
            }

            Assert.Equal(round, cleared);
            world.Run(wave.ResetTime);
        }
    });

    [Fact]
    public void CoinsLandAroundTheBodyFloatOnWaterAndPayOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        (Vector3, float)[] onLandAndInWater = [(new(0, 1, -20), 1.1f), (new(0, 0, 40), -0.2f)];
        foreach ((Vector3 body, float height) in onLandAndInWater)
        {
            AnimalLootSpawner.SpawnOfflineAnimalLoot(body, moneyReward: 7, extraAmount: 2);
            List<Vector3> places = [.. Scenes.FindAll<CoinLoot>().TakeLast(3).Select(pile => pile.Transform.Position)];
            Assert.All(places, place => Assert.InRange((place - body).Flat.Length(), 2.5f, 6.5f));
            Assert.All(places, place => Assert.Equal(height, place.Y, 0.01f));
        }

        var offTheMap = new Vector3(500, 3, 0);
        AnimalLootSpawner.SpawnOfflineAnimalLoot(offTheMap, moneyReward: 7, extraAmount: 0);
        Assert.Equal(offTheMap, Scenes.FindAll<CoinLoot>()[^1].Transform.Position);

        int before = RpgData.CoinsAmount;
        AnimalLootSpawner.SpawnOfflineAnimalLoot(new Vector3(30, 1, -20), moneyReward: 7, extraAmount: 0);
        Vector3 pile = Scenes.FindAll<CoinLoot>()[^1].Transform.Position;
        arena.MoveTo(pile.X, pile.Z);
        Assert.Equal(before, RpgData.CoinsAmount);
        world.Run(25);
        Assert.Equal(before + 7, RpgData.CoinsAmount);
        Assert.Empty(Scenes.FindAll<CoinLoot>());
    });
}
