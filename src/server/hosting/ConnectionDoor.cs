using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Savannah.Server;

/// <summary>
/// Lets connections in as they are accepted, before their TLS handshake or their first request: no more at once from
/// one address than <see cref="PerAddress"/>, whose next it closes at once, and no more in all than
/// <see cref="Ceiling"/>, what the process can hold, which the <see cref="AcceptGate"/> holds back until others end.
/// The gate closes a connection that sends nothing for <see cref="Patience"/>, and Kestrel's own time limits one that
/// stops before its request is whole; the door notes in the output those that were closed before a whole request.
/// </summary>
internal sealed class ConnectionDoor : IDisposable
{
    /// <summary>
    /// How long a connection may take to send its first bytes, then for its TLS handshake, then to begin its request,
    /// then to finish its headers. A game on a slow line needs well under a second for each. The gate times the first
    /// wait itself; Kestrel reads the others off a clock that moves once a second, and gives each a second more, so
    /// that one closes a connection 4 to 7 seconds after its wait began.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How much sooner than <see cref="Patience"/> a time limit may end a connection. One that its client gives up on
    /// sooner than that is not counted as closed for its silence.
    /// </summary>
    private static readonly TimeSpan ClockStep = TimeSpan.FromSeconds(1);

    private readonly ServerOptions _options;
    private readonly Journal _journal;
    private readonly Dictionary<string, int> _openByAddress = [];

    // A crowd comes by the thousand a second, so the words for what is done to it are made once.
    private readonly string _crowdedAddress;
    private readonly string _refused;
    private readonly string _silent = string.Create(CultureInfo.InvariantCulture,
        $"it sent no whole request in {Patience.TotalSeconds:0} s.");
    private readonly string _closed;

    /// <summary>A place for each connection that the server can hold, taken when it is accepted.</summary>
    private readonly SemaphoreSlim _room;

    public ConnectionDoor(ServerOptions options, Journal journal)
    {
        (_options, _journal) = (options, journal);
        Ceiling = ConnectionCeiling.Of(options.FileHandles);
        _room = new SemaphoreSlim(Ceiling);
        _crowdedAddress = string.Create(CultureInfo.InvariantCulture,
            $"its address has {PerAddress} connections open already.");
        _refused = $"Refused a connection: {_crowdedAddress}";
        _closed = $"Closed a connection: {_silent}";
    }

    /// <summary>
    /// The connections that one address may have open at once: one for each of its sockets, one for each socket that
    /// is refused and waits for its answer, and as many again for logins and documents.
    /// </summary>
    public int PerAddress => 3 * _options.SocketsPerAddress;

    public int Ceiling { get; }

    /// <summary>Marks the connection of a request whose headers are whole: it has said what it came for.</summary>
    public static Task MarkAsync(HttpContext context, RequestDelegate next)
    {
        if (context.Features.Get<IConnectionItemsFeature>() is { } connection)
            connection.Items[typeof(ConnectionDoor)] = null;
        return next(context);
    }

    /// <summary>Waits until the server holds fewer connections than it can, and takes a place for the next.</summary>
    public async Task WaitForRoomAsync(CancellationToken cancellation)
    {
        if (_room.Wait(0))
            return;

        string why = string.Create(CultureInfo.InvariantCulture,
            $"the server holds {Ceiling} connections, as many as it can.");
        _journal.Write($"Held back a connection: {why}", "connections held back", why);
        await _room.WaitAsync(cancellation);
    }

    public void GiveBackRoom() => _room.Release();

    /// <summary>
    /// Takes a place for a connection among those of its address, as the gate accepts it. False for one that its
    /// address has no place left for, which the gate closes at once.
    /// </summary>
    public bool TryLetIn(EndPoint? remote)
    {
        if (KeyOf(remote) is not { } key || TryTake(key))
            return true;

        _journal.Write(_refused, "connections refused", _crowdedAddress);
        return false;
    }

    /// <summary>Runs each connection that the gate has let in, and gives its places back once it is closed.</summary>
    public async Task EnterAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            await next(connection);
        }
        finally
        {
            if (KeyOf(connection.RemoteEndPoint) is { } key)
                Release(key);
            bool waitedOut = Stopwatch.GetElapsedTime(start) >= Patience - ClockStep;
            if (waitedOut && !connection.Items.ContainsKey(typeof(ConnectionDoor)))
                Closed();

            // The connection keeps its file handle until the transport has closed it, a moment after this on a
            // busy machine; counted only until here, a crowd held a few hundred handles more than the ceiling.
            connection.ConnectionClosed.Register(static door => ((ConnectionDoor)door!).GiveBackRoom(), this);
        }
    }

    /// <summary>
    /// Gives back the places of a connection that the gate closed before Kestrel made anything of it, and notes it
    /// if it was closed for its silence.
    /// </summary>
    public void LetGo(EndPoint? remote, bool wasSilent)
    {
        if (KeyOf(remote) is { } key)
            Release(key);
        if (wasSilent)
            Closed();
        GiveBackRoom();
    }

    public void Dispose() => _room.Dispose();

    /// <summary>Null for an address that no limit applies to.</summary>
    private static string? KeyOf(EndPoint? remote) =>
        (remote as IPEndPoint)?.Address is var address && ClientAddress.IsExempt(address)
            ? null
            : ClientAddress.KeyOf(address!);

    private void Closed() => _journal.Write(_closed, "connections closed", _silent);

    private bool TryTake(string key)
    {
        lock (_openByAddress)
        {
            int open = _openByAddress.GetValueOrDefault(key);
            if (open >= PerAddress)
                return false;

            _openByAddress[key] = open + 1;
            return true;
        }
    }

    private void Release(string key)
    {
        lock (_openByAddress)
        {
            if (--_openByAddress[key] == 0)
                _openByAddress.Remove(key);
        }
    }
}
