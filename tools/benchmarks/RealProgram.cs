using System.Diagnostics;
using Savannah.Desktop;
using Savannah.Game.Core;

namespace Savannah.Benchmarks;

/// <summary>
/// The built game in its own process and window, with its own server: the time from its start to the start menu for a
/// player who has finished the tutorial, and the most memory that it holds in the savannah, opened directly.
/// </summary>
public sealed class RealProgram : Benchmark
{
    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan TimeInSavannah = TimeSpan.FromSeconds(20);

    public override string[] Figures => ["start_to_menu_ms", "memory_mb"];

    public override void Run()
    {
        string data = Directory.CreateTempSubdirectory("savannah-bench-").FullName;
        try
        {
            string savannah = PrepareSave(data);
            IEnumerable<double> starts = Enumerable.Range(0, Starts).Select(_ => TimeToMenu(data));
            Report("start_to_menu_ms", Percentile(starts, 0.5), "ms");
            Report("memory_mb", PeakMemory(savannah, data) / (1024.0 * 1024), "MB");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <returns>The name of the savannah's scene.</returns>
    private static string PrepareSave(string data)
    {
        using var world = new TestWorld(data, new ManualClock());
        Content.GameContent.Install();
        RpgData.IsGameTutorialEnded = true;
        LocalStorage.Save();
        return CoreConfig.GameScene;
    }

    private static double TimeToMenu(string data)
    {
        string log = Path.Combine(data, "log.txt");
        File.Delete(log);
        return Measure(data, ["--data", data], (game, clock) =>
        {
            while (!File.Exists(log) || !ReadShared(log).Contains(StartSceneController.ShownMessage))
            {
                if (game.WaitForExit(10) || clock.Elapsed > Patience)
                    throw new InvalidOperationException("The game never showed its menu.");
            }

            return clock.Elapsed.TotalMilliseconds;
        });
    }

    private static double PeakMemory(string scene, string data) => Measure(data, ["--scene", scene], static (game, _) =>
        game.WaitForExit(TimeInSavannah)
            ? throw new InvalidOperationException("The game ended.")
            : game.PeakWorkingSet64);

    private static double Measure(string data, string[] options, Func<Process, Stopwatch, double> measure)
    {
        // A killed game leaves its scratch folder behind, so that goes into ours.
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, .. options]);
        start.Environment["TMPDIR"] = data;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var clock = Stopwatch.StartNew();
        using Process game = Process.Start(start)!;
        try
        {
            return measure(game, clock);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
