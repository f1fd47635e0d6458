namespace Savannah.Game.Quests;

/// <summary>Calls back once, on a timer's thread, when a span of the wall clock has passed.</summary>
public sealed class CountDownTimer(TimeSpan span) : IDisposable
{
    private ITimer? _timer;

    public event Action? OnExpired;

    public void Start() =>
        _timer = Application.Clock.CreateTimer(_ => OnExpired?.Invoke(), null, span, Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer?.Dispose();
}

/// <summary>Shows a countdown in the world.</summary>
public sealed class CountdownWorldTimer : Component
{
    /// <summary>In seconds.</summary>
    private const float TimerUpdFrequency = 0.5f;

    private DateTime? _expiredTime;
    private float _nextUpdTimer;

    public event Action? OnExpired;

    public Label Timer { get; set; } = null!;

    public void Init(TimeSpan countdown) => _expiredTime = TimeUtils.Now + countdown;

    protected override void OnFrame()
    {
        if (_expiredTime is not { } end || Time.Now <= _nextUpdTimer)
            return;

        if (end - TimeUtils.Now is var left && left > TimeSpan.Zero)
        {
            // All the hours: a wait of a day and one hour must not read as one hour.
            (Timer.Text, _nextUpdTimer) = (HomeElementTimer.Format(left), Time.Now + TimerUpdFrequency);
            return;
        }

        _expiredTime = null;
        OnExpired?.Invoke();
    }
}
