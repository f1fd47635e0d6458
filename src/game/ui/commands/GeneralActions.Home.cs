/*
 * Forwards the commands for home decorations to BuyableObjectsController, which acts on its
 * current object. A preview hides the HUD, and ClosePreview must follow to bring it back.
 */
namespace Savannah.Game.Ui;

// The decorations of the home.
public sealed partial class GeneralActions
{
    public void BuyHomeElement() => BuyableObjectsController.Instance?.BuyCurrentObject();

    public void ShowInfoHomeElement() => BuyableObjectsController.Instance?.ShowInfoCurrentObject();

    public void PreviewHomeElement()
    {
        RootController.Instance?.SetUiActive(false);
        BuyableObjectsController.Instance?.PreviewCurrentObject();
    }

    public void ClosePreview()
    {
        RootController.Instance?.SetUiActive(true);
        BuyableObjectsController.Instance?.ClosePreview();
    }

    public void ShowVideoToReduceConstruction(Action onSuccess)
    {
        EngineLog.Info("[InfoAboutBuyaleController]: Showing video and skipping waiting");
        AnalyticsController.TrackSkipConstructionVideo();
        // The timer is shortened before onSuccess runs, so the caller's code already sees the
        // reduced time. Neither happens unless the video succeeds.
        ShowVideo(AdTags.ElementConstructionSkip, Reward.None, () =>
        {
            BuyableObjectsController.Instance?.ReduceTimerTime();
            onSuccess();
        });
    }
}
