using System.Diagnostics;

namespace Savannah.Online;

/// <summary>Follows the room service's clock from occasional readings, and times the round trip on the way.</summary>
internal sealed class ServerClock(TimeProvider wallClock)
{
    private static readonly TimeSpan QueryPeriod = TimeSpan.FromSeconds(2);

    private DateTimeOffset _origin = wallClock.GetUtcNow();
    private long _lastQuery;

    /// <summary>Seconds since the service started.</summary>
    public double Now => (wallClock.GetUtcNow() - _origin).TotalSeconds;

    /// <summary>The last round trip, in milliseconds.</summary>
    public int Ping { get; private set; }

    /// <summary>The query to send, when one is due.</summary>
    public ClockQuery? NextQuery() => Stopwatch.GetElapsedTime(_lastQuery) < QueryPeriod
        ? null
        : new ClockQuery(_lastQuery = Stopwatch.GetTimestamp());

    public void Read(ClockReading reading, long arrival)
    {
        TimeSpan roundTrip = Stopwatch.GetElapsedTime(reading.Stamp, arrival);
        Ping = (int)Math.Ceiling(roundTrip.TotalMilliseconds);
        Set(reading.ServerTime + roundTrip.TotalSeconds / 2, arrival);
    }

    /// <param name="arrival">When the time was true. The message may have waited in a paused queue since.</param>
    public void Set(double serverTime, long arrival) =>
        _origin = wallClock.GetUtcNow() - TimeSpan.FromSeconds(serverTime) - Stopwatch.GetElapsedTime(arrival);
}
