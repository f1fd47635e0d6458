namespace Savannah.Game.Shop;

/// <summary>Offers a fallen player to rise on the spot and in full health, for a video.</summary>
public sealed class RessurectFullHpGuiController : VideoOfferGuiController
{
    public static RessurectFullHpGuiController? Instance { get => field.IfExists(); private set; }

    public override void Open()
    {
        base.Open();
        AnalyticsController.RessurectWindowShown(CloseDelay);
    }

    /// <summary>Only the video's coins depend on watching it to the end.</summary>
    public void RessurectWithFull()
    {
        base.Close();
        GeneralActions.Instance?.ShowVideoAdsResurrect();
        GameController.Instance?.RestartGameWithFullHp();
        AnalyticsController.WatchVideoAfterDeath(CloseDelay);
    }

    public override void Close()
    {
        base.Close();
        AnalyticsController.DontWatchVideoAfterDeath(CloseDelay);
        GameController.Instance?.RestartGame();
    }

    protected override void OnWake() => Instance = this;
}
