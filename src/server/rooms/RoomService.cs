using System.Collections.Concurrent;

namespace Savannah.Server;

/// <summary>
/// Who is connected, and which room each is in. One lock covers who is where; each room has a lock of its own for what
/// happens inside it, so that rooms don't wait for each other. Both are taken in that order, and the work under them
/// only queues packets, which gives every room a single order of events. What happens inside a room, most of the
/// traffic, takes only the room's lock, so that no search or entry elsewhere holds it up.
/// </summary>
internal sealed class RoomService(ServerOptions options) : ISocketService
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Peer> _peers = [];
    private readonly Dictionary<string, int> _peersByAddress = [];

    /// <summary>Written under the lock, and read without it by the traffic inside rooms.</summary>
    private readonly ConcurrentDictionary<string, Member> _members = [];

    private readonly SearchBudget _randomJoins = new(SearchLimits.RandomJoinBurst, SearchLimits.RandomJoinRefill);
    private readonly OrderedDictionary<string, LiveRoom> _rooms = [];
    private readonly DateTimeOffset _start = options.Clock.GetUtcNow();

    /// <summary>The user with this id is no longer in the room of this name. Raised outside the lock.</summary>
    public event Action<string, string>? MemberLeft;

    private double Now => (options.Clock.GetUtcNow() - _start).TotalSeconds;

    /// <summary>How long each user's game has been connected to the rooms, day by day.</summary>
    public PlayTime PlayTime { get; } = new(options.Clock);

    /// <summary>The room that a user is in, if any.</summary>
    public (string Name, int Players)? RoomOf(string userId)
    {
        lock (_gate)
            return _members.GetValueOrDefault(userId)?.Room is { } room ? (room.Name, room.PlayerCount) : null;
    }

    public void Open(Peer peer)
    {
        Member? departed;
        lock (_gate)
        {
            // A player whose line went dead comes back before the server has noticed.
            if (_peers.Remove(peer.UserId, out Peer? earlier))
            {
                Count(earlier.Address, -1);
                earlier.Drop("it has connected anew");
            }
            departed = Unseat(peer.UserId);

            if (_peers.Count < options.UserLimit && HasPlaceFor(peer.Address))
            {
                _peers[peer.UserId] = peer;
                Count(peer.Address, 1);
                PlayTime.Start(peer.UserId);
                peer.Send(new Welcome(Now));
            }
            else
            {
                PlayTime.Stop(peer.UserId);
                peer.Send(new Overloaded());
                peer.HangUp();
            }
        }

        Announce(departed);
    }

    public void Receive(Peer peer, byte[]? packet)
    {
        IRoomRequest? request = Wire.Unpack<IRoomRequest>(packet);
        if (!RoomRequestCheck.IsWellFormed(request))
        {
            peer.Drop("it sent a malformed message");
            return;
        }

        if (request is not (JoinRandomRoom or JoinNamedRoom or CreateRoom or LeaveRoom or ClockQuery))
        {
            // A member belongs to the socket that is current, since a new one unseats him.
            if (_members.TryGetValue(peer.UserId, out Member? sender) && sender.Peer == peer)
                HandleInRoom(sender, request!);
            return;
        }

        // A scan is refused before it can wait for the lock, or make anyone else wait.
        if (request is JoinRandomRoom && !_randomJoins.TrySpend(peer))
        {
            peer.Refuse("it asked for random rooms more often than a game does");
            peer.Send(new EntryRefused(EntryKind.Random));
            return;
        }

        Member? departed = null;
        lock (_gate)
        {
            if (!IsCurrent(peer))
                return;

            if (request is LeaveRoom)
            {
                departed = Unseat(peer.UserId);
                peer.Send(new RoomExited());
            }
            else
            {
                Handle(peer, request!);
            }
        }

        Announce(departed);
    }

    // Most of the traffic: streams and calls, which need only their own room. A member who has left meanwhile is no
    // longer heard.
    private static void HandleInRoom(Member sender, IRoomRequest request)
    {
        lock (sender.Room.Gate)
        {
            if (sender.Room.Seats(sender))
                sender.Room.Handle(sender, request);
        }
    }

    public void Close(Peer peer)
    {
        Member? departed = null;
        lock (_gate)
        {
            if (IsCurrent(peer) && _peers.Remove(peer.UserId))
            {
                Count(peer.Address, -1);
                PlayTime.Stop(peer.UserId);
                departed = Unseat(peer.UserId);
            }
        }

        Announce(departed);
    }

    /// <summary>
    /// Whether an address may have another place. One address gets at most half of them, so that a single machine
    /// can't fill the server while players from elsewhere still come in.
    /// </summary>
    private bool HasPlaceFor(string? address) =>
        address is null || _peersByAddress.GetValueOrDefault(address) < Math.Max(options.UserLimit / 2, 1);

    private void Count(string? address, int change)
    {
        if (address is null)
            return;

        int count = _peersByAddress.GetValueOrDefault(address) + change;
        if (count == 0)
            _peersByAddress.Remove(address);
        else
            _peersByAddress[address] = count;
    }

    private bool IsCurrent(Peer peer) => _peers.GetValueOrDefault(peer.UserId) == peer;

    /// <summary>Handles what concerns who is where.</summary>
    private void Handle(Peer peer, IRoomRequest request)
    {
        switch (request)
        {
            case ClockQuery query:
                peer.Send(new ClockReading(query.Stamp, Now));
                break;
            case JoinRandomRoom join:
                // The search reads what each room shows the lobby without its lock, and the seating checks it again.
                Seat(peer, join.Applicant, EntryKind.Random, _members.ContainsKey(peer.UserId)
                    ? null
                    : _rooms.Values.FirstOrDefault(room =>
                        room.Admits(join.Applicant) && room.Properties.Offers(join.Wanted)));
                break;
            case JoinNamedRoom join:
                Seat(peer, join.Applicant, EntryKind.ByName, _rooms.GetValueOrDefault(join.Name));
                break;
            case CreateRoom create:
                Seat(peer, create.Applicant, EntryKind.Create, new LiveRoom(create));
                break;
        }
    }

    private void Seat(Peer peer, Applicant applicant, EntryKind kind, LiveRoom? room)
    {
        if (!PlayerName.IsShowable(applicant.Nickname))
        {
            peer.Refuse("its nickname has characters that no name shows");
            peer.Send(new EntryRefused(kind));
            return;
        }

        if (room is null || _members.ContainsKey(peer.UserId))
        {
            peer.Send(new EntryRefused(kind));
            return;
        }

        lock (room.Gate)
        {
            if (!room.Admits(applicant))
            {
                peer.Send(new EntryRefused(kind));
                return;
            }

            _rooms.TryAdd(room.Name, room);
            _members[peer.UserId] = room.Add(peer, applicant.Nickname);
        }
    }

    private Member? Unseat(string userId)
    {
        if (!_members.TryRemove(userId, out Member? member))
            return null;

        lock (member.Room.Gate)
            member.Room.Remove(member);
        if (member.Room.PlayerCount == 0)
            _rooms.Remove(member.Room.Name);
        return member;
    }

    private void Announce(Member? departed)
    {
        if (departed is not null)
            MemberLeft?.Invoke(departed.Peer.UserId, departed.Room.Name);
    }
}
