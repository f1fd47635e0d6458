/*
 * Times the loading of the scenery and then single frames of the full scene, in one world. Run
 * adds the terrain and trunks and times that together with two frames, populates the field
 * untimed, and warms up before it measures. Scatter places everything but the terrain and the
 * bones, and the two components at the end give objects work in each frame or physics step. The
 * frame time reported is a median, the allocation a mean.
 */
namespace Savannah.Benchmarks;

/// <summary>
/// The engine's own cost of a busy frame, headless: 5,000 objects, 1,000 of them with work in every frame, and 60
/// animated character controllers that roam among a thousand trunks on 400 m of terrain.
/// </summary>
public sealed class EngineFrame : Benchmark
{
    private const int Objects = 5000;
    private const int Busy = 1000;
    private const int Trunks = 1000;
    private const int Walkers = 60;
    private const int Bones = 20;
    private const int Frames = 3000;
    private const float WarmUpMilliseconds = 3000;

    public override string[] Figures => ["engine_frame_ms", "engine_alloc_bytes", "physics_load_ms"];

    public override void Run()
    {
        using var world = new TestWorld();
        var field = HeightField.Generate(400, 2, (x, z) => 3 * MathF.Sin(x / 14) * MathF.Cos(z / 17));
        double load = Milliseconds(() =>
        {
            AddScenery(field);
            world.Step(2);
        });
        Populate(field);

        // The warm-up is measured in real time, in batches of 60 frames, so a slower machine gets
        // through fewer of them.
        for (double spent = 0; spent < WarmUpMilliseconds;)
            spent += Milliseconds(() => world.Step(60));

        double[] times = new double[Frames];
        // Made once, outside the loop: a lambda written in the call would allocate a delegate for
        // each frame, and that would be counted.
        Action frame = () => world.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            times[i] = Milliseconds(frame);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Report("engine_frame_ms", Percentile(times, 0.5), "ms");
        Report("engine_alloc_bytes", (double)allocated / Frames, "bytes");
        Report("physics_load_ms", load, "ms");
    }

    private static void AddScenery(HeightField field)
    {
        new SceneObject("Terrain").Add<TerrainCollider>(terrain => terrain.Field = field);
        for (int i = 0; i < Trunks; i++)
            Scatter("Trunk", field).Add<CapsuleCollider>(trunk => trunk.Height = 6);
    }

    private static void Populate(HeightField field)
    {
        var gait = new ClipBuilder("Walk", 1) { Loops = true };
        for (int bone = 0; bone < Bones; bone++)
            gait.Rotation($"Bone{bone}", t => Quaternion.Euler(20 * MathF.Sin(t * MathF.Tau), 0, 0));
        AnimatorGraph graph = AnimatorGraph.Playing(gait.Build());

        for (int i = 0; i < Walkers; i++)
        {
            SceneObject walker = Scatter("Walker", field);
            SceneObject joint = walker;
            // Every fourth bone starts again at the walker, so 20 bones make five chains of four:
            // Bone4 hangs from the walker, Bone5 from Bone4.
            for (int bone = 0; bone < Bones; bone++)
                joint = (bone % 4 == 0 ? walker : joint).AddChild($"Bone{bone}", Vector3.Up * 0.2f);
            walker.Add<CharacterController>(controller => controller.Center = Vector3.Up);
            walker.Add<Animator>(animator => animator.Graph = graph);
            walker.Add<Roaming>();
        }

        // What the terrain, the trunks and the walkers with their bones leave of the total: 5000 -
        // 1 - 1000 - 60 * 21 = 2739 props, of which the first 1000 spin.
        for (int i = 0; i < Objects - 1 - Trunks - Walkers * (1 + Bones); i++)
        {
            SceneObject prop = Scatter("Prop", field);
            if (i < Busy)
                prop.Add<Spinning>();
        }
    }

    private static SceneObject Scatter(string name, HeightField field)
    {
        Vector2 spot = Rng.InsideUnitCircle * 150;
        var placed = new SceneObject(name);
        placed.Transform.Position = new Vector3(spot.X, field.HeightAt(spot.X, spot.Y), spot.Y);
        return placed;
    }

    private sealed class Spinning : Component
    {
        protected override void OnFrame() => Transform.Rotate(0, 90 * Time.Delta, 0);
    }

    private sealed class Roaming : Component
    {
        protected override void OnPhysicsStep()
        {
            // At 20 degrees a second a full turn takes 18 seconds, so the heading keeps coming
            // round.
            Transform.Rotate(0, 20 * Time.Delta, 0);
            Require<CharacterController>().SimpleMove(Transform.Forward * 4);
        }
    }
}
