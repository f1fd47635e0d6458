namespace Savannah.Game.Shop;

/// <summary>Asks a player whose home has grown to tell others of it. A refusal isn't remembered.</summary>
public sealed class ShareHomeGuiController : AbstractWindowGuiController
{
    public static ShareHomeGuiController? Instance { get => field.IfExists(); private set; }

    public override void Open()
    {
        base.Open();
        AnalyticsController.ShareHomeWindowShown();
    }

    public void OpenPlayMarketLink()
    {
        AnalyticsController.ShareHome();
        WebLinks.Rate();
        Close();
    }

    public void RejectToRate()
    {
        AnalyticsController.DontShareHome();
        Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Instance = this;
    }
}
