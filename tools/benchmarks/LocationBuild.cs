using Savannah.Content;

namespace Savannah.Benchmarks;

/// <summary>The open savannah from its files to its first frame, in a process that has built nothing before.</summary>
public sealed class LocationBuild : Benchmark
{
    public override string[] Figures => ["location_build_ms"];

    public override void Run()
    {
        using var world = new TestWorld();
        GameContent.Install();
        Scenes.Register(Locations.Recipe("Savannah", "savannah"));
        Scenes.Load("Savannah");
        Report("location_build_ms", Milliseconds(() => world.Step()), "ms");
    }
}
