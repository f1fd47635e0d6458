using Microsoft.Data.Sqlite;

namespace Savannah.Server;

/// <summary>
/// The back-end's socket. Requests are served one at a time, under one lock, and a write is on the disk before its
/// answer leaves.
/// </summary>
internal sealed partial class BackendService : ISocketService
{
    private readonly Lock _gate = new();
    private readonly SearchBudget _searches = new(SearchLimits.BackendBurst, SearchLimits.BackendRefill);
    private readonly Journal _journal;
    private readonly Accounts _accounts;
    private readonly Notifications _notifications;
    private readonly Friendships _friendships;
    private readonly Chat _chat;
    private readonly Records _records;
    private readonly Functions _functions;

    public BackendService(ServerOptions options, Database database, RoomService rooms, Journal journal)
    {
        _journal = journal;
        _accounts = new Accounts(database, options.Clock);
        _notifications = new Notifications(database, _accounts);
        _friendships = new Friendships(database, _accounts, _notifications, new StandingRequests(options));
        _chat = new Chat(database, _accounts, _friendships, _notifications, new StandingRequests(options), rooms);
        _records = new Records(database, options);
        _functions = new Functions(
            options, _friendships, _notifications, new ClanWar(database, options.Clock, rooms.PlayTime), rooms);

        rooms.MemberLeft += (userId, roomName) =>
        {
            lock (_gate)
                _chat.Leave(userId, new TopicId(TopicKind.Room, roomName));
        };
    }

    /// <summary>Finds or makes a device's account, and ends the socket of its earlier login.</summary>
    public BackendUser Admit(string deviceId, bool register)
    {
        lock (_gate)
        {
            BackendUser user = register ? _accounts.Register(deviceId) : _accounts.Login(deviceId);
            Dismiss(user.Id);
            return user;
        }
    }

    public void Open(Peer peer)
    {
        lock (_gate)
        {
            Dismiss(peer.UserId);
            _accounts.SetOnline(peer);
            peer.Send(new SocketReady());
        }
    }

    public void Receive(Peer peer, byte[]? packet)
    {
        if (Wire.Unpack<BackendCall>(packet) is not { Request: not null } call)
        {
            peer.Drop("it sent a malformed message");
            return;
        }

        lock (_gate)
        {
            if (_accounts.PeerOf(peer.UserId) == peer)
                peer.Send(Answer(peer, call));
        }
    }

    public void Close(Peer peer)
    {
        lock (_gate)
        {
            if (_accounts.PeerOf(peer.UserId) == peer)
                Dismiss(peer.UserId);
        }
    }

    private void Dismiss(string userId)
    {
        _accounts.PeerOf(userId)?.Drop("it has logged in anew");
        _accounts.SetOffline(userId);
        _chat.LeaveAll(userId);
    }

    private IBackendEvent Answer(Peer peer, BackendCall call)
    {
        if (IsSearch(call.Request) && !_searches.TrySpend(peer))
        {
            peer.Refuse("it searched more often than a game does");
            return new CallRefused(call.Number, new BackendError(BackendErrorCode.LimitReached, "Too many searches."));
        }

        try
        {
            return new CallAnswered(call.Number, Serve(peer.UserId, call.Request));
        }
        catch (Refusal refusal)
        {
            // The other refusals, such as a full friend list, are answers that a sound game meets in play.
            if (refusal.Error.Code is BackendErrorCode.BadInput or BackendErrorCode.Forbidden)
                peer.Refuse(refusal.Message);
            return new CallRefused(call.Number, refusal.Error);
        }
        catch (SqliteException fault)
        {
            // A full disk fails every request; the output says so a few times an interval, not once for each.
            _journal.Write($"The database failed: {fault.Message}", "database failures", fault.Message);
            return new CallRefused(call.Number, new BackendError(BackendErrorCode.ServerFault, "The database failed."));
        }
    }
}
