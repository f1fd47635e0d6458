using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Savannah.Server;

/// <summary>
/// Lets connections in as they are accepted, before their TLS handshake or their first request: no more at once from
/// one address than <see cref="PerAddress"/>, and no more in all than <see cref="Ceiling"/>, what the process can
/// hold. It refuses the others by closing them at once. Kestrel's own time limits (<see cref="Patience"/>) close a
/// connection that says nothing; the door notes in the output those that were closed before a whole request.
/// </summary>
internal sealed class ConnectionDoor(ServerOptions options, Journal journal)
{
    /// <summary>
    /// How long a connection may take for its TLS handshake, then to begin its request, then to finish its headers.
    /// A game on a slow line needs well under a second for each. Kestrel reads its time limits off a clock that moves
    /// once a second, and gives each a second more, so a connection is closed 4 to 7 seconds after the wait began.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private const string Counted = "connections refused";

    /// <summary>
    /// How much sooner than <see cref="Patience"/> a time limit may end a connection. One that its client gives up on
    /// sooner than that is not counted as closed for its silence.
    /// </summary>
    private static readonly TimeSpan ClockStep = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> _openByAddress = [];
    private int _open;

    /// <summary>
    /// The connections that one address may have open at once: one for each of its sockets, one for each socket that
    /// is refused and waits for its answer, and as many again for logins and documents.
    /// </summary>
    public int PerAddress => 3 * options.SocketsPerAddress;

    public int Ceiling { get; } = ConnectionCeiling.Of(options.FileHandles);

    /// <summary>Marks the connection of a request whose headers are whole: it has said what it came for.</summary>
    public static Task MarkAsync(HttpContext context, RequestDelegate next)
    {
        if (context.Features.Get<IConnectionItemsFeature>() is { } connection)
            connection.Items[typeof(ConnectionDoor)] = null;
        return next(context);
    }

    public async Task EnterAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        IPAddress? address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        string? key = ClientAddress.IsExempt(address) ? null : ClientAddress.KeyOf(address!);
        if (Interlocked.Increment(ref _open) > Ceiling)
        {
            Interlocked.Decrement(ref _open);
            Refuse(string.Create(CultureInfo.InvariantCulture,
                $"the server holds {Ceiling} connections already, as many as it can."));
            return;
        }

        if (key is not null && !TryTake(key))
        {
            Interlocked.Decrement(ref _open);
            Refuse(string.Create(CultureInfo.InvariantCulture,
                $"its address has {PerAddress} connections open already."));
            return;
        }

        long start = Stopwatch.GetTimestamp();
        try
        {
            await next(connection);
        }
        finally
        {
            Interlocked.Decrement(ref _open);
            if (key is not null)
                Release(key);
            bool waitedOut = Stopwatch.GetElapsedTime(start) >= Patience - ClockStep;
            if (waitedOut && !connection.Items.ContainsKey(typeof(ConnectionDoor)))
                Closed();
        }
    }

    private void Refuse(string why) => journal.Write($"Refused a connection: {why}", Counted, why);

    private void Closed()
    {
        string why = string.Create(CultureInfo.InvariantCulture,
            $"it sent no whole request in {Patience.TotalSeconds:0} s.");
        journal.Write($"Closed a connection: {why}", "connections closed", why);
    }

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
