/*
 * Registers a valley scene with a column of three button rows on the screen and a few props in the
 * meadow. AddMeal, AddTravel and AddNotices each fill one row, creating the components to try out
 * and giving them the widgets they work on, while AddProps sets out objects in the world. Calls
 * through GeneralActions do nothing while it has no instance.
 */
namespace Savannah.Content;

/// <summary>The tutorial's valley, with the HUD's older panels and small widgets beside the usual ones.</summary>
public static class HudWorkbench
{
    public const string SceneName = nameof(HudWorkbench);

    public static void Install() => Scenes.Register(Workbenches.Valley(SceneName, scene =>
    {
        Grid rows = scene.Add("Bench").Screen().Column("Rows", Place.Top(0, 90, 420, 260));
        AddMeal(rows.Row("Meal", Place.TopRow(0, 56)));
        AddTravel(rows.Row("Travel", Place.TopRow(0, 56)), scene);
        AddNotices(rows.Row("Notices", Place.TopRow(0, 56)), scene);
        AddProps(scene, scene.Require<Location>().Place("Meadow"));
    }));

    /// <summary>
    /// The click action may be left out, as the older eat and drink buttons answer to Pressed and
    /// Released instead.
    /// </summary>
    private static Button AddButton(Grid row, string name, string icon, Action? onClick = null) =>
        row.IconButton(name, icon, Place.Sized(56, 56), onClick);

    private static void AddMeal(Grid row)
    {
        var meal = row.SceneObject.Add<EatButtonController>();
        meal.ProgressBar = row.Bar<ProgressBarGui>("Progress", Place.Sized(140, 22), Theme.Green);
        meal.OnEatCompleted += static () => GeneralActions.Instance?.CompleteEatEnemy();

        Button eat = AddButton(row, "OlderEatButton", "eat"), drink = AddButton(row, "OlderDrinkButton", "drink");
        // Press and release are wired apart, so the controller is told of both the start and the
        // end of a hold.
        eat.Pressed.Add(meal.OnDownEat);
        eat.Released.Add(meal.OnUpEat);
        drink.Pressed.Add(meal.OnDownDrink);
        drink.Released.Add(meal.OnUpDrink);

        var rule = drink.SceneObject.Add<ActionGuiButtonRule>(look => look.InActiveColor = Theme.Smoke);
        // Asks for the opposite of the drink button's state, read at the moment of the click, so
        // one button serves for both directions.
        AddButton(row, "BarDrinkButton", "lock", () => rule.EnableButton(!drink.Enabled));
    }

    private static void AddTravel(Grid row, Scene scene) =>
        scene.Add("Travel").Add<DesertActionButtonsUIController>(panel =>
        {
            panel.Root = row.SceneObject;
            panel.Home = AddButton(row, "OlderHomeButton", "home", static () => GeneralActions.Instance?.TakeHome())
                .SceneObject;
            panel.Winter =
                AddButton(row, "WinterButton", "snowman", static () => GeneralActions.Instance?.TakeToWinter())
                .SceneObject;
        });

    private static void AddNotices(Grid row, Scene scene)
    {
        var level = scene.Add("LevelRequired").Add<LevelRequiredUIController>(panel =>
            panel.Root = panel.SceneObject.Window("NotYetKey", 400, 160, panel.Close, Depths.Messages).Root);
        AddButton(row, "LevelButton", "star", level.Open);

        var store = scene.Add("StoreNotice").Add<StoreNotificationController>(notice =>
        {
            Sprite plate = notice.SceneObject.Screen(depth: Depths.Toasts).Plate("Plate", Place.Top(0, 12, 320, 56));
            notice.MsgText = plate.Value("Message", Place.Fill(8));
            // Left disabled, so the plate does not start sliding as soon as the scene opens.
            plate.Sliding(new Vector2(0, 90)).Enabled = false;
            notice.MsgBoxAnim = plate.Require<Animator>();
        });
        // The text is looked up at each click, so it is in the language of that moment.
        AddButton(row, "StoreButton", "shop", () => store.ShowNotification(Localizer.Localize("WidgetsKey")));

        Sprite heart = row.Icon("heart", Place.Sized(56, 56), Theme.Blue).Named("TintedButton");
        heart.SceneObject.Add<AnimatedSpriteFill>(fill => fill.FillAmount = 0.75f);
        // The heart starts out tinted blue, which makes it visible when a click applies the white.
        heart.Clickable(heart.SceneObject.Add<SetColorToWhite>().Apply);
    }

    // A gazelle that a drag turns, one that faces as the camera does, and a sign that keeps over the player.
    private static void AddProps(Scene scene, Vector3 meadow)
    {
        SceneObject turned = AddGazelle("Turned", -2);
        // The gazelle is both the object that carries the component and the one it is told to
        // turn.
        turned.Add<UIObjRotation>(drag => (drag.RotationX, drag.RotType) = (turned, 1));
        AddGazelle("Facing", 2).Add<LookAtPlayer>();

        SceneObject sign = scene.Add("Sign");
        sign.Overhead("Icon", 2.2f).Icon("", Place.Sized(40, 40));
        sign.Add<FloatingIcon>(icon => icon.SideSprite = "arrow-down");
        sign.Add<PlayerPositionFollow>();

        // Aside is measured from the meadow's place along the world's right: -2 and 2 leave the
        // two gazelles 4 metres apart.
        SceneObject AddGazelle(string name, float aside)
        {
            SceneObject gazelle = scene.Add(name, meadow + Vector3.Right * aside);
            Grazers.Gazelle.Build(gazelle);
            return gazelle;
        }
    }
}
