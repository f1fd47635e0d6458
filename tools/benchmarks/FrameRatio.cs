using System.Diagnostics;
using Savannah.Content;
using Savannah.Desktop;
using Savannah.Game.Core;
using Savannah.Game.Player;

namespace Savannah.Benchmarks;

/// <summary>
/// What a frame of the savannah costs at 1280x720 as a player sees it, with its HUD and 30 animals in view, in
/// multiples of a bare clear and swap. Several wide views are tried, and the worst is reported.
/// </summary>
public sealed class FrameRatio : Benchmark
{
    private const int Animals = 30;
    private const int WarmUpFrames = 60;
    private const int Frames = 150;

    /// <summary>
    /// For its first seconds in the savannah the runtime is still compiling the code that runs there, and then
    /// compiling its hot paths again, better. A player's frames are those that follow.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    /// <summary>In metres from the player.</summary>
    private const float NearestAnimal = 4, FarthestAnimal = 45;

    private static readonly (string Place, float Yaw)[] Views = [("Start", 0), ("SouthPlain", 0), ("Heights", 140)];

    private static readonly Species[] Herd =
    [
        Grazers.Gazelle, Grazers.Zebra, Grazers.Wildebeest, Hunters.Hyena, Heavyweights.Warthog, Heavyweights.Elephant,
    ];

    public override string[] Figures => ["frame_ratio_low", "frame_ratio_high", "frame_ms_low", "frame_ms_high"];

    public override void Run()
    {
        using var window = GameWindow.Open("Savannah", 1280, 720);
        using var world = new TestWorld();
        window.VSync = false;
        EnterSavannah(world);
        Settle(window, world);

        foreach (QualityLevel quality in new[] { QualityLevel.Low, QualityLevel.High })
        {
            string name = quality.ToString().ToLowerInvariant();
            world.World.Stage.Quality = quality;
            (double frame, double bare) = Views.Select(view => Measure(window, world, view.Place, view.Yaw))
                .MaxBy(times => times.Frame / times.Bare);
            Report($"frame_ratio_{name}", frame / bare, "x");
            Report($"frame_ms_{name}", frame, "ms");
        }
    }

    private static void Settle(GameWindow window, TestWorld world)
    {
        (string place, float yaw) = Views[0];
        SceneObject herd = AddHerd(Scenes.Find<Location>()!, place, Quaternion.Euler(0, yaw, 0));
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Settling;)
        {
            world.Step();
            window.Draw(world.World);
            window.Present();
        }

        herd.Destroy();
    }

    private static (double Frame, double Bare) Measure(GameWindow window, TestWorld world, string place, float yaw)
    {
        SceneObject herd = AddHerd(Scenes.Find<Location>()!, place, Quaternion.Euler(0, yaw, 0));
        List<double> frames = [], bare = [];

        // The two take turns, so that whatever else the machine is doing weighs on both. The warm-up also lets the
        // following camera swing round behind the animal.
        for (int i = 0; i < WarmUpFrames + Frames; i++)
        {
            frames.Add(Shown(() =>
            {
                world.Step();
                window.Draw(world.World);
            }));
            bare.Add(Shown(window.ClearOnly));
        }

        herd.Destroy();
        return (Percentile(frames.Skip(WarmUpFrames), 0.5), Percentile(bare.Skip(WarmUpFrames), 0.5));

        double Shown(Action draw) => Milliseconds(() =>
        {
            draw();
            window.Present();
            window.Finish();
        });
    }

    /// <summary>Brings the player's animal and its camera to the place, and a herd that fans out ahead of it.</summary>
    private static SceneObject AddHerd(Location location, string place, Quaternion heading)
    {
        Vector3 middle = location.Place(place);
        Transform player = RpgPlayerController.Instance!.Transform;
        player.SetPose(middle, heading);
        GameController.Instance!.PlayerCamera!.Transform.Position = middle + heading * new Vector3(0, 3, -5);

        var herd = new SceneObject("Herd");
        for (int i = 1; i < Animals; i++)
        {
            float distance = Maths.Lerp(NearestAnimal, FarthestAnimal, (float)i / Animals);
            Vector3 spot = middle + heading * Quaternion.Euler(0, Rng.Range(-38f, 38f), 0) * Vector3.Forward * distance;
            SceneObject animal = herd.AddChild("Animal", location.SurfaceAt(new Vector2(spot.X, spot.Z)));
            animal.Transform.Rotate(0, Rng.Range(0f, 360f), 0);
            Herd[i % Herd.Length].Build(animal);
        }

        return herd;
    }
}
