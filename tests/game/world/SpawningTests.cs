/*
 * Checks where animals and coins are put down and when: random points in a polygon, spawners that
 * keep up a count, waves released from a pool, animals switched by distance, and the piles left by
 * a death. Every test runs in a world from Isolated.Run. Tests that need an exact random place
 * queue the throws with Dice.Load just before the call that uses them. Timed rules are checked by
 * stopping shortly before and shortly after the moment, so the lengths of the Run calls in a test
 * add up to the rule and can't be changed one by one.
 */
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

        // The polygon gives world positions, so the area's offset is taken off before the points
        // are compared with the outline.
        List<Vector3> points =
            [.. Enumerable.Range(0, 2000).Select(_ => polygon.GetRandomPointInPoly() - area.Transform.Position)];
        // The two rectangles together make up the L, so a point in its notch, such as (2, 1.5),
        // fails.
        Assert.All(points, point =>
            Assert.True(point is { X: >= 0 and <= 4, Z: >= 0 and <= 1 } or { X: >= 0 and <= 1, Z: <= 2 }));
        // Beyond x = 1 lie 3 of the 5 m², so about 1200 of the 2000 points belong there. The
        // standard deviation of that count is about 22, so the margin of 80 is wide enough for an
        // even draw to pass nearly every time.
        Assert.InRange(points.Count(point => point.X > 1), 1120, 1280);
    });

    [Fact]
    public void ADrawAboveTheLastWeightThatRoundingLeftShortOfOneStillFallsInTheArea() => Isolated.Run(world =>
    {
        // Its three triangles' weights add up to just below 1 in single precision.
        (float X, float Z)[] outline = [(1, 4), (1, 3), (0, 0), (2, 1), (3, 4)];
        var area = new SceneObject("Area");
        area.Transform.Position = new Vector3(100, 0, 100);
        CustomPolygon polygon = area.Add<CustomPolygon>(added =>
            added.Points = [.. outline.Select(corner => new CustomPolygonPoint(new Vector3(corner.X, 0, corner.Z)))]);

        // A throw of 1 is above the last running total, so the last triangle has to catch it. The
        // expected point is half of (1, 3) plus a quarter each of (1, 4) and (2, 1), which makes
        // (1.25, 2.75) before the area's offset.
        world.Dice.Load(1, 0.25f, 0.25f);
        Assert.Equal(new Vector3(101.25f, 0, 102.75f), polygon.GetRandomPointInPoly());
    });

    // The throws: the triangle, then u and v. A point on the far side is folded too: it lands where one just inside
    // the side would.
    [Theory]
    [InlineData(0.3f, 0.4f, 0.3f, 0.4f)]
    [InlineData(0.8f, 0.7f, 0.2f, 0.3f)]
    [InlineData(0.8f, 0.2f, 0.2f, 0.799f)]
    public void APointPastTheFarSideOfItsTriangleIsFoldedBackIntoIt(float u, float v, float foldedU, float foldedV) =>
        Isolated.Run(world =>
        {
            var area = new SceneObject("Area");
            CustomPolygon polygon = area.Add<CustomPolygon>();
            // A polygon that is given no points has this single triangle, so the throw for the
            // triangle decides nothing here and the place depends on u and v.
            Assert.Equal(
                [new Vector3(0, 0, -3), new Vector3(3, 0, 2), new Vector3(-2, 0, 2)],
                polygon.Points.Select(point => point.Position));
            world.Step();

            Vector3 point = Pick(u, v);
            // Folding turns (u, v) into (1 - u, 1 - v): 0.8 and 0.7 become 0.2 and 0.3. The third
            // case compares with 0.799 rather than 0.8, because 0.2 and 0.8 add up to 1 and would
            // be folded themselves. That missing 0.001 of a side is less than 6 mm, which the
            // tolerance covers.
            Assert.InRange((Pick(foldedU, foldedV) - point).Length(), 0, 0.01f);
            // A v that is off by 0.1 moves the point by a tenth of a side, a little over half a
            // metre. This shows that the match above depends on the throws and isn't one that any
            // point would pass.
            Assert.InRange((Pick(foldedU, foldedV - 0.1f) - point).Length(), 0.1f, 1);

            Vector3 Pick(float first, float second)
            {
                world.Dice.Load(0.5f, first, second);
                return polygon.GetRandomPointInPoly();
            }
        });

    [Fact]
    public void ADrawTakesTheFirstTriangleWhoseShareOfTheAreaReachesIt() => Isolated.Run(world =>
    {
        // Of 1.5 m² and 0.5 m², in the order that the outline falls into them: the first covers the draws up to
        // exactly its share.
        (float X, float Z)[] outline = [(0, 0), (3, 0), (1, 1), (0, 1)];
        var area = new SceneObject("Area");
        area.Transform.Position = new Vector3(30, 0, -70);
        CustomPolygon polygon = area.Add<CustomPolygon>(added =>
            added.Points = [.. outline.Select(corner => new CustomPolygonPoint(new Vector3(corner.X, 0, corner.Z)))]);
        world.Step();

        // Either diagonal cuts the outline into 1.5 and 0.5 m², but the order of the two is left
        // open. If 0.24 and 0.26 give the same point, the large triangle comes first and its share
        // ends at 1.5 / 2 = 0.75. Otherwise the small one comes first and ends at 0.25.
        float share = Pick(0.24f) == Pick(0.26f) ? 0.75f : 0.25f;
        Assert.Equal(Pick(share - 0.01f), Pick(share));
        Assert.NotEqual(Pick(share), Pick(share + 0.01f));

        Vector3 Pick(float draw)
        {
            // With u and v held at 0.1, two picks differ only when their draws fall in different
            // triangles.
            world.Dice.Load(draw, 0.1f, 0.1f);
            return polygon.GetRandomPointInPoly();
        }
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
        // This makes 4.9 s since the first death and 2.9 s since the second, so neither has been
        // made up for yet.
        world.Run(2.9f);
        Assert.Single(WildFixture.Living());
        // At 5.1 s the first replacement is there, although the second death came in between: it
        // has not restarted the first one's delay. The second follows 2 s behind, just as its
        // death did.
        world.Run(0.2f);
        Assert.Equal(2, WildFixture.Living().Count);
        world.Run(2);
        Assert.Equal(3, WildFixture.Living().Count);
    });

    [Fact]
    public void TheScenesSpawnersWaitForThePlayerAndThenFillTheirAreas() => Isolated.Run(world =>
    {
        // Null until the template is first built, so a spawner that made nothing would fail the
        // check as surely as one that came before the player.
        bool? hadPlayer = null;
        Template hare = new("Hare", root =>
        {
            hadPlayer = RpgPlayerController.Instance is not null;
            WildAnimals.Build(root, WildKinds.Find("Hare")!);
        });
        SceneObject? area = null;
        _ = new Arena(world, furnish: scene =>
        {
            SceneObject zone = scene.Add("Zone");
            zone.Add<PrefabDb>(templates => templates.Objects = [hare]);
            zone.Add<AnimalSpawnerZone>(named => named.AnimalName = "Hare");
            // The area hangs 20 m up, so a height near 1 m further down has to come from a search
            // for the ground and not from the area itself.
            area = zone.AddChild("Area", new Vector3(0, 20, -15));
            area.Add<CustomPolygon>();
            area.Add<AnimalSpawner>(spawner => spawner.Count = 2);
            // The area is handed to the scene's manager here, while the arena is still being
            // furnished.
            scene.Require<SpawnerManager>().Spawners.Add(area);
        });
        world.Step(2);

        Assert.Equal((true, true), (hadPlayer, area!.IsActive));
        Assert.Equal(2, WildFixture.Living().Count);

        // On the plain's ground, which is at 1 m, and not on the water beneath it; out of a room, none is networked.
        Assert.All(WildFixture.Living(), hare => Assert.InRange(hare.Transform.Position.Y, 0.95f, 1.15f));
        Assert.All(WildFixture.Living(), hare => Assert.Null(hare.Get<NetworkView>()));
        // The area was active a moment ago, so it is the manager's deactivation that takes it
        // down.
        Scenes.Find<SpawnerManager>()!.Deactivate();
        Assert.False(area.IsActive);
    });

    [Fact]
    public void AnAnimalComesOutOfItsCloudASecondLaterAndTheCloudLastsFive() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        SceneObject animal = new Template("Ambusher", root =>
        {
            WildAnimals.Build(root, WildKinds.Find("Hare")!);
            // Both drivers start switched off, and it is the entrance effect that has to switch
            // them on.
            root.Require<MobAi>().Enabled = false;
            root.Add<AnimalBehaviorTest>(driver => driver.Enabled = false);
            root.Add<SpawnWithEffect>(entrance => entrance.EffectPrefab = new Template("Cloud", _ => { }));
        }).Instantiate(new Vector3(0, 1, -10), Quaternion.Identity);

        // Space attacks in the game, and brings no second cloud.
        arena.Hold(Key.Space, 0.1f);
        // With the key's 0.1 s this makes 0.8 s: the cloud is there and the animal still waits.
        // The next 0.3 s pass the full second.
        world.Run(0.7f);
        Assert.Single(Scenes.Roots, root => root.Name == "Cloud");
        Assert.Equal((false, false), (animal.Require<MobAi>().Enabled, animal.Require<AnimalBehaviorTest>().Enabled));
        world.Run(0.3f);
        Assert.Equal((true, true), (animal.Require<MobAi>().Enabled, animal.Require<AnimalBehaviorTest>().Enabled));
        // The entrance removes itself once it has done its work.
        Assert.Null(animal.Get<SpawnWithEffect>());

        // 4.9 s in all, so the cloud must still be there; at 5.1 s it must be gone.
        world.Run(3.8f);
        Assert.NotNull(Scenes.FindByName("Cloud"));
        world.Run(0.2f);
        Assert.Null(Scenes.FindByName("Cloud"));
    });

    [Fact]
    public void ARayThatMissesStillReleasesItsAnimalLestTheWaveNeverEndAndARepeatComesBack() => Isolated.Run(world =>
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
            // A second call while a wave is under way must change nothing: the counts below are
            // those of a single wave.
            wave.Spawn();
            // Five animals, two at a time, come as 2, 2 and 1. The wave may count as cleared only
            // after the last of them dies, so the counter stays at the round before until then.
            foreach (int expected in (int[])[2, 2, 1])
            {
                world.Step(2);
                Assert.Equal(round - 1, cleared);
                Assert.Equal(expected, WildFixture.Living().Count);
                // An animal whose ray found no ground has to appear all the same, and not below
                // the lake's surface.
                Assert.All(WildFixture.Living(), mob => Assert.True(mob.Transform.Position.Y > -0.2f));
                WildFixture.Living().ForEach(arena.Kill);
                world.Run(wave.SpawnDelay + 0.1f);
            }

            Assert.Equal(round, cleared);
            // This wave isn't a one-time one, so after its reset time the next round can start it
            // again.
            world.Run(wave.ResetTime);
        }
    });

    // The area is 10 m across and 40 deep about a spot on the plain's edge; its far half is lake. The throws: x, then
    // z, for each try.
    [Theory]
    [InlineData(new[] { 0.25f, 0.25f }, -2.5f, 0)]
    [InlineData(new[] { 0.5f, 0.999f, 0.75f, 0.125f }, 2.5f, -5)]
    public void AWaveReleasesItsAnimalsAboveTheFirstGroundFoundInItsArea(float[] throws, float x, float z) =>
        Isolated.Run(world =>
        {
            _ = new Arena(world);
            TerrainCollider.Active!.SceneObject.Tag = WaveSpawner.TerrainTag;
            var spot = new SceneObject("Wave") { Transform = { Position = new Vector3(0, 0, 10) } };
            WaveSpawner wave = spot.Add<WaveSpawner>(added =>
            {
                (added.MobPrefab, added.MobCount, added.ActiveMobs) = (WildFixture.Plain("Hare"), 1, 1);
                added.Height = 40;
            });
            world.Step(2);

            // A throw t gives the spot plus (t - 0.5) times the side: 0.25 gives x = -2.5 and z =
            // 10 - 10 = 0. In the second case 0.999 gives z of nearly 30, out on the lake, so that
            // try is dropped and 0.75 and 0.125 give x = 2.5 and z = 10 - 15 = -5.
            world.Dice.Load(throws);
            wave.Spawn();
            // The plain is at 1 m, and the animal is released 0.1 m above it.
            Assert.Equal(new Vector3(x, 1.1f, z), Assert.Single(WildFixture.Living()).Transform.Position);
        });

    [Fact]
    public void AWaveStartsAsAPoolOfTenThreeAtATimeOnceOnlyWithItsDelaysAndAreaOfTenEach() => Isolated.Run(_ =>
    {
        // No setup is passed, so these are the component's own defaults, which the other wave
        // tests lean on for what they leave unset.
        WaveSpawner wave = new SceneObject("Wave").Add<WaveSpawner>();
        Assert.Equal(
            (MobCount: 10, ActiveMobs: 3, OneTime: true, ResetTime: 10f, SpawnDelay: 5f, Width: 10f, Height: 10f),
            (wave.MobCount, wave.ActiveMobs, wave.OneTime, wave.ResetTime, wave.SpawnDelay, wave.Width, wave.Height));
    });

    [Theory]
    [InlineData(50, true, true)]
    [InlineData(50, false, false)]
    [InlineData(55, true, true)]
    [InlineData(56, true, false)]
    [InlineData(40, false, false)]
    [InlineData(40, true, true)]
    [InlineData(39, false, true)]
    public void TheEnablerSwitchesAnimalsOffBeyond55MetresAndOnWithin40(
        float distance, bool wasActive, bool isActive) => Isolated.Run(world =>
    {
        _ = new Arena(world);
        var animal = new SceneObject("Animal") { Transform = { Position = Arena.Start + Vector3.Forward * distance } };
        animal.SetActive(wasActive);
        AnimalEnabler.I.StartTracking(animal);
        // Long enough for one look at the distance. From 40 to 55 m, both ends included, an animal
        // keeps the state it had, so one that moves about near a single limit doesn't flicker.
        world.Run(0.6f);
        Assert.Equal(isActive, animal.IsActive);

        // A second enabler gives way to the first and reports it, so the one that tracks the
        // animals stays.
        _ = new SceneObject("Spare").Add<AnimalEnabler>();
        world.Step();
        Assert.Contains("Copy destroyed, object Spare", Assert.Single(world.TakeErrors()));
        Assert.Single(Scenes.FindAll<AnimalEnabler>());
    });

    [Fact]
    public void TheEnablerLooksEveryHalfSecondAndForgetsAnAnimalNoLongerTracked() => Isolated.Run(world =>
    {
        _ = new Arena(world);
        AnimalEnabler enabler = AnimalEnabler.I;
        // Stops halfway between two looks, at 0.5 and 1 s. The animals are then added at 0.75 s,
        // are still untouched at 0.95 s, and are judged by 1.05 s.
        world.Run(0.75f);
        var (near, far) = (new SceneObject("Near"), new SceneObject("Far"));
        near.Transform.Position = Arena.Start + Vector3.Forward * 60;
        far.Transform.Position = Arena.Start + Vector3.Forward * 60;
        enabler.StartTracking(near);
        enabler.StartTracking(far);
        // Both stand at 60 m, beyond the limit, so the far one can stay active only because it is
        // no longer tracked.
        enabler.StopTracking(far);

        world.Run(0.2f);
        Assert.True(near.IsActive);
        world.Run(0.1f);
        Assert.Equal((false, true), (near.IsActive, far.IsActive));
    });

    [Fact]
    public void AWaveReleasesItsPoolFromTheLastFewAtATimeOnceAndIsClearedOnlyByEveryDeath() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        TerrainCollider.Active!.SceneObject.Tag = WaveSpawner.TerrainTag;
        int cleared = 0;
        var spot = new SceneObject("Wave") { Layer = Layers.Zone, Transform = { Position = new Vector3(0, 1, -12) } };
        spot.Add<SphereCollider>(trigger => (trigger.Radius, trigger.IsTrigger) = (3, true));
        WaveSpawner wave = spot.Add<WaveSpawner>(added =>
            (added.MobPrefab, added.MobCount, added.ActiveMobs, added.Width) = (WildFixture.Plain("Hare"), 4, 2, 4));
        wave.OnWaveCleared.Add(() => cleared++);
        world.Step(2);
        // The pool is made in advance and inactive, hence the search through inactive objects. The
        // places in this list are the digits that Alive gives.
        List<SceneObject> pool = [.. Scenes.FindAll<MobAi>(includeInactive: true).Select(mob => mob.SceneObject)];
        Assert.Equal(4, pool.Count);
        Assert.DoesNotContain(pool, mob => mob.IsActive);

        // In and out of the trigger twice: one wave.
        for (int visit = 0; visit < 2; visit++)
        {
            arena.MoveTo(0, -12);
            arena.MoveTo(0, -30);
        }

        Assert.Equal("23", Alive());

        // Each death is made up for after the delay, from the pool's end, until the pool is spent.
        foreach ((int dead, string before, string after) in ((int, string, string)[])[(3, "2", "12"), (2, "1", "01")])
        {
            arena.Kill(pool[dead].Require<MobAi>());
            // Stops 0.2 s short of the delay, when the dead animal's place must still be empty;
            // the 0.4 s after that end 0.2 s past it.
            world.Run(wave.SpawnDelay - 0.2f);
            Assert.Equal(before, Alive());
            world.Run(0.4f);
            Assert.Equal(after, Alive());
        }

        // The pool is spent, so nothing replaces this one, and the wave isn't cleared while animal
        // 0 lives.
        arena.Kill(pool[1].Require<MobAi>());
        world.Run(wave.SpawnDelay + 0.2f);
        Assert.Equal(("0", 0), (Alive(), cleared));
        arena.Kill(pool[0].Require<MobAi>());
        world.Step(2);
        Assert.Equal(1, cleared);

        // A wave that comes once is spent for good.
        world.Run(wave.ResetTime + 1);
        wave.Spawn();
        world.Step(2);
        Assert.Equal((0, 1), (WildFixture.Living().Count, cleared));

        // Gives the pool indexes of the living as one string, such as "23". A body can still be
        // active after death, so being active isn't enough to count.
        string Alive() => string.Concat(Enumerable.Range(0, pool.Count)
            .Where(i => pool[i].IsActive && !pool[i].Require<LiveSystem>().HasDied));
    });

    [Fact]
    public void CoinsLandAroundTheBodyFloatOnWaterAndPayOnce() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        (Vector3, float)[] onLandAndInWater = [(new(0, 1, -20), 1.1f), (new(0, 0, 40), -0.2f)];
        foreach ((Vector3 body, float height) in onLandAndInWater)
        {
            AnimalLootSpawner.SpawnOfflineAnimalLoot(body, moneyReward: 7, extraAmount: 2);
            // An extra amount of 2 makes three piles. Taking the last three relies on the search
            // listing the newest at the end.
            List<Vector3> places = [.. Scenes.FindAll<CoinLoot>().TakeLast(3).Select(pile => pile.Transform.Position)];
            Assert.All(places, place => Assert.InRange((place - body).Flat.Length(), 2.5f, 6.5f));
            // On land a pile rests 0.1 m above the plain; on the lake it floats at -0.2 m.
            Assert.All(places, place => Assert.Equal(height, place.Y, 0.01f));
        }

        var offTheMap = new Vector3(500, 3, 0);
        AnimalLootSpawner.SpawnOfflineAnimalLoot(offTheMap, moneyReward: 7, extraAmount: 0);
        // With no ground or water to land on, the pile stays exactly where the body was.
        Assert.Equal(offTheMap, Scenes.FindAll<CoinLoot>()[^1].Transform.Position);

        // One coin is a reward; none is a mistake of the balance.
        int piles = Scenes.FindAll<CoinLoot>().Count;
        AnimalLootSpawner.SpawnOfflineAnimalLoot(offTheMap, moneyReward: 1, extraAmount: 0);
        // A reward of 0 leaves no pile even with an extra amount of 2, so the count grows by one
        // over both calls.
        AnimalLootSpawner.SpawnOfflineAnimalLoot(offTheMap, moneyReward: 0, extraAmount: 2);
        Assert.Equal((piles + 1, 1), (Scenes.FindAll<CoinLoot>().Count, Scenes.FindAll<CoinLoot>()[^1].Reward));
        Assert.EndsWith("Offline animal money reward is 0!", Assert.Single(world.TakeErrors()));

        int before = RpgData.CoinsAmount;
        AnimalLootSpawner.SpawnOfflineAnimalLoot(new Vector3(30, 1, -20), moneyReward: 7, extraAmount: 0);
        Vector3 pile = Scenes.FindAll<CoinLoot>()[^1].Transform.Position;
        arena.MoveTo(pile.X, pile.Z);
        // Nothing is paid at the moment of arrival; the coins come during the run that follows.
        Assert.Equal(before, RpgData.CoinsAmount);
        world.Run(25);
        // Exactly one reward, although he stays on the spot for 25 s. The earlier piles, such as
        // those off the map, are gone by then too, and haven't paid.
        Assert.Equal(before + 7, RpgData.CoinsAmount);
        Assert.Empty(Scenes.FindAll<CoinLoot>());
    });

    // Two pieces picked up at once say so one above the other, and the next after a pause starts low again.
    [Fact]
    public void PiecesPickedUpTogetherSaySoOneAboveAnother() => Isolated.Run(world =>
    {
        var arena = new Arena(world);
        // The first two heights are from a joint pickup and the third from a single one after a
        // pause, so the third must equal the first and not continue the stack.
        float[] heights = [.. Pick(2), .. Pick(1)];
        Assert.Equal(0.45f, heights[1] - heights[0], 0.01f);
        Assert.Equal(heights[0], heights[2], 0.01f);

        // Lays piles where the player will be, lets them come to rest, and walks onto them together.
        float[] Pick(int piles)
        {
            var at = new Vector3(10, 0, 10);
            // The piles lie 0.1 m apart, close enough to be picked up in the same move.
            for (int i = 0; i < piles; i++)
            {
                PrefabManager.CoinLoot.Instantiate(at + new Vector3(0.1f * i, 0, 0), Quaternion.Identity)
                    .Require<CoinLoot>().SetReward(4);
            }

            world.Run(1.5f);
            // Labels from before are counted so that they can be skipped, which leaves those of
            // this pickup.
            int before = Scenes.FindAll<DamageLabel>().Count;
            arena.MoveTo(at.X, at.Z);
            List<DamageLabel> said = [.. Scenes.FindAll<DamageLabel>().Skip(before)];
            Assert.All(said, word => Assert.Equal("+ 4", word.SceneObject.GetInChildren<Label>()!.Text));
            float[] words = [.. said.Select(word => word.Transform.Position.Y)];
            Assert.Equal(piles, words.Length);
            // The pause lets the stack of words start low again, and the player steps away so that
            // the next piles come to rest before he reaches them.
            world.Run(3);
            arena.MoveTo(-10, -10);
            return words;
        }
    });
}
