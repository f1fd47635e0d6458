namespace Savannah.Online;

/// <summary>What a client knows of the room that it is in.</summary>
public sealed class JoinedRoom
{
    private readonly List<RoomPlayer> _players;
    private readonly Dictionary<string, int> _unechoedWrites = [];

    internal JoinedRoom(RoomEntered entered)
    {
        Name = entered.Name;
        _players = [.. entered.Players];
        LocalPlayer = _players[^1];
        Properties = RoomProperties.Decode(entered.Properties);
    }

    public string Name { get; }

    /// <summary>Everyone in the room, longest present first.</summary>
    public IReadOnlyList<RoomPlayer> Players => _players;

    public RoomPlayer LocalPlayer { get; }

    /// <summary>The player who has been here longest. He controls the objects of the room and of the scene.</summary>
    public RoomPlayer Master => _players[0];

    public bool IsMaster => Master.Actor == LocalPlayer.Actor;

    public RoomProperties Properties { get; }

    public RoomPlayer? FindPlayer(int actor) => _players.Find(player => player.Actor == actor);

    internal void Add(RoomPlayer player) => _players.Add(player);

    internal void Remove(RoomPlayer player) => _players.Remove(player);

    /// <summary>
    /// A write of our own shows at once, so that a counter can be raised twice within one round trip.
    /// </summary>
    internal void Anticipate(RoomProperties changes)
    {
        foreach (string key in changes.Keys)
        {
            _unechoedWrites[key] = _unechoedWrites.GetValueOrDefault(key) + 1;
            Properties.Store(key, changes[key]);
        }
    }

    internal RoomProperties Apply(PropertiesWritten written)
    {
        if (written.Writer == LocalPlayer.Actor)
        {
            foreach (string key in written.Changes.Keys)
            {
                if (_unechoedWrites.Remove(key, out int count) && count > 1)
                    _unechoedWrites[key] = count - 1;
            }
        }

        // A write of ours that is still under way reaches the server later than this one, and so wins.
        RoomProperties changes = RoomProperties.Decode(written.Changes);
        foreach (string key in changes.Keys.Where(key => !_unechoedWrites.ContainsKey(key)))
            Properties.Store(key, changes[key]);
        return changes;
    }
}
