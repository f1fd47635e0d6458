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

    /// <summary>The rows of the built-in locations, each with the short name of its scene.</summary>
    public Template[] StaticScenes { get; set; } = [];

    public void ShowSceneList()
    {
        SetInfoWindow(true);
        CleatJoystickInput();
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
        if (RpgPlayerController.Instance is not { } player || player.RPGSYS.CurrentLevel >= least)
            return true;

        RestrictionGuiController.Instance?.OpenRestrictionWindow("NeedHigherLevelNewKey", least);
        return false;
    }

    private static void Play(BundleGuiView row)
    {
        if (BundleUtils.BundleExistsAndValid(row.BundleName))
            LoadSceneGui.Play(row.BundleName);
        else
            row.ShowActiveButton();
    }

    private static void Buy(BundleGuiView row)
    {
        if (RpgData.CoinsAmount < row.Price)
        {
            OutOfMoneyGuiController.I?.Open();
            return;
        }

        RpgData.ReduceCoins(row.Price);
        BundleUtils.PurchaseBundle(row.BundleName);
        row.ShowActiveButton();
    }

    private void AddSceneRow(Template template)
    {
        string scene = CoreConfig.GetFullSceneName(template.Prototype.Require<BundleGuiView>().BundleName);
        if (scene == LoadingSceneController.CurrentSceneName && !LoadingSceneController.IsMultiplayerScene)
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
        _bundleViews.ForEach(row => row.SceneObject.Destroy());
        _bundleViews.Clear();
        foreach (BundleItem item in AssetBundleManager.Instance.Bundles)
        {
            if (item.Name != LoadingSceneController.CurrentSceneName && AppModel.GameState.GetDlc(item.Name) is { } record)
                _bundleViews.Add(CreateBundleRow(item.Name, record));
        }

        ScrollView.Position = 0;
    }

    private BundleGuiView CreateBundleRow(string name, DlcSceneDto record)
    {
        BundleGuiView row = ViewPrefab.Instantiate(ListContent).Require<BundleGuiView>();
        row.SceneObject.Name = row.BundleName = name;
        (row.Desc, row.Price) = (Utils.GetLocalizedValue(record.LocalizedNames), record.Price);
        row.Icon.Texture = PictureFile.Load(BundleUtils.GetBundleIconPath(name));

        Gate(row.PlayButton, () => Play(row));
        Gate(row.DownloadButton, () => LoadSceneGui.Instance?.OpenWindowForbundle(name));
        Gate(row.BuyButton, () => Buy(row));
        return row;

        static void Gate(Button button, Action action) => button.Clicked.Add(() =>
        {
            if (PassesLevelGate())
                action();
        });
    }

    // The location that is being played has no row, and its icon may arrive all the same.
    private void OnIconDownloaded(string name)
    {
        if (FindRow(name) is not { } row)
            return;

        row.Icon.Texture = PictureFile.Load(BundleUtils.GetBundleIconPath(name));
        if (row.Icon.Texture is null)
            EngineLog.Error("Sprite is null");
    }

    private void UpdateBundleView(string name) => FindRow(name)?.ShowActiveButton();

    private BundleGuiView? FindRow(string name) => _bundleViews.Find(row => row.BundleName == name);
}
