namespace Savannah.Content;

/// <summary>The character window of a scene that is being built. Other features may add tabs to it.</summary>
public sealed class CharacterWindow
{
    private const float TabWidth = 196;

    private readonly Widget _body;
    private readonly ToggleGroup _tabRow;

    private CharacterWindow(CharacterWindowGuiController controller, Camera2Controller viewer)
    {
        Controller = controller;
        _body = controller.Window("CharacterWindowKey", 1080, 620).Body;
        _tabRow = _body.Tabs("Tabs", Place.TopRow(0, 48));
        controller.TabsController = controller.SceneObject.Add<CharacterWindowTabGuiController>(
            tabs => tabs.Viewer = viewer);
    }

    public CharacterWindowGuiController Controller { get; }

    public CharacterWindowTabGuiController Tabs => Controller.TabsController;

    public static CharacterWindow AddTo(Hud hud)
    {
        SceneObject owner = hud.Scene.Add(nameof(CharacterWindow));
        Camera2Controller viewer = hud.Commands.Camera2Animals;
        var window = new CharacterWindow(owner.Add<CharacterWindowGuiController>(), viewer);
        CharacterWindowTabGuiController tabs = window.Tabs;

        Widget statistics = window.AddTab("Statistics", tabs.OnStatsBtnAction);
        StatisticsPage.Build(statistics, window.Controller, viewer);
        tabs.DefaultTab = statistics.SceneObject;
        tabs.DetailsController = AcademyPage.Build(window.AddTab("Academy", tabs.OnInfoBtnAction), viewer);
        Achievements.BuildPage(window.AddTab("Achievements", tabs.OnAchivmentsBtnAction), owner);
        SettingsPage.Build(window.AddTab("Settings", tabs.OnSettingsBtnAction), window.Controller, hud);
        hud.Scene.Add(nameof(RenameWindow)).Add<ChangePlayerNameGuiController>(RenameWindow.Build);
        return window;
    }

    /// <summary>Adds a tab, whose term is its name and "TabKey", and returns its empty page of 1024 by 484.</summary>
    /// <param name="activate">The action of <see cref="Tabs"/> that shows the page.</param>
    /// <param name="position">Among the tabs, from the left; the last if it is left out.</param>
    public Widget AddTab(string name, Action<SceneObject> activate, int? position = null)
    {
        Widget page = _body.Box($"{name}Page", Place.Fill(0, 60, 0, 0)).Hidden();
        Toggle tab = _tabRow.Tab($"{name}Tab", $"{name}TabKey", TabWidth, onClick: () => activate(page.SceneObject));
        tab.Transform.SiblingIndex = position ?? tab.Transform.SiblingIndex;
        Tabs.Tabs.Add(page.SceneObject);
        Tabs.TabActivated.Add(shown => tab.IsOn = shown == page.SceneObject);
        return page;
    }
}
