namespace Savannah.Server;

/// <summary>
/// The chat requests that stand. A user asks another for a chat once: joining and leaving again doesn't ask anew
/// until the other has answered by joining him, or the request has expired after
/// <see cref="ServerOptions.ChatRequestMinutes"/>.
/// </summary>
internal sealed class ChatRequests(ServerOptions options)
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

    /// <summary>The receiver has joined the sender's chat, which answers the sender's request.</summary>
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
