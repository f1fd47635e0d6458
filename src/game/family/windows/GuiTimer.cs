/*
 * Each frame subtracts the shared clock from the chosen need's instant in the cub's record, which
 * is held by reference so that later care shows by itself, and the label is rewritten when the
 * result changes.
 */
namespace Savannah.Game.Family;

/// <summary>Shows, on the label on its object, how long it is until one of a cub's needs decays again.</summary>
public sealed class GuiTimer : Component
{
    private const long Decaying = -1;

    private CubData? _data;
    private TimerType _timerType;
    /// <summary>
    /// Null equals no count, not even Decaying, so the first frame with data writes the label.
    /// </summary>
    private long? _shownSeconds;

    public void SetData(CubData data, TimerType type) => (_data, _timerType) = (data, type);

    protected override void OnFrame()
    {
        if (_data is null)
            return;

        long left = _timerType switch
        {
            TimerType.TIMER_JOY => _data.JoyTime,
            TimerType.TIMER_HEALTH => _data.HealTime,
            _ => _data.HungerTime,
        } - TimelineUtils.CurrentTimeMilis();
        // Rounds down: 61,500 ms left gives 61 and "00:01:01", 400 ms gives 0 and "00:00:00", and
        // 0 or less gives the dashes.
        long seconds = left > 0 ? left / TimeSpan.MillisecondsPerSecond : Decaying;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        Require<Label>().Text =
            seconds == Decaying ? "--:--:--" : TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss");
    }
}
