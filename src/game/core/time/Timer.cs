namespace Savannah.Game.Core;

/// <summary>Shows the time left to an instant. When that has passed, it calls back and hides its own object.</summary>
public sealed class Timer : Component
{
    private float _nextUpdate;
    private long _finishTimeMilis;
    private Action? _onTimerFinish;

    /// <summary>The time between updates of the label, in seconds.</summary>
    public float TimerUpdFrequency { get; set; } = 0.5f;

    public Label TimerLabel { get; set; } = null!;

    /// <param name="finishTimeMilis">On the shared clock.</param>
    public void StartTimer(long finishTimeMilis, Action? onTimerOver) =>
        (_finishTimeMilis, _onTimerFinish) = (finishTimeMilis, onTimerOver);

    protected override void OnFrame()
    {
        if (Time.Now < _nextUpdate)
            return;

        _nextUpdate = Time.Now + TimerUpdFrequency;
        var left = TimeSpan.FromMilliseconds(_finishTimeMilis - TimelineUtils.CurrentTimeMilis());
        if (left >= TimeSpan.Zero)
        {
            TimerLabel.Text = $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
            return;
        }

        _onTimerFinish?.Invoke();
        SceneObject.SetActive(false);
    }
}
