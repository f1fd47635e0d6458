namespace Savannah.Server;

/// <summary>
/// How long each user's game has been connected to the rooms on each of the last few days (UTC), which is the time in
/// which it can have fought. It is kept in memory only: after a restart a game has fought only since it came back.
/// </summary>
internal sealed class PlayTime(TimeProvider clock)
{
    /// <summary>The days that are kept: today, and the days before it that a game may still report on.</summary>
    public const int DaysKept = 3;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Span> _users = [];

    /// <summary>Notes that the user's game has connected; nothing changes if it already is.</summary>
    public void Start(string userId)
    {
        lock (_gate)
        {
            Span span = _users.TryGetValue(userId, out Span? known) ? known : _users[userId] = new Span();
            span.Since ??= clock.GetUtcNow();
        }
    }

    public void Stop(string userId)
    {
        lock (_gate)
        {
            if (!_users.TryGetValue(userId, out Span? span) || span.Since is not { } since)
                return;

            DateTimeOffset now = clock.GetUtcNow();
            for (DateTimeOffset from = since; from < now; from = Midnight(from).AddDays(1))
            {
                DateOnly day = DateOnly.FromDateTime(from.UtcDateTime);
                DateTimeOffset until = Min(now, Midnight(from).AddDays(1));
                span.Days[day] = span.Days.GetValueOrDefault(day) + (until - from);
            }

            span.Since = null;
            DateOnly oldest = DateOnly.FromDateTime(now.UtcDateTime).AddDays(1 - DaysKept);
            foreach (DateOnly old in span.Days.Keys.Where(day => day < oldest).ToArray())
                span.Days.Remove(old);
            if (span.Days.Count == 0)
                _users.Remove(userId);
        }
    }

    /// <summary>How long the user's game has been connected on that day, until now.</summary>
    public TimeSpan On(string userId, DateOnly day)
    {
        lock (_gate)
        {
            if (!_users.TryGetValue(userId, out Span? span))
                return TimeSpan.Zero;

            TimeSpan connected = span.Days.GetValueOrDefault(day);
            if (span.Since is { } since)
            {
                var start = new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero);
                DateTimeOffset from = since > start ? since : start;
                DateTimeOffset until = Min(clock.GetUtcNow(), start.AddDays(1));
                if (until > from)
                    connected += until - from;
            }

            return connected;
        }
    }

    private static DateTimeOffset Midnight(DateTimeOffset instant) =>
        new(instant.UtcDateTime.Date, TimeSpan.Zero);

    private static DateTimeOffset Min(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;

    /// <summary>The days that a user's game was connected, and since when it is connected now, if it is.</summary>
    private sealed class Span
    {
        public DateTimeOffset? Since { get; set; }

        public Dictionary<DateOnly, TimeSpan> Days { get; } = [];
    }
}
