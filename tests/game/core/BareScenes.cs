/*
 * Sets up a game whose scenes hold next to nothing, so that tests can follow the player from one
 * to another. Install registers those scenes and a bundle reader whose outcome depends on the text
 * of the bundle's one file; it must run before Boot, which enters the loading scene. The Loader in
 * the scene arrived in ends the journey, so a scene without one leaves the loading scene waiting.
 */
namespace Savannah.Game.Tests;

/// <summary>The loading scene, and scenes to go to that hold nothing but a loader.</summary>
internal static class BareScenes
{
    public const float MinimumLoadTime = 0.5f;

    public static void Install()
    {
        Configuration.Install();
        Sounds.Install();
        // Single throws for a bundle of no files or of several, which then fails to open like one
        // of unknown text.
        Assets.Register(BundleReader.Path, () => new BundleReader((name, files) => files.Values.Single() switch
        {
            "good" => SceneRecipe.Of(name, AddLoader),
            "fails later" => new SceneRecipe(name, _ => throw new InvalidDataException("fails later")),
            "never arrives" => SceneRecipe.Of(name, _ => { }),
            _ => throw new InvalidDataException(),
        }));
        foreach (string name in (string[])[CoreConfig.HomeScene, CoreConfig.TutorialScene, CoreConfig.GameScene])
            Scenes.Register(SceneRecipe.Of(name, AddLoader));
        Scenes.Register(SceneRecipe.Of(CoreConfig.LoadingScene, scene =>
        {
            scene.Add("Init").Add<AppModelInit>();
            scene.Add("Loading").Add<LoadingSceneController>(loading =>
            {
                loading.MinimumLoadTime = MinimumLoadTime;
                loading.ProgressBarObject = scene.Add("Bar").Add<Gauge>().SceneObject;
            });
        }));
    }

    /// <summary>Starts the game, and returns the scene in which it arrives.</summary>
    public static string Boot(TestWorld world) => Travel(world, () => Scenes.Load(CoreConfig.LoadingScene));

    public static string Travel(TestWorld world, Action request)
    {
        request();
        // Three times the minimum, 1.5 seconds, leaves time to arrive after the shortest loading.
        world.Run(MinimumLoadTime * 3);
        return Scenes.Active.Name;
    }

    private static void AddLoader(Scene scene) => scene.Add("Loader").Add<Loader>();

    internal sealed class Gauge : Component, IProgressBar
    {
        public float Progress { get; private set; }

        public void SetProgress(float progress) => Progress = progress;
    }

    private sealed class Loader : Component
    {
        protected override void OnStart()
        {
            // Made active first, so that the loading scene is no longer the active one when it
            // goes.
            Scenes.SetActive(SceneObject.Scene!);
            Scenes.Unload(CoreConfig.LoadingScene);
        }
    }
}
