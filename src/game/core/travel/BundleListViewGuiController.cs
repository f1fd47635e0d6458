/*
 * Fills the portal's window with two kinds of rows. Those of built-in scenes are made in OnStart
 * and load their scene directly; those of bundles are kept in _bundleViews and rebuilt by
 * UpdateBundleList when the bundle list or the app model changes. While the window is enabled,
 * events from AssetBundleManager also refresh single rows, found by bundle name. A click on a
 * bundle's row has to pass the level gate, and then leads to Play, to Buy or to the download
 * window of LoadSceneGui.
 */
namespace Savannah.Game.Core;

/// <summary>The portal's window: the built-in locations, and those that can be bought and downloaded.</summary>
public sealed class BundleListViewGuiController : AbstractWindowGuiController
{
    private readonly List<BundleGuiView> _bundleViews = [];

    public static BundleListViewGuiController? I { get => field.IfExists(); private set; }

    public ScrollView ScrollView { get; set; } = null!;

    public Transform ListContent { get; set; } = null!;

    /// <summary>The row of a bundle.</summary>
    public Template ViewPrefab { get; set; } = null!;

    /// <summary>The rows of the built-in locations, each with the short or the full name of its scene.</summary>
    public Template[] StaticScenes { get; set; } = [];

    /// <summary>Called when the portal shows the list.</summary>
    public Action? OnShowList { get; set; }

    /// <summary>Called when the list is closed.</summary>
    public Action? OnHideList { get; set; }

    public static string CurrentSceneName => LoadingSceneController.CurrentSceneName;

    /// <summary>The list comes with the place, so it is neither heard nor counted as it opens.</summary>
    public void ShowSceneList()
    {
        SetInfoWindow(true);
        CleatJoystickInput();
        OnShowList.TryInvoke();
    }

    public override void Close()
    {
        base.Close();
        OnHideList.TryInvoke();
    }

    /// <summary>
    /// Covers the rows of bundles only. Built-in rows aren't kept in the list, and their button is
    /// Play in any case.
    /// </summary>
    public void UpdateButtonStates() => _bundleViews.ForEach(row => row.ShowActiveButton());

    /// <summary>Gives each built-in row the full name of its scene.</summary>
    public void SetStaticScenesNames()
    {
        // This writes to the prototypes themselves. FullSceneName leaves a full name alone, so a
        // second call, or AddSceneRow afterwards, changes nothing more.
        foreach (Template template in StaticScenes)
        {
            BundleGuiView row = template.Prototype.Require<BundleGuiView>();
            row.BundleName = FullSceneName(row.BundleName);
        }
    }

    protected override void OnWake() => I = this;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (Template row in StaticScenes)
            AddSceneRow(row);
        UpdateBundleList();
    }

    protected override void OnEnable()
    {
        // OnDisable has to take off the same four handlers. One left behind would still be called
        // for a disabled window, and would be called twice after the next enabling.
        AssetBundleManager.OnIconDownloaded += OnIconDownloaded;
        AssetBundleManager.OnBundleListUpdated += UpdateBundleList;
        AssetBundleManager.OnBundleDownloaded += UpdateBundleView;
        AppModel.OnModelUpdated += UpdateBundleList;
    }

    protected override void OnDisable()
    {
        AssetBundleManager.OnIconDownloaded -= OnIconDownloaded;
        AssetBundleManager.OnBundleListUpdated -= UpdateBundleList;
        AssetBundleManager.OnBundleDownloaded -= UpdateBundleView;
        AppModel.OnModelUpdated -= UpdateBundleList;
    }

    /// <summary>Whether the player's level is enough for other locations. If not, the player is told.</summary>
    private static bool PassesLevelGate()
    {
        int least = AppModel.GameState.PlayerConfig.MinDlcLevel;
        // Without a player there is no level to compare, so the gate is open. The least level
        // itself is enough: if it is 5, level 5 passes and level 4 gets the window.
        if (RpgPlayerController.Instance is not { } player || player.RPGSYS.CurrentLevel >= least)
            return true;

        RestrictionGuiController.Instance?.OpenRestrictionWindow("NeedHigherLevelNewKey", least);
        return false;
    }

    private static void Play(BundleGuiView row)
    {
        // The bundle may have gone or become invalid since the button was shown. The row then
        // picks its button again: Download, or Buy if it has a price and isn't purchased.
        if (BundleUtils.BundleExistsAndValid(row.BundleName))
            LoadSceneGui.Play(row.BundleName);
        else
            row.ShowActiveButton();
    }

    private static void Buy(BundleGuiView row)
    {
        // A balance equal to the price is enough: 300 coins buy a row at 300, while 299 open the
        // other window and nothing is taken.
        if (RpgData.CoinsAmount < row.Price)
        {
            OutOfMoneyGuiController.I?.Open();
            return;
        }

        RpgData.ReduceCoins(row.Price);
        BundleUtils.PurchaseBundle(row.BundleName);
        // Has to follow the purchase, since the row asks BundleUtils whether its bundle is
        // purchased before it picks a button.
        row.ShowActiveButton();
    }

    // A name that has been made full already would name no scene if it were made so again.
    private static string FullSceneName(string name) =>
        name.EndsWith("-" + CoreConfig.Postfix, StringComparison.Ordinal) ? name : CoreConfig.GetFullSceneName(name);

    private void AddSceneRow(Template template)
    {
        string scene = FullSceneName(template.Prototype.Require<BundleGuiView>().BundleName);
        // The scene being played gets no row, except in multiplayer, where its row remains and
        // loads the scene of the same name.
        if (scene == CurrentSceneName && !LoadingSceneController.IsMultiplayerScene)
            return;

        BundleGuiView row = template.Instantiate(ListContent).Require<BundleGuiView>();
        (row.IsStatic, row.BundleName) = (true, scene);
        row.PlayButton.Clicked.Add(() =>
        {
            MultiplayerController.DisconnectedIntentionally = true;
            LoadingSceneController.LoadScene(scene);
        });
    }

    private void UpdateBundleList()
    {
        // The objects are destroyed before the list is cleared, as it holds the references to
        // them. Built-in rows aren't in it, and stay.
        _bundleViews.ForEach(row => row.SceneObject.Destroy());
        _bundleViews.Clear();
        foreach (BundleItem item in AssetBundleManager.Instance.Bundles)
        {
            // A bundle gets a row only if the game state has a record for it, which supplies the
            // title and the price.
            if (item.Name != CurrentSceneName && AppModel.GameState.GetDlc(item.Name) is { } record)
                _bundleViews.Add(CreateBundleRow(item.Name, record));
        }

        ScrollView.Position = 0;
    }

    private BundleGuiView CreateBundleRow(string name, DlcSceneDto record)
    {
        BundleGuiView row = ViewPrefab.Instantiate(ListContent).Require<BundleGuiView>();
        // FindRow matches BundleName, so later icon and download events reach this row only
        // through the name set here.
        row.SceneObject.Name = row.BundleName = name;
        (row.Desc, row.Price) = (Utils.GetLocalizedValue(record.LocalizedNames), record.Price);
        row.Icon.Texture = PictureFile.Load(BundleUtils.GetBundleIconPath(name));

        Gate(row.PlayButton, () => Play(row)).Caption = row.PlayButton.GetInChildren<Label>();
        Gate(row.DownloadButton, () => LoadSceneGui.Instance?.OpenWindowForbundle(name)).Caption =
            row.DownloadButton.GetInChildren<Label>();
        // This button alone depends on a price as well as a level. The price is given as a
        // function, so it is read from the row when it is asked for.
        Gate(row.BuyButton, () => Buy(row)).Price = () => row.Price;
        return row;

        static WithinReach Gate(Button button, Action action)
        {
            button.Clicked.Add(() =>
            {
                // The level is checked at the click and not when the row is made, so a player who
                // has gained a level since then needs no new row.
                if (PassesLevelGate())
                    action();
            });
            return button.SceneObject.Add<WithinReach>(
                reach => reach.Level = static () => AppModel.GameState.PlayerConfig.MinDlcLevel);
        }
    }

    private void OnIconDownloaded(string name)
    {
        string path = BundleUtils.GetBundleIconPath(name);
        if (FindRow(name) is not { } row)
        {
            // The location that is being played has no row, and its icon may arrive all the same.
            if (name != CurrentSceneName)
                EngineLog.Error($"View for [{name}] not found");
            return;
        }

        if (!FileUtils.FileExists(path))
        {
            EngineLog.Error($"File [{path}] doesn't exist");
            return;
        }

        row.Icon.Texture = PictureFile.Load(path);
        if (row.Icon.Texture is null)
            EngineLog.Error("Sprite is null");
    }

    /// <summary>
    /// Once the bundle is valid, the row turns from Download to Play. Without a row, as for the
    /// location being played, nothing happens.
    /// </summary>
    private void UpdateBundleView(string name) => FindRow(name)?.ShowActiveButton();

    private BundleGuiView? FindRow(string name) => _bundleViews.Find(row => row.BundleName == name);
}
