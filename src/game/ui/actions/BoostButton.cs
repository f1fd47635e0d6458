namespace Savannah.Game.Ui;

/// <summary>The boost's button, which shows the time that the boost has left before it begins to cool down.</summary>
public sealed class BoostButton : TimedGuiButton
{
    private bool _isUnderAction;

    public Bar BoostSlider { get; set; } = null!;

    public override void OnPointerDown()
    {
        if (_isUnderAction || !IsReady)
            return;

        Boost();
        base.OnPointerDown();
    }

    public void Boost()
    {
        _isUnderAction = true;
        BoostSlider.SceneObject.SetActive(true);
        CountDown(BoostSlider, RpgPlayerController.Instance?.GetCurrentBoost() ?? 0, () =>
        {
            _isUnderAction = false;
            BoostSlider.SceneObject.SetActive(false);
            Invoke();
        });
    }
}
