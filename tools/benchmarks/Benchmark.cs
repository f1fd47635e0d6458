using System.Diagnostics;
using System.Globalization;
using Savannah.Content;
using Savannah.Game.Core;
using Savannah.Testing;

namespace Savannah.Benchmarks;

/// <summary>One measurement, which gives one or more figures. Each runs in a process of its own.</summary>
public abstract class Benchmark
{
    /// <summary>The names of the figures that <see cref="Run"/> reports.</summary>
    public abstract string[] Figures { get; }

    public abstract void Run();

    protected static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));

    /// <summary>How long some work takes, in milliseconds.</summary>
    protected static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The sample that the given fraction of all samples lies below: 0.5 is the median.</summary>
    protected static double Percentile(IEnumerable<double> samples, double fraction)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Min((int)(sorted.Length * fraction), sorted.Length - 1)];
    }

    /// <summary>The savannah as a player who has done the tutorial enters it, with its camera and HUD.</summary>
    protected static void EnterSavannah(TestWorld world)
    {
        GameContent.Start();
        RpgData.IsGameTutorialEnded = true;
        world.Await(HasArrived);
        LoadingSceneController.LoadScene(CoreConfig.GameScene);
        world.Await(() => Scenes.Active.Name == CoreConfig.GameScene && HasArrived());
        world.Run(2);
    }

    private static bool HasArrived() =>
        Scenes.Get(CoreConfig.LoadingScene) is null && Scenes.Get(CoreConfig.LogicScene) is not null;
}
