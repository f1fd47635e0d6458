using System.Diagnostics;
using System.Runtime;
using Savannah.Content;
using Savannah.Desktop;
using Savannah.Game.Core;

namespace Savannah.Benchmarks;

/// <summary>
/// How much the game's resident memory grows over 30 changes of scene, drawn in its window, once every scene has been
/// visited: what a scene leaves behind when it goes.
/// </summary>
public sealed class SceneChanges : Benchmark
{
    private const int Changes = 30;

    /// <summary>Frames drawn in each scene after its arrival, so that its art reaches the card.</summary>
    private const int FramesInScene = 30;

    public override string[] Figures => ["memory_growth_mb"];

    public override void Run()
    {
        using var window = GameWindow.Open("Savannah", 1280, 720);
        using var world = new TestWorld();
        window.VSync = false;
        GameContent.Start();
        RpgData.IsGameTutorialEnded = true;
        Arrive(window, world);

        string[] round = [CoreConfig.GameScene, CoreConfig.TutorialScene, CoreConfig.HomeScene];

        // The first visit to each scene fills caches that are meant to last: fonts, atlases, templates, shaders.
        for (int i = 0; i < round.Length * 2; i++)
            Visit(window, world, round[i % round.Length]);
        long warm = SettledMemory();

        for (int i = 0; i < Changes; i++)
            Visit(window, world, round[i % round.Length]);
        Report("memory_growth_mb", (SettledMemory() - warm) / (1024.0 * 1024), "MB");
    }

    private static void Visit(GameWindow window, TestWorld world, string scene)
    {
        LoadingSceneController.LoadScene(scene);
        world.Await(() => Scenes.Active.Name == scene);
        Arrive(window, world);
    }

    /// <summary>Waits until the loading scene has gone, then plays and draws the scene for a moment.</summary>
    private static void Arrive(GameWindow window, TestWorld world)
    {
        world.Await(() => Scenes.Get(CoreConfig.LoadingScene) is null);
        for (int i = 0; i < FramesInScene; i++)
        {
            world.Step();
            window.Draw(world.World);
            window.Present();
        }

        window.Finish();
    }

    /// <summary>The resident memory once the collector has given back what it can, in bytes.</summary>
    private static long SettledMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
