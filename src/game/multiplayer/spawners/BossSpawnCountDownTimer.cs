/*
 * Measures the wait against a stored finish time, not by adding up frames, so a slow frame does
 * not stretch it. SetTimer stores that time and the callback; OnFrame rewrites the label until the
 * time has passed, then hides the object and calls back.
 */
namespace Savannah.Game.Multiplayer;

/// <summary>Counts down to a boss's coming, and then hides.</summary>
public sealed class BossSpawnCountDownTimer : Component
{
    /// <summary>Seconds between refreshes.</summary>
    private const float TimerUpdFrequency = 0.3f;

    private Action? _onTimerFinish;
    private long _finishTimeMilis;
    private float _nextUpdTimer;

    public Label TimerLabel { get; set; } = null!;

    public void SetTimer(int intervalSeconds, Action? onFinish) =>
        (_finishTimeMilis, _onTimerFinish) =
        (TimelineUtils.CurrentTimeMilis() + intervalSeconds * TimeSpan.MillisecondsPerSecond, onFinish);

    public void StopTimer() => SetTimer(0, null);

    protected override void OnFrame()
    {
        if (Time.Now < _nextUpdTimer)
            return;

        _nextUpdTimer = Time.Now + TimerUpdFrequency;
        var left = TimeSpan.FromMilliseconds(_finishTimeMilis - TimelineUtils.CurrentTimeMilis());
        if (left >= TimeSpan.Zero)
        {
            TimerLabel.Text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            return;
        }

        // Cleared before the call, so that a callback which sets the timer again keeps its new
        // action.
        Action? finish = _onTimerFinish;
        _onTimerFinish = null;
        SceneObject.SetActive(false);
        finish?.Invoke();
    }
}
