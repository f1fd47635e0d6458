namespace Savannah.Game.Shop;

/// <summary>A window that offers something for a video, and can't be declined in its first moment.</summary>
public abstract class VideoOfferGuiController : AbstractWindowGuiController
{
    private Routine? _closeDelay;

    /// <summary>Appears a little after the window.</summary>
    public SceneObject CloseBtn { get; set; } = null!;

    /// <summary>In seconds.</summary>
    protected static float CloseDelay => AppModel.GameState.GameConfig.DoubleRewardCloseDelay;

    public override void Open()
    {
        base.Open();
        _closeDelay?.Stop();
        _closeDelay = StartRoutine(DelayCloseButton());
    }

    // In real time, since a finishing move may have stopped the clock.
    private IEnumerator<Wait> DelayCloseButton()
    {
        CloseBtn.SetActive(false);
        yield return Wait.RealSeconds(CloseDelay);
        CloseBtn.SetActive(true);
    }
}
