namespace Savannah.Content;

/// <summary>The scene between all others: the game's name over a sunset, and a progress bar.</summary>
public static class LoadingScreen
{
    /// <summary>Long enough that the picture is seen rather than flashed, in seconds.</summary>
    private const float ShortestStay = 0.8f;

    public static void Install() => Scenes.Register(SceneRecipe.Of(CoreConfig.LoadingScene, Build));

    private static void Build(Scene scene)
    {
        scene.Add(nameof(AppModelInit)).Add<AppModelInit>();

        SceneObject owner = scene.Add("Loading");
        Panel screen = owner.Screen("Root", Depths.Loading);
        screen.Sunset().BlocksPointer = true;
        screen.Icon("logo", Place.Top(0, 28, 560, 280));
        screen.Text("LoadingKey", Place.Bottom(0, 70, 400, 32)).Bold();

        ProgressBarGui bar = screen.Bar<ProgressBarGui>("ProgressBar", Place.Bottom(0, 38, 560, 24), Theme.Amber);
        bar.Value = 0;
        bar.Widget.Color = Theme.Card;

        owner.Add<QualityController>();
        owner.Add<LoadingSceneController>(loading =>
        {
            loading.MinimumLoadTime = ShortestStay;
            loading.ProgressBarObject = bar.SceneObject;
        });
    }
}
