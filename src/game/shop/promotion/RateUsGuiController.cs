namespace Savannah.Game.Shop;

/// <summary>Asks for a rating. Either answer is final.</summary>
public sealed class RateUsGuiController : AbstractWindowGuiController
{
    public static RateUsGuiController? Instance { get => field.IfExists(); private set; }

    /// <summary>The button that opens the window. It is shown only while the game is not rated.</summary>
    public SceneObject? Opener { get; set; }

    public override void Open()
    {
        base.Open();
        AnalyticsController.RateWindowShown();
    }

    public void OpenPlayMarketLink()
    {
        AnalyticsController.RateGame();
        WebLinks.Rate();
        Close();
    }

    public void RejectToRate()
    {
        AnalyticsController.DontRateGame();
        RpgData.IsRated = true;
        Close();
    }

    protected override void OnEnable() => RpgData.OnRate += ShowOpener;

    protected override void OnStart()
    {
        base.OnStart();
        Instance = this;
        ShowOpener();
    }

    protected override void OnDisable() => RpgData.OnRate -= ShowOpener;

    private void ShowOpener() => Opener?.SetActive(!RpgData.IsRated);
}

/// <summary>The start menu's request for a rating, until there has been one.</summary>
public sealed class RateUsStartSceneGuiController : AbstractGuiController
{
    public void OnRateBtnAction()
    {
        WebLinks.Rate();
        SetInfoWindow(false);
        AnalyticsController.RateGameOnStart();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetInfoWindow(!RpgData.IsRated);
    }
}
