namespace Savannah.Game.Wild;

/// <summary>Counts a decoration's construction down, on a label over its site.</summary>
public sealed class HomeElementTimer : Component
{
    private ElementToBuy? _underBuild;
    private long _timerTime;
    private float _nextUpdTimer;

    public event Action<ElementToBuy>? OnHomeElementBuilded;

    public Label Timer { get; set; } = null!;

    /// <summary>The label, with whatever else shows that work is going on.</summary>
    public SceneObject Works { get; set; } = null!;

    /// <summary>In seconds.</summary>
    public float TimerUpdFrequency { get; set; } = 0.5f;

    /// <summary>Hours, minutes and seconds. The hours go past 24.</summary>
    public static string Format(TimeSpan left) => $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>The time from now until an instant of the shared clock.</summary>
    public static TimeSpan Until(long end) => TimeSpan.FromMilliseconds(end - TimelineUtils.CurrentTimeMilis());

    public void StartTimer(long end, ElementToBuy element) => (_timerTime, _underBuild) = (end, element);

    public void ChangeTimerTime(long end) => _timerTime = end;

    protected override void OnFrame()
    {
        if (_underBuild is not { } element || Time.Now <= _nextUpdTimer)
            return;

        _nextUpdTimer = Time.Now + TimerUpdFrequency;
        TimeSpan left = Until(_timerTime);
        if (left >= TimeSpan.Zero)
        {
            Timer.Text = Format(left);
            return;
        }

        (_underBuild, Enabled) = (null, false);
        OnHomeElementBuilded?.Invoke(element);
    }
}
