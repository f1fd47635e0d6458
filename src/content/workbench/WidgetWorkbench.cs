/*
 * Registers a scene with a backdrop, a HUD and a window that together try out the toolkit. AddTo
 * can put the HUD and window into another scene as well, without the backdrop. BuildWindow runs
 * while the window is added and fills two tabbed pages, one of controls and one of icons. Handlers
 * in the window report through its Status label, which is therefore made before them.
 */
namespace Savannah.Content;

/// <summary>A scene that shows every widget and icon, for trying the toolkit and judging the theme.</summary>
public static class WidgetWorkbench
{
    public const string SceneName = "WidgetWorkbench";

    private const int ListRows = 20;

    public static void Install() => Scenes.Register(SceneRecipe.Of(SceneName, scene =>
    {
        Panel backdrop = scene.Add("Backdrop").Screen(depth: Depths.Backdrop);
        backdrop.Image("Landscape", "backdrop", Place.Fill());
        backdrop.Icon("logo", Place.Center(0, 110, 640, 320));
        AddTo(scene);
        scene.Add("Loader").Add<AdditiveSceneLoader>();
    }));

    /// <summary>Adds the HUD and its window to any scene.</summary>
    public static void AddTo(Scene scene)
    {
        // The window comes before the HUD because the open button takes its Open method as a
        // handler.
        WidgetWindow window = scene.Add("WidgetWindow").Add<WidgetWindow>(BuildWindow);
        Panel hud = scene.Add("WidgetHud").Screen();
        hud.HudButton("OpenButton", "settings", Place.TopRight(24, 20, 68, 68), Key.O, window.Open)
            .Widget.Badge(text: "3");
        hud.Plate("Purse", Place.TopLeft(24, 24, 140, 48)).Amount("Coins", "coin", Place.Fill()).Text = "1250";
        // Term is given a text key, while the purse above is given its literal text.
        hud.Toast("Toast", Place.Top(0, 24, 0, 52), "trophy").Term = "WidgetsKey";

        Button attack = hud.HudButton("AttackButton", "attack", Place.BottomRight(36, 36, 120, 120), Key.Space);
        Bar cooldown = attack.Widget.RadialBar("Cooldown", Place.Fill(9), Theme.Smoke);
        // No timer runs here: the ring jumps to 0.7 while the button is held and back to 0 on
        // release.
        attack.Pressed.Add(() => cooldown.Value = 0.7f);
        attack.Released.Add(() => cooldown.Value = 0);
        hud.HudButton("PounceButton", "pounce", Place.BottomRight(176, 36, 84, 84), Key.Q).Enabled = false;

        Widget area = hud.Box("JoystickArea", Place.BottomLeft(0, 0, 260, 260));
        Joystick stick = area.Joystick("Joystick", Place.Sized(170, 170));
        // The area is 260 wide and the stick 170, so a press beside the stick still reaches it.
        // The handlers get no position, so they read the pointer's at the moment of the event.
        area.SceneObject.Add<PointerTarget>(target =>
        {
            target.Pressed.Add(() => stick.PointerDown(Input.PointerPosition));
            target.Dragged.Add(() => stick.Drag(Input.PointerPosition));
            target.Released.Add(stick.PointerUp);
        });
    }

    private static void BuildWindow(WidgetWindow window)
    {
        Widget body = window.Window("WidgetsKey", 960, 620).Body;
        window.Status = body.Value("Status", Place.BottomRow(0, 28)).Muted().Verbatim();

        // Leaves 64 at the top for the tabs, which are 48 high, and 36 at the bottom for the
        // status line of 28. Both pages fill this same place, and the tabs choose between them.
        Place page = Place.Fill(0, 64, 0, 36);
        Widget controls = body.Box("ControlsPage", page), icons = body.Box("IconsPage", page);
        ToggleGroup tabs = body.Tabs("Tabs", Place.TopRow(0, 48));
        tabs.Tab("ControlsTab", "WidgetsControlsKey", page: controls);
        tabs.Tab("IconsTab", "WidgetsIconsKey", page: icons);

        AddControls(window, controls.Column("Controls", Place.LeftColumn(0, 440)));
        Grid list = controls.ScrollList("List", Place.RightColumn(0, 440));
        AddList(window, list);

        // The list begins again at its top each time that the window opens.
        list.View().Bar!.SceneObject.Add<ScrollInitPostion>();

        // The names come from the sprites themselves, so a new icon appears here without a change.
        // Names that begin with "shape-" are left out.
        Grid sheet = icons.ScrollList("Icons", Place.Fill(), columns: 0);
        foreach (string icon
            in Sprites.Names.Where(name => !name.StartsWith("shape-", StringComparison.Ordinal)).Order())
            sheet.Card(icon, Place.Sized(66, 66)).Icon(icon, Place.Fill(7));
    }

    private static void AddControls(WidgetWindow window, Grid column)
    {
        column.Text("WidgetsStoryKey", Place.TopRow(0, 0), alignment: Alignment.Left).Growing();
        Grid buttons = column.Row("Buttons", Place.TopRow(0, 56));
        // Two buttons of 214 take 428 of the column's 440, which leaves 12 between them.
        buttons.PrimaryButton("CountButton", "WidgetsCountKey", Place.Sized(214, 56), window.Count, "paw")
            .WithKey(Key.C);
        // It has the same handler as its neighbour, so a click that got through would show in the
        // status line.
        buttons.Button("DisabledButton", "WidgetsDisabledKey", Place.Sized(214, 56), window.Count).Enabled = false;

        // The language is a static setting, so the switch reaches beyond this window. Turning it
        // off selects "en", whatever the language was before.
        column.Switch(
            "Switch", "WidgetsSwitchKey", Place.TopRow(0, 48), on => Localization.Language = on ? "ru" : "en");
        Slider slider = column.Slider("Slider", Place.TopRow(0, 36), value => window.Report($"Slider {value:0.00}"));
        Bar bar = column.Bar("Bar", Place.TopRow(0, 24), Theme.Red);
        // The bar isn't subscribed yet, so both get their first value by hand. From the next line
        // on the bar follows the slider.
        slider.Value = bar.Value = 0.6f;
        slider.Changed.Add(value => bar.Value = value);

        TextInput field = column.TextField("TextField", "WidgetsTypeKey", Place.TopRow(0, 52));
        field.Submitted.Add(() => window.Report($"Typed {field.Text}"));

        Grid small = column.Row("SmallButtons", Place.TopRow(0, 64));
        small.IconButton("PlusButton", "plus", Place.Sized(48, 48), window.Count, ButtonStyle.Positive);
        small.IconButton("PencilButton", "pencil", Place.Sized(48, 48), () => field.IsFocused = true);
        small.Icon("star", Place.Sized(48, 48)).Pulsing();
        Widget round = small.Box("Round", Place.Sized(64, 64));
        round.Clip = ClipShape.Circle;
        // The picture is larger than the circle so that it covers it in spite of its offset: 88 -
        // 40 = 48 and 49.5 - 10 = 39.5 remain on the shorter sides, more than the circle's radius
        // of 32.
        round.Image("Picture", "backdrop", Place.Center(40, 10, 176, 99));
    }

    private static void AddList(WidgetWindow window, Grid list)
    {
        // Each pass has its own number, so each button reports its own row. Prices rise by 50,
        // from 50 in the first row to 1000 in the twentieth.
        foreach (int number in Enumerable.Range(1, ListRows))
        {
            Sprite row = list.Card($"Row{number}", Place.TopRow(0, 64));
            row.Icon("egg", Place.Left(12, 0, 44, 44));
            // The number keeps clear of its neighbours: the egg ends at 12 + 44 = 56, and the
            // button takes 8 + 124 = 132 from the right.
            row.Value("Number", Place.Fill(68, 0, 140, 0), alignment: Alignment.Left, text: $"№ {number}");
            row.PriceButton($"BuyButton{number}", Place.Right(8, 0, 124, 48), () => window.Report($"Bought {number}"))
                .Caption.Text = $"{number * 50}";
        }
    }
}
