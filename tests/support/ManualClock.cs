/*
 * Holds time still between calls to Advance, which moves Now and then rings the alarms that have
 * come due, on the caller's thread; setting Now alone rings none.
 */
namespace Savannah.Testing;

/// <summary>A wall clock that moves only when it is told to. Its timers fire once, as it passes them.</summary>
public sealed class ManualClock : TimeProvider
{
    private readonly List<Alarm> _alarms = [];

    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        _alarms.Add(alarm);
        return alarm;
    }

    public void Advance(TimeSpan span)
    {
        Now += span;
        // Indexed, since a callback may create a timer, and adding to the list would break a
        // foreach.
        for (int i = 0; i < _alarms.Count; i++)
            _alarms[i].RingIfDue();
    }

    private sealed class Alarm(ManualClock clock, Action ring) : ITimer
    {
        private DateTimeOffset? _due;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.Now + dueTime;
            return true;
        }

        public void RingIfDue()
        {
            // With no due time the comparison is false, so a disarmed alarm stays silent.
            if (!(clock.Now >= _due))
                return;

            // Cleared before the call, so that the callback can set the alarm again through
            // Change.
            _due = null;
            ring();
        }

        public void Dispose() => _due = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
