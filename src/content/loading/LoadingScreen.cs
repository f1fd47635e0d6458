/*
 * Registers the recipe of the loading scene, whose Build adds the controllers' own objects first
 * and then the screen. All parts of the screen hang from one owner object, and their order
 * matters: LoadingSceneController is given the progress bar's object, and AddTips puts its text
 * and icons on the same screen, so both must come after the parts that they use.
 */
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
        scene.Add("ClanWar").Add<TwController>();
        scene.Add("DailyEvents").Add<DailyEventsController>();
        scene.Add("SocialServices").Add<SocialServicesController>();

        SceneObject owner = scene.Add("Loading");
        Panel screen = owner.Screen("Root", Depths.Loading);
        screen.Sunset().BlocksPointer = true;
        screen.Icon("logo", Place.Top(0, 28, 560, 280));
        screen.Text("LoadingKey", Place.Bottom(0, 70, 400, 32)).Bold();

        ProgressBarGui bar = screen.Bar<ProgressBarGui>("ProgressBar", Place.Bottom(0, 38, 560, 24), Theme.Amber);
        bar.Value = 0;
        bar.Widget.Color = Theme.Card;

        AddTips(screen);
        owner.Add<QualityController>();
        owner.Add<LoadingSceneController>(loading =>
        {
            loading.MinimumLoadTime = ShortestStay;
            loading.ProgressBarObject = bar.SceneObject;
        });
    }

    private static void AddTips(Panel screen) => screen.SceneObject.Add<TipsController>(tips =>
    {
        tips.TipText = screen.Toast("Tip", Place.Bottom(0, 116, 0, 50));
        tips.TipText.FontSize = 18;
        // Toast hands back the text rather than the plate around it, so the plate is found as the
        // text's parent, which must carry a Widget.
        Widget plate = tips.TipText.Transform.Parent!.SceneObject.Require<Widget>();
        tips.Tips =
        [
            Tip("TipRageKey", "rage"), Tip("TipStealthKey", "paw"), Tip("TipDrinkKey", "drink"),
            Tip("TipBossKey", "crown"),
        ];
        tips.HoursTip = Tip("TipHoursKey", "clock");

        // Each tip gets an icon of its own on the shared plate, hidden from the start, and keeps
        // that icon's object beside the key of its text.
        Tip Tip(string term, string icon) => new(
            term,
            plate.Icon(icon, Place.Sized(30, 30)).Hidden()
                .With(picture => picture.Transform.SiblingIndex = 2).SceneObject);
    });
}
