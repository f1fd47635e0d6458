using System.Security.Cryptography;

namespace Savannah.Server;

/// <summary>
/// The tokens that logins have given out, and the sockets that each has opened. An account has one token at a time:
/// a new login ends everything that the last one's token opened. A token expires once it has had no socket open for
/// <see cref="ServerOptions.TokenMinutes"/>, so a stolen one is soon worth nothing, and the tokens of players who have
/// gone take no memory for long.
/// </summary>
internal sealed class LoginTokens(ServerOptions options)
{
    private const int TokenLength = 64;

    /// <summary>How many tokens there may be before the first look for expired ones.</summary>
    private const int FirstSweep = 1024;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Entry> _byToken = [];
    private readonly Dictionary<string, Entry> _byUser = [];
    private int _sweepAt = FirstSweep;

    private TimeSpan Lifetime => TimeSpan.FromMinutes(options.TokenMinutes);

    /// <summary>Gives the user a new token, and ends the sockets that his last one opened.</summary>
    public string Begin(string userId)
    {
        var entry = new Entry(userId, RandomNumberGenerator.GetHexString(TokenLength), options.Clock.GetUtcNow());
        lock (_gate)
        {
            if (_byUser.Remove(userId, out Entry? replaced))
            {
                _byToken.Remove(replaced.Token);

                // Under the lock, every request in the set is still running: one that has ended has left it.
                foreach (HttpContext socket in replaced.Sockets.ToArray())
                    socket.Abort();
            }

            _byUser[userId] = entry;
            _byToken[entry.Token] = entry;
            if (_byToken.Count >= _sweepAt)
                Sweep();
        }

        return entry.Token;
    }

    /// <summary>Notes that a request holds a token in use while it lasts.</summary>
    /// <returns>The token's user; null if there is no such token, or it has expired.</returns>
    public string? Enter(string token, HttpContext request)
    {
        lock (_gate)
        {
            if (!_byToken.TryGetValue(token, out Entry? entry) || HasExpired(entry))
                return null;

            entry.Sockets.Add(request);
            return entry.UserId;
        }
    }

    public void Leave(string token, HttpContext request)
    {
        lock (_gate)
        {
            if (_byToken.TryGetValue(token, out Entry? entry) && entry.Sockets.Remove(request)
                && entry.Sockets.Count == 0)
                entry.IdleSince = options.Clock.GetUtcNow();
        }
    }

    private bool HasExpired(Entry entry) =>
        entry.Sockets.Count == 0 && options.Clock.GetUtcNow() - entry.IdleSince >= Lifetime;

    private void Sweep()
    {
        foreach (Entry entry in _byToken.Values.Where(HasExpired).ToArray())
        {
            _byToken.Remove(entry.Token);
            _byUser.Remove(entry.UserId);
        }

        _sweepAt = Math.Max(FirstSweep, 2 * _byToken.Count);
    }

    private sealed class Entry(string userId, string token, DateTimeOffset start)
    {
        public string UserId { get; } = userId;

        public string Token { get; } = token;

        public HashSet<HttpContext> Sockets { get; } = [];

        public DateTimeOffset IdleSince { get; set; } = start;
    }
}
