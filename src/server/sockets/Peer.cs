using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Savannah.Server;

/// <summary>
/// One client's socket. Sending to it only queues, so no service ever waits for a client; one that floods the server,
/// or doesn't take what it is sent, is dropped alone.
/// </summary>
internal sealed class Peer
{
    /// <summary>More unsent bytes than this mean that the client has stalled. The fullest room's replay fits.</summary>
    private const int LargestBacklog = 4 << 20;

    /// <summary>Each this many bytes count as one more message against the rate.</summary>
    private const double BytesPerMessage = 256;

    /// <summary>How many seconds' worth of messages may come at once.</summary>
    private const double BurstSeconds = 3;

    /// <summary>How long a socket stays open after its last packet, which a prompt closing could overtake.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly Action _abort;
    private readonly ServerOptions _options;
    private long _backlog;
    private long _lastAdmission = Stopwatch.GetTimestamp();
    private double _spent;
    private int _refusals;
    private volatile bool _isClosed;

    public Peer(string userId, IClientProxy client, Action abort, ServerOptions options)
    {
        (UserId, _abort, _options) = (userId, abort, options);
        _ = SendQueuedAsync(client);
    }

    /// <summary>The account whose session opened the socket.</summary>
    public string UserId { get; }

    public void Send(IRoomEvent message) => Send(Wire.Pack(message));

    public void Send(IBackendEvent message) => Send(Wire.Pack(message));

    public void Send(byte[] packet)
    {
        if (Interlocked.Add(ref _backlog, packet.Length) > LargestBacklog)
            Drop("it has stalled");
        else
            _outbox.Writer.TryWrite(packet);
    }

    /// <summary>Counts an incoming packet against the rate. False when it must not be read.</summary>
    public bool Admit(int size)
    {
        long now = Stopwatch.GetTimestamp();
        double earned = Stopwatch.GetElapsedTime(_lastAdmission, now).TotalSeconds * _options.MessageRate;
        _lastAdmission = now;
        _spent = Math.Max(_spent - earned, 0) + 1 + size / BytesPerMessage;
        if (_spent > _options.MessageRate * BurstSeconds)
            Drop("it floods");
        return !_isClosed;
    }

    /// <summary>
    /// Notes a request that the client had no right to make, or made wrongly, and that is refused or ignored. Only the
    /// socket's first is logged, so that a client which keeps at it can't fill the output.
    /// </summary>
    public void Refuse(string reason)
    {
        if (Interlocked.Increment(ref _refusals) == 1)
            _options.Log($"Refused user {UserId}: {reason}");
    }

    /// <summary>Ends the socket after what is queued has gone out.</summary>
    public void HangUp()
    {
        _isClosed = true;
        _outbox.Writer.TryComplete();
    }

    /// <summary>Ends the socket at once. The service hears of it later, as of any other closing.</summary>
    public void Drop(string reason)
    {
        if (_isClosed)
            return;

        _options.Log($"Dropped user {UserId}: {reason}.");
        HangUp();
        _abort();
    }

    private async Task SendQueuedAsync(IClientProxy client)
    {
        try
        {
            await foreach (byte[] packet in _outbox.Reader.ReadAllAsync())
            {
                await client.SendAsync(Wire.Method, packet);
                Interlocked.Add(ref _backlog, -packet.Length);
            }

            await Task.Delay(Linger);
        }
        finally
        {
            _abort();
        }
    }
}
