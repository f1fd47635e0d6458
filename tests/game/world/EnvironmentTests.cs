/*
 * Runs the parts of the world that surround the animals and checks them: the day and night cycle
 * with the loading tip that follows from it, the classing of a machine by its strength, the ground
 * material and scenery that depend on that class, and the merging of meshes into one. Each test
 * works in a world of its own from Isolated.Run. The timed tests move the world's clock before
 * they add a cycle, since a cycle takes its first phase from that clock. AddCycle gives them a
 * sky, a sun and a half day of one minute, so that a second shifts the phase by a sixtieth.
 */
using Savannah.Game.Wild;

namespace Savannah.Game.Tests;

public sealed class EnvironmentTests
{
    [Fact]
    public void TheDayStartsFromTheClockTurnsAtMidnightAndNoonAndStopsWithTheGameOrWhenOff() => Isolated.Run(world =>
    {
        // Whatever second the clock starts at, this brings it to 45 s past a minute, and 45 / 60
        // gives the first phase of 0.75.
        world.Clock.Advance(TimeSpan.FromSeconds(105 - world.Clock.GetLocalNow().Second));
        DayNightCycle cycle = AddCycle();
        world.Step();
        Assert.Equal(0.75f, cycle.Progress, 0.01f);

        // The phase climbs to 1 and then comes back down: 15 s take it from 0.75 to 1, and 30 s
        // more from 1 to 0.5.
        world.Run(15 + 30);
        Assert.Equal(0.5f, cycle.Progress, 0.01f);

        // The lower turn works the same way: 30 s take it from 0.5 to 0, and 15 s back up to 0.25.
        world.Run(30 + 15);
        Assert.Equal(0.25f, cycle.Progress, 0.01f);

        Time.Scale = 0;
        world.Run(10);
        Assert.Equal(0.25f, cycle.Progress, 0.01f);

        (Time.Scale, cycle.IsOn) = (1, false);
        // The scale is 1 again here, so only the switched-off cycle can keep the phase at 0.25.
        world.Run(10);
        Assert.Equal(0.25f, cycle.Progress, 0.01f);
    });

    /// <summary>
    /// The phase left behind is compared with the one the clock gives the next place. From 0.9 to
    /// 10 / 60 = 0.17 is a jump worth a word; 0.9 against 50 / 60 = 0.83, or 0.1 against 0.17, is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 10, true)]
    [InlineData(0.9f, 50, false)]
    [InlineData(0.1f, 10, false)]
    public void TheLoadingScreenSaysWhyTheNextPlaceKeepsOtherHours(float left, int seconds, bool says) =>
        Isolated.Run(world =>
        {
            // A half day of a minute: at 10 s past the minute the next place begins near noon, at 50 s near midnight.
            world.Clock.Advance(TimeSpan.FromSeconds(60 + seconds - world.Clock.GetLocalNow().Second));
            DayNightCycle cycle = AddCycle();
            (cycle.IsRealTime, cycle.Progress) = (false, left);
            world.Step(2);
            // The stored index names the tip whose turn it is, here Tip1. Showing it moves the
            // index to 2, while the tip about the hours leaves it at 1.
            LocalStorage.SetInt("tipCtrl_curTipIndex", 1);
            Tip[] tips = [.. Enumerable.Range(0, 3).Select(i => new Tip($"Tip{i}", new SceneObject($"Picture{i}")))];
            var hours = new Tip("TipHoursKey", new SceneObject("Clock"));
            // With all pictures off at the start, one that is on later was switched on by the
            // controller.
            foreach (Tip tip in tips.Append(hours))
                tip.TipObject.SetActive(false);
            Label text = new SceneObject("Loading").Screen().Value("Tip", Place.TopRow(0, 40));
            new SceneObject("Tips").Add<TipsController>(added => (added.Tips, added.TipText, added.HoursTip) =
                (tips, text, hours));
            world.Step(2);

            // The tip that says so takes the turn of the next one, which still comes after it.
            Assert.Equal(says ? "TipHoursKey" : "Tip1", text.Term);
            Assert.Equal((says, !says), (hours.TipObject.IsActive, tips[1].TipObject.IsActive));
            Assert.Equal(says ? 1 : 2, LocalStorage.GetInt("tipCtrl_curTipIndex"));
        });

    // Every night colour is white and every day colour black, so a colour's red shows how far the blend has gone;
    // between the ends, the sky adds its dusk.
    [Theory]
    [InlineData(0, 0.1f, 1.08f, 19, 152.47f, 183, 0)]
    [InlineData(1, 1, 0, 10, 84.7f, 156, 1)]
    public void TheLightFollowsThePhase(
        float phase, float night, float sun, float hazeStart, float hazeEnd, float lampRed, float stars) =>
        Isolated.Run(world =>
        {
            DayNightCycle cycle = AddCycle();
            MeshRenderer specks = new SceneObject("Specks").Add<MeshRenderer>();
            SkyLamp lamp = cycle.SceneObject.AddChild("Lamp").Add<SkyLamp>();
            (cycle.DayColor, cycle.FogDayColor, cycle.DayParticleColor) = (Color.Black, Color.Black, Color.Black);
            (cycle.NightColor, cycle.FogNightColor, cycle.NightParticleColor) = (Color.White, Color.White, Color.White);
            (cycle.ParticleMaterial, cycle.NearDistanceNight) = (specks, 10);
            (cycle.IsRealTime, cycle.Progress) = (false, phase);
            // Real time is off, so the phase set by hand isn't replaced by the clock's.
            world.Step(2);

            Atmosphere air = Scenes.Active.Atmosphere;
            Assert.Equal(sun, cycle.DayLight!.Intensity, 0.001f);
            Assert.Equal(hazeStart, air.HazeStart, 0.01f);
            Assert.Equal(hazeEnd, air.HazeEnd, 0.01f);
            // One number serves three colours because they run between the same black and white.
            // At phase 0 they already read 0.1, so the blend doesn't start from pure day.
            Assert.All([air.SkyLight.R, air.Horizon.R, specks.Tint.R], red => Assert.Equal(night, red, 0.001f));
            // The expected reds are written on the scale of 0 to 255, hence the factor.
            Assert.Equal(lampRed, lamp.Color.R * 255, 0.01f);
            // The sky's own blend takes the phase unchanged: it is 0 where the colours above stand
            // at 0.1.
            Assert.Equal((phase, stars), (cycle.SkyMat.Blend, air.Stars));
        });

    /// <summary>
    /// Two processors make a machine low even with 4000 of memory. Above that memory decides: four
    /// processors with 1999 are medium, three with 2000 are high.
    /// </summary>
    [Fact]
    public void AMachineIsClassedByProcessorsAndThenMemory() => Isolated.Run(_ => Assert.Equal(
        [QualityLevel.Low, QualityLevel.Medium, QualityLevel.High],
        new[] { (2, 4000), (4, 1999),
            (3, 2000) }.Select(machine => EnvQualityController.Classify(machine.Item1, machine.Item2))));

    [Theory]
    [InlineData(QualityLevel.Low, false)]
    [InlineData(QualityLevel.Medium, false)]
    [InlineData(QualityLevel.High, true)]
    public void OnlyAStrongMachineGetsTheDetailedGround(QualityLevel level, bool detailed) => Isolated.Run(_ =>
    {
        // The two materials are told apart by reference, so they need no differing properties.
        Material simple = new(), complex = new();
        MeshRenderer[] parts =
            [new SceneObject("North").Add<MeshRenderer>(), new SceneObject("South").Add<MeshRenderer>()];
        var ground = new SceneObject("Ground").Add<MeshTerrainConfigurator>(terrain =>
            (terrain.SimpleMat, terrain.ComplexMat, terrain.TerrainParts) = (simple, complex, parts));

        ground.Configure(level);

        Assert.All(parts, part => Assert.Same(detailed ? complex : simple, part.Material));
    });

    /// <summary>
    /// At medium quality the rock is placed and the fern, which asks for high, is not. The tree
    /// would pass, but its template is already in the list of spawned objects, so it isn't placed a
    /// second time.
    /// </summary>
    [Fact]
    public void SceneryIsPlacedOnceAndOnlyWhereTheMachineCanCarryIt() => Isolated.Run(_ =>
    {
        const string Json = """[{"p":{"x":10.5,"y":0,"z":-3},"r":{"x":0,"y":90,"z":0},"s":{"x":2,"y":2,"z":2}}]""";
        Template rock = new("Rock", _ => { }), fern = new("Fern", _ => { }), tree = new("Tree", _ => { });
        // The root stands off the origin so that world and local positions differ. The placed rock
        // must have the position from the JSON in world space, without the root's (1, 1, 1) added.
        var root = new SceneObject("Scenery") { Transform = { Position = Vector3.One } };
        ChildSpawner spawner = root.Add<ChildSpawner>(spawner => spawner.ParentTransform = root.Transform);
        spawner.Objects = [new(Json, rock, QualityLevel.Medium), new(Json, fern, QualityLevel.High),
            new(Json, tree, QualityLevel.Low)];
        spawner.SpawnedObjects = [new EnvPair(new Template("Bush", _ => { }), root), new EnvPair(tree, root)];

        spawner.SpawnObjectsInternal(QualityLevel.Medium);

        // Placed objects hang under a group for their template, and the group hangs under the
        // root. Both calls to Single fail if the fern or the tree was placed as well.
        Transform group = Assert.Single(root.Transform.Children), placed = Assert.Single(group.Children);
        Assert.StartsWith("Rocks_group_", group.SceneObject.Name);
        Assert.Equal((new Vector3(10.5f, 0, -3), new Vector3(2)), (placed.Position, placed.LocalScale));
        Assert.Equal(90, placed.EulerAngles.Y, 0.01f);
    });

    /// <summary>
    /// The merged mesh goes to the renderer on the root, and the renderer whose mesh was taken is
    /// switched off, or the triangle would be drawn twice. A renderer without a mesh gives nothing
    /// and is left on.
    /// </summary>
    [Fact]
    public void ABatchedGroupIsDrawnOnceWhereItsPartsStood() => Isolated.Run(world =>
    {
        var triangle = new MeshBuilder();
        triangle.AddTriangle(Vector3.Zero, Vector3.Up, Vector3.Right, Color.White);
        var root = new SceneObject("Group") { Transform = { Position = new Vector3(10, 0, 0) } };
        MeshRenderer whole = root.Add<MeshRenderer>(), empty = root.AddChild("Empty").Add<MeshRenderer>();
        MeshRenderer part =
            root.AddChild("Part", Vector3.Forward).Add<MeshRenderer>(part => part.Mesh = triangle.Build());
        root.Add<GroupBatcher>();
        world.Step();

        // The triangle spans 0 to 1 in x and y. The root adds 10 to x and the part's own offset
        // adds 1 to z, so both transforms must have gone into the merged mesh exactly once.
        Assert.Equal(new Bounds(new Vector3(10, 0, 1), new Vector3(11, 1, 1)), whole.Bounds);
        Assert.Equal((true, false, true), (whole.Enabled, part.Enabled, empty.Enabled));
    });

    /// <summary>
    /// Sky, cycle and lamp are set up together, since the tests read the sky's blend and the lamp's
    /// intensity through the cycle.
    /// </summary>
    private static DayNightCycle AddCycle()
    {
        var sky = new SceneObject("Sky");
        return sky.Add<DayNightCycle>(cycle =>
            (cycle.DayCycleMinutes, cycle.SkyMat, cycle.DayLight) =
                (1, sky.Add<Sky>(), new SceneObject("Sun").Add<SkyLamp>()));
    }
}
