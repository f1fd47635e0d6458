namespace Savannah.Game.Shop;

/// <summary>Pays once for a visit to each of our pages. It offers itself until it has been closed once.</summary>
public sealed class ExtraCoinsGuiController : AbstractGuiController
{
    public const string FbItem = "FB";
    public const string VkItem = "VK";

    /// <summary>Between a click and its coins, in seconds.</summary>
    private const float RewardDelay = 1.2f;

    private readonly List<ExtraCoinsItem> _dynamicItems = [];
    private List<ExtraCoinsItem> _staticItems = [];

    public static ExtraCoinsGuiController? Instance { get => field.IfExists(); private set; }

    public Grid Grid { get; set; } = null!;

    public ScrollView ScrollView { get; set; } = null!;

    /// <summary>An item for a more-apps entry.</summary>
    public Template ItemTemplate { get; set; } = null!;

    /// <summary>Holds the coins between a click and their arrival.</summary>
    public OwedCoins Owed { get; set; } = null!;

    private IEnumerable<ExtraCoinsItem> Items => _staticItems.Concat(_dynamicItems);

    private MoreAppsFeed Feed => field ??= new MoreAppsFeed(AddItem, ClearList);

    public bool ExtraCoinsItemsAvailable() => !RpgData.IsExtraMoneyWindowShown && HasUnpaidOffers();

    /// <summary>
    /// Whether a page has yet to pay, so that the window still has something to offer when asked for.
    /// </summary>
    public bool HasUnpaidOffers() => Items.Any(item => !item.IsReceived);

    /// <summary>Opens the window if it has something to offer and the server answers. Play goes on meanwhile.</summary>
    public void OfferIfOnline()
    {
        if (!CanOffer())
            return;

        NetworkUtils.CheckInternetConnectionAsync(isOnline =>
        {
            if (!isOnline || !CanOffer())
                return;

            WindowQueue.Open(this, WindowTurn.Offer, () =>
            {
                if (!CanOffer())
                    return;

                AnalyticsController.ExtraCoinsWindowOpened();
                Open();
            });
        });

        bool CanOffer() => this.Exists() && !IsOpened && ExtraCoinsItemsAvailable();
    }

    public void ItemClicked(ExtraCoinsItem item)
    {
        if (item.IsReceived)
            return;

        RpgData.ReceiveExtraCoins(item.ItemName);
        Owed.Owe(item.RewardCount);
        Redirect(item);
        ShowExtraCoinsItems();
        StartRoutine(GiveReward(item.RewardCount));
        if (!ExtraCoinsItemsAvailable())
            Close();
    }

    /// <summary>Shows the offers that are still open, each once.</summary>
    public void ShowExtraCoinsItems()
    {
        HashSet<string> shown = [];
        foreach (ExtraCoinsItem item in Items)
            item.SceneObject.SetActive(!item.IsReceived && shown.Add(item.ItemName));
        RestoreScrollView();
    }

    public void AddItem(ItemGuiContainer entry)
    {
        ExtraCoinsItem item = ItemTemplate.Instantiate(Grid.Transform).Require<ExtraCoinsItem>();
        (item.ItemName, item.Texture.Texture, item.BtnAction) = (entry.AppNameKey, entry.IconTexture, entry.BtnAction);
        MoreAppsFeed.ShowTitle(item.Title, entry.AppNameKey);
        _dynamicItems.Add(item);
        ShowExtraCoinsItems();
    }

    public void ClearList()
    {
        _dynamicItems.ForEach(item => item.SceneObject.Destroy());
        _dynamicItems.Clear();
    }

    public void RestoreScrollView() => ScrollView.Position = 0;

    public override void Close()
    {
        base.Close();
        RpgData.IsExtraMoneyWindowShown = true;
    }

    protected override void OnWake()
    {
        Instance = this;
        _staticItems = Grid.SceneObject.GetAllInChildren<ExtraCoinsItem>(includeInactive: true);
        ShowExtraCoinsItems();
    }

    protected override void OnEnable() => Feed.Attach(this);

    protected override void OnDisable() => Feed.Detach();

    private void Redirect(ExtraCoinsItem item)
    {
        if (item.ItemName == FbItem)
            Require<SocialController>().OpenFbBtn();
        else if (item.ItemName == VkItem)
            Require<SocialController>().OpenVkBtn();
        else
            item.BtnAction?.Invoke();
    }

    private IEnumerator<Wait> GiveReward(int money)
    {
        yield return Wait.Seconds(RewardDelay);
        Owed.Pay(money);
        InfoAboutReceiveMoneyGui.Instance?.ShowNotification(
            Reward.Coins, "VideoCoinsResultSuccessKey", money, 0, InfoAboutReceiveMoneyGui.LifeTime);
    }
}
