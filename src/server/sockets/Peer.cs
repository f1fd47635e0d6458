using Microsoft.AspNetCore.SignalR;

namespace Savannah.Server;

/// <summary>
/// One client's socket. No service ever waits for a client: a packet goes out at once while the socket takes it, and
/// is queued behind the others while it doesn't. A client that floods the server, or doesn't take what it is sent, is
/// dropped alone.
/// </summary>
internal sealed class Peer
{
    /// <summary>More unsent bytes than this mean that the client has stalled. The fullest room's replay fits.</summary>
    private const int LargestBacklog = 4 << 20;

    /// <summary>How long a socket stays open after its last packet, which a prompt closing could overtake.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

    /// <summary>What waits for the packet that is going out. It is also the lock for what follows.</summary>
    private readonly Queue<Parcel> _outbox = [];
    private readonly HubConnectionContext _socket;
    private readonly Action _abort;
    private readonly Journal _journal;
    private long _backlog;
    private int _refusals;
    private bool _isSending;
    private volatile bool _isClosed;

    public Peer(string userId, string? address, HubConnectionContext socket, Action abort, Journal journal) =>
        (UserId, Address, _socket, _abort, _journal) = (userId, address, socket, abort, journal);

    /// <summary>The account whose session opened the socket.</summary>
    public string UserId { get; }

    /// <summary>The key of the address that the socket comes from; null for one that no limit applies to.</summary>
    public string? Address { get; }

    /// <summary>Whether the socket has been ended, or is being, so that what it still sends goes unheard.</summary>
    public bool IsClosed => _isClosed;

    public void Send(IRoomEvent message) => Send(new Parcel(Wire.Pack(message)));

    public void Send(IBackendEvent message) => Send(new Parcel(Wire.Pack(message)));

    public void Send(Parcel parcel)
    {
        if (Interlocked.Add(ref _backlog, parcel.Size) > LargestBacklog)
        {
            Drop("it has stalled");
            return;
        }

        lock (_outbox)
        {
            if (_isClosed)
                return;
            if (_isSending)
            {
                _outbox.Enqueue(parcel);
                return;
            }

            _isSending = true;
        }

        // Going out at once spares each delivery a trip through the thread pool, which is what a crowded server
        // would make it wait for.
        _ = SendFromAsync(parcel);
    }

    /// <summary>
    /// Notes a request that the client had no right to make, or made wrongly, and that is refused or ignored. Only the
    /// socket's first is logged, so that a client which keeps at it can't fill the output.
    /// </summary>
    public void Refuse(string reason)
    {
        if (Interlocked.Increment(ref _refusals) == 1)
            _journal.Write($"Refused user {UserId}: {reason}", "requests refused", reason);
    }

    /// <summary>Ends the socket after what is queued has gone out.</summary>
    public void HangUp()
    {
        lock (_outbox)
        {
            if (_isClosed)
                return;

            _isClosed = true;
            if (_isSending)
                return;
        }

        _ = LingerAsync();
    }

    /// <summary>Ends the socket at once. The service hears of it later, as of any other closing.</summary>
    /// <param name="detail">What sets this case apart from others of its reason, for the first line only.</param>
    public void Drop(string reason, string? detail = null)
    {
        if (_isClosed)
            return;

        _journal.Write($"Dropped user {UserId}: {reason}{(detail is null ? "" : $": {detail}")}.", "users dropped",
            $"{reason}.");
        HangUp();
        _abort();
    }

    /// <summary>Sends a parcel and then, in order, whatever has been queued meanwhile.</summary>
    private async Task SendFromAsync(Parcel first)
    {
        try
        {
            for (Parcel? parcel = first; parcel is not null;)
            {
                await _socket.WriteAsync(parcel.Message);
                Interlocked.Add(ref _backlog, -parcel.Size);
                lock (_outbox)
                {
                    if (!_outbox.TryDequeue(out parcel))
                        _isSending = false;
                    if (parcel is null && !_isClosed)
                        return;
                }
            }
        }
        catch
        {
            _abort();
            return;
        }

        await LingerAsync();
    }

    private async Task LingerAsync()
    {
        await Task.Delay(Linger);
        _abort();
    }
}
