namespace Savannah.Content;

/// <summary>
/// The HUD of a scene that is being built. Features put their panels in the <see cref="HudPlaces"/> and their buttons
/// in the menus, and are then hidden and shown with the rest.
/// </summary>
public sealed class Hud
{
    private const float MenuButtonSize = 54;
    private const float MenuGap = 8;

    private readonly HudScope _scope = CurrentScope;
    private readonly List<(HudMenu Slot, Transform Button)> _menu = [];
    private readonly Panel _chrome;
    private readonly Grid _dock;
    private readonly Grid _offers;

    // What is out of scope is built all the same, so that its controller's links hold, but below this inactive box.
    private readonly Widget _unused;

    private Hud(Scene scene)
    {
        Scene = scene;
        SceneObject root = scene.Add("Hud");
        Links = root.Add<GuiLinkSaver>();
        root.Add<WorldSignsGiveWay>();
        root.Add<RootController>(controller => controller.UILinkSaver = Links);
        Commands = scene.Add(nameof(GeneralActions)).Add<GeneralActions>();

        _chrome = root.Screen("Chrome");
        HudFootprint.Begin(_chrome);
        Links.NotInPreview.Add(_chrome.SceneObject);
        Links.HideDuringAttack.Add(_chrome);
        _unused = _chrome.Box("Unused", Place.Fill()).Hidden();
        _dock = _chrome.Row("Dock", HudPlaces.Dock, MenuGap);
        _offers = _chrome.Column("Offers", HudPlaces.Offers, MenuGap);
        PauseButton = _chrome.HudButton("PauseButton", "pause", HudPlaces.Pause).OnBackKey();
        HudFootprint.Add(_dock);
        HudFootprint.Add(_offers);
        HudFootprint.Add(PauseButton.Widget);
        PauseButton.Widget.KeyHint(Key.Escape);
    }

    public Scene Scene { get; }

    public GuiLinkSaver Links { get; }

    public GeneralActions Commands { get; }

    public Button PauseButton { get; }

    private static HudScope CurrentScope =>
        LoadingSceneController.IsMultiplayerScene ? HudScope.Online
        : Utils.IsHomeScene() ? HudScope.Home
        : Scenes.IsActive(CoreConfig.TutorialScene) ? HudScope.Tutorial
        : HudScope.World;

    public static void Install()
    {
        HudArt.Install();
        MiniMap.Install();
    }

    /// <summary>Adds the HUD with the parts that every scene has.</summary>
    public static Hud AddTo(Scene scene)
    {
        var hud = new Hud(scene);
        HudStatus.AddTo(hud);
        MiniMap.AddTo(hud);
        HudActions.AddTo(hud);
        HudMenus.AddTo(hud);
        FinishingOverlays.AddTo(hud);
        HudNotices.AddTo(hud);
        return hud;
    }

    /// <summary>Adds an empty rectangle to the HUD.</summary>
    public Widget Area(string name, Place place, HudScope scope = HudScope.Everywhere)
    {
        Widget area = (Includes(scope) ? _chrome : _unused).Box(name, place);
        HudFootprint.Add(area);
        return area;
    }

    /// <summary>Adds a round button, which takes its place among the others of its menu.</summary>
    /// <param name="term">Shown beside it while the pointer is over it.</param>
    public Button MenuButton(
        HudMenu slot, string name, string icon, string term, Action? onClick, HudScope scope = HudScope.Everywhere)
    {
        bool isOffer = slot >= HudMenu.Event;
        Widget menu = !Includes(scope) ? _unused : isOffer ? _offers : _dock;
        Button button = menu.HudButton(name, icon, Place.Sized(MenuButtonSize, MenuButtonSize), onClick: onClick);
        AddTooltip(button, term, isOffer ? Place.Right(MenuButtonSize + 6, 0, 0, 30) : Place.Top(0, -36, 0, 30));

        _menu.Add((slot, button.Transform));
        foreach ((_, Transform member) in _menu.OrderBy(entry => entry.Slot))
            member.SiblingIndex = member.Parent!.Children.Count - 1;
        return button;
    }

    /// <summary>Whether the scene that is being built is of one of these kinds.</summary>
    public bool Includes(HudScope scope) => (scope & _scope) != 0;

    // A tooltip is a part of the button's highlight, so it comes and goes with that.
    private static void AddTooltip(Button button, string term, Place place)
    {
        Grid tooltip = button.Highlight!.Row("Tooltip", place);
        (tooltip.GrowsWidth, tooltip.Padding) = (true, new Vector2(12, 0));
        tooltip.SceneObject.Add<Tooltip>(fading => fading.Owner = button);
        tooltip.Rounded("Plate", Place.Fill(), Theme.Ink with { A = 0.9f }, 10);
        tooltip.Text(term, Place.Sized(0, 24), Theme.SmallSize).Bold().Growing(Overflow.GrowWidth);
    }
}
