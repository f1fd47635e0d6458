namespace Savannah.Game.Shop;

/// <summary>
/// The coin shop behind the HUD's purse. Nothing in the game is sold for money, so it shows the player's coins and the
/// ways to earn more that this scene offers: a video, our pages and the wheel's free spins.
/// </summary>
public sealed class ShopGuiController : AbstractWindowGuiController
{
    public static ShopGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>Always offered; a failed video says so in a toast.</summary>
    public SceneObject VideoOffer { get; set; } = null!;

    public Label VideoCoins { get; set; } = null!;

    /// <summary>Offered while one of our pages has not paid yet.</summary>
    public SceneObject PagesOffer { get; set; } = null!;

    public Label PageCoins { get; set; } = null!;

    /// <summary>Offered while the wheel of this scene has free spins.</summary>
    public SceneObject WheelOffer { get; set; } = null!;

    public Label FreeSpins { get; set; } = null!;

    public void WatchVideo()
    {
        GlobalAudioManager.PlaySound(AudioClipsKeys.Click);
        GeneralActions.Instance?.ShowWatchVideoForMoney();
    }

    // Unlike the offer after a reward, a visit that the player asks for is not an event of its own.
    public void VisitPages()
    {
        if (ExtraCoinsGuiController.Instance is not { } pages || !pages.HasUnpaidOffers())
            return;

        pages.ShowExtraCoinsItems();
        pages.Open();
    }

    public void SpinWheel() => WheelGuiController.I?.Open();

    /// <summary>Shows the offers that can be taken now, with what they pay now.</summary>
    public void UpdateOffers()
    {
        VideoCoins.Text = $"{GeneralActions.VideoCoins * RpgData.MultiplierCoins}";
        PageCoins.Text = $"{ExtraCoinsItem.EXTRA_COINS_REWARD * RpgData.MultiplierCoins}";
        FreeSpins.Text = $"{WheelGuiController.FreeSpinCount}";
        VideoOffer.SetActive(true);
        PagesOffer.SetActive(ExtraCoinsGuiController.Instance?.HasUnpaidOffers() ?? false);
        WheelOffer.SetActive(WheelGuiController.I is not null && WheelGuiController.FreeSpinCount > 0);
    }

    protected override void OnOpened() => UpdateOffers();

    protected override void OnWake() => Instance = this;

    // A page or a spin pays a little after it is taken, when the offer may have run out.
    protected override void OnEnable() => RpgData.OnBalanceChanged += UpdateOffers;

    protected override void OnDisable() => RpgData.OnBalanceChanged -= UpdateOffers;
}
