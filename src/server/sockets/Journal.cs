using System.Globalization;

namespace Savannah.Server;

/// <summary>
/// The server's output for what clients do wrong. The first line of each kind in an interval is written at once;
/// the rest are only counted, and their count comes out as one line when the interval ends. A client that misbehaves
/// on purpose, a thousand times a second, then costs a couple of lines per interval instead of a full disk.
/// </summary>
internal sealed class Journal : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Action<string> _write;
    private readonly TimeSpan _interval;
    private readonly Timer _timer;

    /// <summary>The kinds that have been written in this interval, with the count of their lines held back.</summary>
    private readonly Dictionary<(string Counted, string Why), int> _heldBack = [];

    public Journal(Action<string> write, TimeSpan interval)
    {
        (_write, _interval) = (write, interval);
        _timer = new Timer(_ => Flush(), null, interval, interval);
    }

    /// <param name="line">What happened this time, such as whom a socket served.</param>
    /// <param name="counted">What a summary counts, such as "users dropped".</param>
    /// <param name="why">What the lines of this kind have in common.</param>
    public void Write(string line, string counted, string why)
    {
        // Writing under the lock keeps a summary after the line that it follows.
        lock (_gate)
        {
            if (_heldBack.TryGetValue((counted, why), out int held))
            {
                _heldBack[(counted, why)] = held + 1;
                return;
            }

            _heldBack[(counted, why)] = 0;
            _write(line);
        }
    }

    /// <summary>Writes the counts of this interval, and begins the next.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            foreach (((string counted, string why), int held) in _heldBack)
            {
                if (held > 0)
                {
                    _write(string.Create(CultureInfo.InvariantCulture,
                        $"{held} more {counted} in the last {_interval.TotalSeconds:0.#} s: {why}"));
                }
            }

            _heldBack.Clear();
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        Flush();
    }
}
