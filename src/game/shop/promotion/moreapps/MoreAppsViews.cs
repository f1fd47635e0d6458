/*
 * Shows the more-apps entries as rows, and a button only while there are some. The list and the
 * button controller each attach a MoreAppsFeed when enabled and detach it when disabled. At the
 * end of the frame the feed clears its view and replays the handler's entries, and then it passes
 * on later changes, so a view that was disabled meanwhile catches up.
 */
namespace Savannah.Game.Shop;

/// <summary>A row of the more-apps page.</summary>
public sealed class ItemGuiView : Component
{
    public Sprite IconTexture { get; set; } = null!;

    public Label AppName { get; set; } = null!;

    public Button Btn { get; set; } = null!;

    public Button ImgBtn { get; set; } = null!;
}

/// <summary>The list on the more-apps page.</summary>
public sealed class MoreAppsGuiScrollController : Component
{
    private readonly List<SceneObject> _rows = [];

    public Template Row { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    public ScrollView ScrollView { get; set; } = null!;

    public int ItemCount => _rows.Count;

    /// <summary>
    /// Made on first use and then kept, since Detach has to unsubscribe the same delegates that
    /// Attach subscribed.
    /// </summary>
    private MoreAppsFeed Feed => field ??= new MoreAppsFeed(AddItem, ClearList);

    public void AddItem(ItemGuiContainer entry)
    {
        _rows.Add(Row.Instantiate(Grid.Transform));
        ItemGuiView view = _rows[^1].Require<ItemGuiView>();
        view.Btn.Clicked.Add(entry.BtnAction);
        view.ImgBtn.Clicked.Add(entry.BtnAction);
        MoreAppsFeed.ShowTitle(view.AppName, entry.AppNameKey);
        view.IconTexture.Texture = entry.IconTexture;
        ScrollView.Position = 0;
    }

    public void ClearList()
    {
        // The row objects go before the list forgets them, as nothing else here refers to them.
        _rows.ForEach(row => row.Destroy());
        _rows.Clear();
    }

    protected override void OnEnable() => Feed.Attach(this);

    protected override void OnDisable() => Feed.Detach();
}

/// <summary>Shows the way to the more-apps page only while that has entries.</summary>
public sealed class MoreAppsButtonController : Component
{
    public SceneObject Button { get; set; } = null!;

    /// <summary>
    /// The first entry shows the button and further ones change nothing. Attaching starts with
    /// Disable, so without a handler or entries it stays hidden.
    /// </summary>
    private MoreAppsFeed Feed => field ??= new MoreAppsFeed(Enable, Disable);

    public void Enable(ItemGuiContainer entry) => Button.SetActive(true);

    public void Disable() => Button.SetActive(false);

    protected override void OnEnable() => Feed.Attach(this);

    protected override void OnDisable() => Feed.Detach();
}

/// <summary>Opens the more-apps page.</summary>
public sealed class MoreGamesBtn : Component
{
    public SceneObject MoreAppsWindow { get; set; } = null!;

    public void ShowMoreAppsWindow()
    {
        AnalyticsController.ShowMoreGamesStartScene();
        MoreAppsWindow.SetActive(true);
    }
}
