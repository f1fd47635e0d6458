/*
 * Runs a message box on a countdown that ShowNotification fills and OnFrame drains. A message that
 * comes while another is shown replaces its text and starts the time afresh.
 */
namespace Savannah.Game.Ui;

/// <summary>A message that slides in, and out again when it has had its time.</summary>
public sealed class StoreNotificationController : Component
{
    private float _timeLeft;
    private bool _isShown;

    /// <summary>In seconds.</summary>
    public float Duration { get; set; } = 5;

    public Animator MsgBoxAnim { get; set; } = null!;

    public Label MsgText { get; set; } = null!;

    public void ShowNotification(string text)
    {
        MsgBoxAnim.SceneObject.SetActive(true);
        (MsgText.Text, _timeLeft, _isShown) = (text, Duration, true);
        MsgBoxAnim.SetTrigger(ShowableGuiWindow.ShowTrigger);
    }

    /// <summary>
    /// Only empties the countdown, so the box leaves at the next OnFrame.
    /// </summary>
    public void HideNow() => _timeLeft = 0;

    protected override void OnFrame()
    {
        if (!_isShown || (_timeLeft -= Time.Delta) > 0)
            return;

        MsgBoxAnim.SetTrigger(ShowableGuiWindow.HideTrigger);
        _isShown = false;
    }
}
