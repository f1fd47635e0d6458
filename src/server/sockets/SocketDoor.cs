using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;

namespace Savannah.Server;

/// <summary>
/// Lets sockets in, after the login check: WebSockets only, each one opened by the request that carries its user's
/// session, no more at once from one address than <see cref="ServerOptions.SocketsPerAddress"/>, and no more in a
/// minute than <see cref="ServerOptions.SocketOpeningsPerMinute"/>. It refuses the others before their upgrade, which
/// is the cheapest moment. It closes a socket that stays silent for <see cref="ServerOptions.SocketTimeout"/>, which
/// the hubs would leave open until its first message.
/// </summary>
internal sealed class SocketDoor : IDisposable
{
    /// <summary>The query that names a negotiated connection, which another request could then take up.</summary>
    private const string ConnectionQuery = "id";

    private const string OnlyWebSockets = "only WebSockets are served, each opened by a request of its own.";

    /// <summary>
    /// The openings that a socket dropped for flooding spends besides its own. The whole allowance may come at once
    /// for a household that comes back after a restart; a flooder that comes straight back gets a score of sockets,
    /// and their bursts of the message rate, out of it instead of all 200, which cost the server about 30 ms of one
    /// core each and held up every room's play while they came.
    /// </summary>
    private const int FloodPenalty = 10;

    /// <summary>How long a socket that has come too often waits to hear that it is refused.</summary>
    private static readonly TimeSpan RefusalPause = TimeSpan.FromSeconds(1);

    /// <summary>How often the open sockets are checked for silence.</summary>
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(1);

    private readonly ServerOptions _options;
    private readonly Journal _journal;
    private readonly Timer _sweep;
    private readonly ConcurrentDictionary<Pulse, HttpContext> _open = [];
    private readonly Dictionary<string, int> _openByAddress = [];
    private readonly PartitionedRateLimiter<string> _openings;

    public SocketDoor(ServerOptions options, Journal journal)
    {
        (_options, _journal) = (options, journal);
        _sweep = new Timer(_ => Sweep(), null, SweepPeriod, SweepPeriod);
        _openings = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetTokenBucketLimiter(
            key, _ => TokenBuckets.Of(options.SocketOpeningsPerMinute, TimeSpan.FromMinutes(1))));
    }

    public async Task GuardAsync(HttpContext context, RequestDelegate next)
    {
        if (!context.Request.Path.StartsWithSegments(Routes.Sockets))
        {
            await next(context);
            return;
        }

        // The game skips negotiating; a negotiated connection, or one by long polling or server-sent events, would
        // outlive the request that opened it and could be read or written with another user's session.
        if (!context.WebSockets.IsWebSocketRequest || context.Request.Query.ContainsKey(ConnectionQuery))
        {
            Refuse(context, StatusCodes.Status404NotFound, "connections refused", OnlyWebSockets);
            return;
        }

        IPAddress? address = context.Connection.RemoteIpAddress;
        string? key = ClientAddress.IsExempt(address) ? null : ClientAddress.KeyOf(address!);
        if (key is not null && !TryTake(key))
        {
            Refuse(context, StatusCodes.Status429TooManyRequests, "sockets refused",
                $"its address has {_options.SocketsPerAddress} open already.");
            return;
        }

        // Only the sockets that are let in count, so a client that waits for a place spends nothing meanwhile.
        if (key is not null && !MayOpen(key))
        {
            Refuse(context, StatusCodes.Status429TooManyRequests, "sockets refused",
                $"its address opens more than {_options.SocketOpeningsPerMinute} a minute.");

            // Answered at once, a client that comes straight back would be refused thousands of times a second, and
            // each connection costs the server more than a refusal. The wait holds one of the address's places.
            await Task.Delay(RefusalPause, context.RequestAborted)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            Release(key);
            return;
        }

        // The flood's openings are spent before its socket ends, so its client can't come back on them.
        var pulse = new Pulse(_options, key is null ? null : () => Spend(key, FloodPenalty));
        _open[pulse] = context;
        context.Features.Set<IHttpWebSocketFeature>(
            new CountedWebSocket.Feature(context.Features.Get<IHttpWebSocketFeature>()!, pulse));
        try
        {
            Pulse.Current = pulse;
            await next(context);
        }
        finally
        {
            // A socket that floods before its handshake is done never reaches the hub, which tells of the others.
            if (pulse.TakeFloodToTell())
                _journal.Write($"Dropped user {Logins.UserOf(context)}: it floods.", "users dropped", "it floods.");

            _open.TryRemove(pulse, out _);
            if (key is not null)
                Release(key);
        }
    }

    public void Dispose()
    {
        _sweep.Dispose();
        _openings.Dispose();
    }

    private void Refuse(HttpContext context, int status, string counted, string why)
    {
        _journal.Write($"Refused a connection of user {Logins.UserOf(context)}: {why}", counted, why);
        context.Response.StatusCode = status;

        // The connection ends with the answer: a refused client that hangs up would otherwise reset it, and the server
        // pays far more for a reset than for the refusal.
        context.Response.Headers.Connection = "close";
    }

    private bool TryTake(string key)
    {
        lock (_openByAddress)
        {
            int open = _openByAddress.GetValueOrDefault(key);
            if (open >= _options.SocketsPerAddress)
                return false;

            _openByAddress[key] = open + 1;
            return true;
        }
    }

    private bool MayOpen(string key)
    {
        using RateLimitLease lease = _openings.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    /// <summary>Spends as many of the address's openings as it has left, up to the count.</summary>
    private void Spend(string key, int count)
    {
        for (int spent = 0; spent < count && MayOpen(key); spent++)
        {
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

    private void Sweep()
    {
        long now = Stopwatch.GetTimestamp();
        foreach ((Pulse pulse, HttpContext context) in _open)
        {
            if (!pulse.IsSilent(now) || !_open.TryRemove(pulse, out _))
                continue;

            _journal.Write($"Dropped user {Logins.UserOf(context)}: it stayed silent.", "users dropped",
                "it stayed silent.");
            context.Abort();
        }
    }
}
