using System.Diagnostics;

namespace Savannah.Server;

/// <summary>
/// What one socket has sent: when it last showed life, and how much of the message rate it has spent. Every message
/// counts, whatever its kind, pings too, and so does every byte that the connection reads, WebSocket control frames
/// among them, so that nothing can be sent for free.
/// </summary>
/// <param name="flooded">Told once, as the socket first goes over the rate, before it is ended.</param>
internal sealed class Pulse(ServerOptions options, Action? flooded = null)
{
    /// <summary>Each this many bytes count as one more message against the rate.</summary>
    private const double BytesPerMessage = 256;

    /// <summary>How many seconds' worth of messages may come at once.</summary>
    private const double BurstSeconds = 3;

    // The messages of a socket are read within the request that opened it, so they find its pulse here.
    private static readonly AsyncLocal<Pulse?> Ambient = new();

    // The hub counts messages, the WebSocket beneath it empty frames and the connection beneath that bytes.
    private readonly Lock _gate = new();
    private readonly long _opened = Stopwatch.GetTimestamp();
    private long _lastHeard;
    private double _spent;
    private volatile bool _isEnded;
    private int _isFloodTold;

    /// <summary>The pulse of the socket whose messages are being read.</summary>
    public static Pulse? Current
    {
        get => Ambient.Value;
        set => Ambient.Value = value;
    }

    /// <summary>Notes that the server has ended the socket, which may yet take a while to close.</summary>
    public void End() => _isEnded = true;

    /// <summary>Whether the socket has gone over the rate.</summary>
    public bool HasFlooded { get; private set; }

    /// <summary>
    /// True once, for the first to ask after the socket has flooded: its drop is told by the hub, or by the door when
    /// the flood came before the hub took the socket up.
    /// </summary>
    public bool TakeFloodToTell() => HasFlooded && Interlocked.Exchange(ref _isFloodTold, 1) == 0;

    /// <summary>Counts a message. False when the socket has gone over the rate.</summary>
    public bool AdmitMessage() => Admit(1);

    /// <summary>
    /// Counts bytes that the socket's connection has read, of messages and control frames alike. False when the
    /// socket has gone over the rate.
    /// </summary>
    public bool AdmitBytes(long size) => Admit(size / BytesPerMessage);

    private bool Admit(double cost)
    {
        lock (_gate)
        {
            long now = Stopwatch.GetTimestamp();
            long last = _lastHeard == 0 ? now : _lastHeard;
            double earned = Stopwatch.GetElapsedTime(last, now).TotalSeconds * options.MessageRate;
            Volatile.Write(ref _lastHeard, now);
            _spent = Math.Max(_spent - earned, 0) + cost;
            if (!HasFlooded && _spent > options.MessageRate * BurstSeconds)
            {
                HasFlooded = true;
                flooded?.Invoke();
            }

            return !HasFlooded;
        }
    }

    /// <summary>Whether the socket has sent nothing for the time-out, since it opened or its last message.</summary>
    public bool IsSilent(long now)
    {
        long last = Volatile.Read(ref _lastHeard);
        double quiet = Stopwatch.GetElapsedTime(last == 0 ? _opened : last, now).TotalSeconds;
        return !_isEnded && quiet > options.SocketTimeout;
    }
}
