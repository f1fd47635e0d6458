namespace Savannah.Server;

/// <summary>One room, from its first player's entry to its last player's exit.</summary>
internal sealed partial class LiveRoom(CreateRoom order)
{
    /// <summary>Longest present first.</summary>
    private readonly List<Member> _members = [];

    private int _lastActor;
    private int _playerCount;

    /// <summary>Unguessable, since knowing the name is all it takes to come in.</summary>
    public string Name { get; } = Guid.NewGuid().ToString("N");

    public PropertyTable Properties { get; } = new(order.LobbyProperties);

    /// <summary>Kept apart from the list of members, so that a search can read it without the room's lock.</summary>
    public int PlayerCount => Volatile.Read(ref _playerCount);

    /// <summary>Held while anything happens inside the room.</summary>
    public Lock Gate { get; } = new();

    /// <summary>Whether the member is still here.</summary>
    public bool Seats(Member member) => _members.Contains(member);

    public bool Admits(Applicant applicant) =>
        applicant.GameVersion == order.Applicant.GameVersion
        && PlayerCount < Math.Min(order.MaxPlayers, RoomLimits.Players);

    public Member Add(Peer peer, string nickname)
    {
        var newcomer = new Member(this, peer, new RoomPlayer(++_lastActor, nickname, peer.UserId));
        Broadcast(new PlayerEntered(newcomer.Player));
        _members.Add(newcomer);
        Volatile.Write(ref _playerCount, _members.Count);

        peer.Send(new RoomEntered(Name, [.. _members.Select(member => member.Player)], Properties.Snapshot()));
        foreach (RoomObject existing in _objects.Values)
            existing.Replay(peer);
        return newcomer;
    }

    public void Remove(Member member)
    {
        _members.Remove(member);
        Volatile.Write(ref _playerCount, _members.Count);
        Properties.Orphan(member.Actor);
        Broadcast(new PlayerExited(member.Actor));
        foreach (RoomObject owned in _objects.Values.Where(candidate => candidate.Owner == member.Actor).ToList())
            Destroy(owned, member);
    }

    /// <summary>
    /// What the sender has no right to do is ignored, and noted; what would overfill the room gets him dropped. A call
    /// for an object that is no more, or its destruction, is ignored in silence: a sound game sends those in a race.
    /// </summary>
    public void Handle(Member sender, IRoomRequest request)
    {
        switch (request)
        {
            case ChangeProperties change when !IsMaster(sender) && Properties.TouchesLobby(change.Changes):
                sender.Peer.Refuse("it wrote what the lobby sees, which only the master may");
                break;
            case ChangeProperties change when change.Changes.Keys.Any(key => !IsOwn(sender, key)):
                sender.Peer.Refuse("it wrote another player's properties");
                break;
            case ChangeProperties change when !change.Changes.All(IsShowableName):
                sender.Peer.Refuse("it wrote a name with characters that no name shows");
                break;
            case ChangeProperties change:
                if (Properties.TryWrite(sender.Actor, change.Changes))
                    Broadcast(new PropertiesWritten(sender.Actor, change.Changes));
                else
                    sender.Peer.Drop("it wrote too many properties");
                break;
            case CreateObject creation:
                Create(sender, creation);
                break;
            case DestroyObject destruction when _objects.TryGetValue(destruction.ViewId, out RoomObject? target):
                if (!Controls(sender, target))
                    sender.Peer.Refuse("it destroyed an object that it doesn't control");
                else if (!ViewIds.IsOfScene(target.ViewId))
                    Destroy(target, sender);
                break;
            case SendCall call when Find(call.ViewId) is { } target:
                Relay(sender, target, call);
                break;
            case StreamStates stream:
                Relay(sender, stream);
                break;
        }
    }

    private bool IsMaster(Member member) => ReferenceEquals(member, _members[0]);

    private static bool IsOwn(Member member, string key) =>
        PlayerKeys.OwnerOf(key) is not { } owner || owner == member.Actor;

    private static bool IsShowableName(KeyValuePair<string, byte[]?> property) =>
        !PlayerKeys.IsName(property.Key) || property.Value is null
        || ValueCodec.Decode(property.Value) is not [string name] || PlayerName.IsShowable(name);

    private void Broadcast(IRoomEvent message, Member? except = null)
    {
        var parcel = new Parcel(Wire.Pack(message));
        foreach (Member member in _members)
        {
            if (!ReferenceEquals(member, except))
                member.Peer.Send(parcel);
        }
    }
}
