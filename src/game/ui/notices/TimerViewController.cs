namespace Savannah.Game.Ui;

/// <summary>Counts the hours and minutes down to the end of an event.</summary>
public sealed class TimerViewController : Component
{
    private static readonly TimeSpan OneMinute = TimeSpan.FromMinutes(1);

    private float _nextUpdTimer;
    private DateTime _endDate;

    /// <summary>How far this machine's clock is ahead of the one that gave the dates.</summary>
    private TimeSpan _diff;

    /// <summary>Raised at every refresh once the end has passed.</summary>
    public event Action? OnExpired;

    public Label Timer { get; set; } = null!;

    public Label TimerPrefix { get; set; } = null!;

    /// <summary>The time between refreshes, in seconds.</summary>
    public float TimerUpdFrequency { get; set; } = 5;

    public bool IsInited { get; private set; }

    /// <param name="startDate">The present moment, by the clock that the end is given in.</param>
    public void Init(DateTime startDate, DateTime endDate) =>
        (_endDate, _diff, IsInited) = (endDate, TimeUtils.Now - startDate, true);

    public void SetColor(Color textColor, Color numbersColor) =>
        (TimerPrefix.Color, Timer.Color) = (textColor, numbersColor);

    protected override void OnFrame()
    {
        if (!IsInited || Time.Now < _nextUpdTimer)
            return;

        Timer.SceneObject.SetActive(true);
        _nextUpdTimer = Time.Now + TimerUpdFrequency;
        TimeSpan left = _endDate - (TimeUtils.Now - _diff);
        Timer.Text = left <= OneMinute
            ? "00:00"
            : $"{left.Hours:D2}{Localizer.Localize("HoursKey")}:{left.Minutes:D2}{Localizer.Localize("MinuteKey")}";
        if (left <= TimeSpan.Zero)
            OnExpired?.Invoke();
    }
}
