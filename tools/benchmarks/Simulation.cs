using Savannah.Content;
using Savannah.Game.Core;
using Savannah.Game.Player;
using Savannah.Game.Wild;

namespace Savannah.Benchmarks;

/// <summary>
/// A frame of the whole game, headless: the savannah with its HUD, the player running in circles, and 60 wild animals
/// active around him.
/// </summary>
public sealed class Simulation : Benchmark
{
    private const int ActiveAnimals = 60;
    private const int Frames = 3600;
    private const float WarmUpMilliseconds = 5000;

    /// <summary>In metres from the player.</summary>
    private const float HerdRadius = 25;

    public override string[] Figures => ["sim_frame_ms", "sim_frame_p99_ms", "sim_alloc_bytes"];

    public override void Run()
    {
        using var world = new TestWorld();
        EnterSavannah(world);
        world.World.Input.Post(InputEvent.KeyDown(Key.W));
        world.World.Input.Post(InputEvent.KeyDown(Key.D));
        TopUpAnimals();
        for (double spent = 0; spent < WarmUpMilliseconds;)
            spent += Milliseconds(() => world.Step(60));
        TopUpAnimals();
        world.Step(60);

        double[] times = new double[Frames];
        Action frame = () => world.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            times[i] = Milliseconds(frame);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Report("sim_frame_ms", Percentile(times, 0.5), "ms");
        Report("sim_frame_p99_ms", Percentile(times, 0.99), "ms");
        Report("sim_alloc_bytes", (double)allocated / Frames, "bytes");
    }

    private static void TopUpAnimals()
    {
        Vector3 middle = RpgPlayerController.Instance!.Transform.Position;
        Location location = Scenes.Find<Location>()!;
        WildKind[] kinds = [.. WildKinds.OfSavannah.Where(kind => !kind.Swims)];
        for (int count = Scenes.FindAll<MobAi>().Count; count < ActiveAnimals; count++)
        {
            Vector3 spot = location.GroundAt(new Vector2(middle.X, middle.Z) + Rng.InsideUnitCircle * HerdRadius);
            kinds[count % kinds.Length].Template.Instantiate(spot, Quaternion.Identity);
        }
    }
}
