namespace Savannah.Server;

/// <summary>
/// The requests of one kind that stand, such as for a chat or a friendship. A user asks another once: asking again,
/// after leaving the chat or withdrawing the request, doesn't ask anew until the other has answered, or the request
/// has expired after <see cref="ServerOptions.ChatRequestMinutes"/>.
/// </summary>
internal sealed class StandingRequests(ServerOptions options)
{
    /// <summary>How many requests there may be before the first look for expired ones.</summary>
    private const int FirstSweep = 1024;

    private readonly Dictionary<(string Sender, string Receiver), DateTimeOffset> _expiries = [];
    private int _sweepAt = FirstSweep;

    private DateTimeOffset Now => options.Clock.GetUtcNow();

    /// <summary>True if the sender has no request standing with the receiver, which he now has.</summary>
    public bool Ask(string senderId, string receiverId)
    {
        if (_expiries.TryGetValue((senderId, receiverId), out DateTimeOffset expiry) && expiry > Now)
            return false;

        _expiries[(senderId, receiverId)] = Now + TimeSpan.FromMinutes(options.ChatRequestMinutes);
        if (_expiries.Count >= _sweepAt)
            Sweep();
        return true;
    }

    /// <summary>The receiver has answered the sender's request, as by joining his chat.</summary>
    public void Answer(string receiverId, string senderId) => _expiries.Remove((senderId, receiverId));

    private void Sweep()
    {
        DateTimeOffset now = Now;
        foreach ((string, string) expired in _expiries.Where(entry => entry.Value <= now).Select(entry => entry.Key)
            .ToArray())
            _expiries.Remove(expired);
        _sweepAt = Math.Max(FirstSweep, 2 * _expiries.Count);
    }
}
