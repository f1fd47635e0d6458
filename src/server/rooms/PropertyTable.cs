namespace Savannah.Server;

/// <summary>
/// A room's properties. Each counts against its last writer, so that nobody can crowd out the others'.
/// </summary>
internal sealed class PropertyTable
{
    private const int Nobody = 0;

    /// <summary>Least recently written first.</summary>
    private readonly OrderedDictionary<string, (byte[] Value, int Writer)> _entries = [];

    private readonly HashSet<string> _lobbyKeys;

    /// <summary>What the lobby sees, replaced whole at each change, so that a search reads it without a lock.</summary>
    private volatile Dictionary<string, byte[]> _lobby = [];

    public PropertyTable(Dictionary<string, byte[]?> lobbyProperties)
    {
        _lobbyKeys = [.. lobbyProperties.Keys];
        TryWrite(Nobody, lobbyProperties);
    }

    public Dictionary<string, byte[]?> Snapshot() =>
        _entries.ToDictionary(entry => entry.Key, byte[]? (entry) => entry.Value.Value);

    /// <summary>
    /// Whether the lobby sees exactly these values. The room's other properties are not a stranger's to ask.
    /// </summary>
    public bool Offers(Dictionary<string, byte[]?> wanted)
    {
        Dictionary<string, byte[]> lobby = _lobby;
        return wanted.All(wish => lobby.TryGetValue(wish.Key, out byte[]? value) && value.SequenceEqual(wish.Value));
    }

    /// <summary>Whether the changes write or delete one of the properties that the lobby sees.</summary>
    public bool TouchesLobby(Dictionary<string, byte[]?> changes) => changes.Keys.Any(_lobbyKeys.Contains);

    /// <summary>False, with nothing written, when the writer would hold more than his share.</summary>
    public bool TryWrite(int writer, Dictionary<string, byte[]?> changes)
    {
        int kept = _entries.Count(entry => entry.Value.Writer == writer && !changes.ContainsKey(entry.Key));
        if (kept + changes.Values.Count(value => value is not null) > RoomLimits.PropertiesPerPlayer)
            return false;

        foreach ((string key, byte[]? value) in changes)
        {
            _entries.Remove(key);
            if (value is not null)
                _entries[key] = (value, writer);
        }

        if (TouchesLobby(changes))
        {
            _lobby = _lobbyKeys.Where(_entries.ContainsKey)
                .ToDictionary(key => key, key => _entries[key].Value);
        }

        return true;
    }

    /// <summary>Keeps what a departed player wrote, as far as there is room.</summary>
    public void Orphan(int writer)
    {
        string[] orphans = [.. _entries
            .Where(entry => (entry.Value.Writer == writer || entry.Value.Writer == Nobody)
                && !_lobbyKeys.Contains(entry.Key))
            .Select(entry => entry.Key)];
        foreach (string key in orphans)
            _entries[key] = (_entries[key].Value, Nobody);
        foreach (string key in orphans.SkipLast(RoomLimits.PropertiesLeftBehind))
            _entries.Remove(key);
    }
}
