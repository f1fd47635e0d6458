using Newtonsoft.Json;
using Savannah.Protocol;

namespace Savannah.Journeys;

/// <summary>
/// A hostile peer beside the real game: bare clients of the journey's own, which speak the room's protocol and the
/// back-end's as they please. The script drives it, and it waits only while it pumps.
/// </summary>
public sealed class Stranger : IDisposable
{
    /// <summary>How long the stranger waits for the server or for a game, in seconds, before the journey fails.</summary>
    private const int Patience = 90;

    private readonly BackendClient _backend;
    private Session? _session;
    private (string Room, TopicId Topic)? _chat;

    public Stranger(string server, string nickname)
    {
        var address = new Uri(server);
        _backend = new BackendClient(address, DeviceLogin.DefaultServerKey, ServerTrust.CreateHandler(address, null));
        Rooms = new RoomClient(TimeProvider.System) { Nickname = nickname };
        Peer = new RoomPeer(Rooms);
    }

    public RoomClient Rooms { get; }

    public RoomPeer Peer { get; }

    /// <summary>The back-end's id for him, which the room vouches for.</summary>
    public string UserId => _session!.UserId;

    /// <summary>Registers a device, opens the back-end's socket and the room's, and waits until both are ready.</summary>
    public void LogIn(params GameProcess[] games)
    {
        _backend.Register($"{Guid.NewGuid()}", session => _session = session, Fail);
        Await(() => _session is not null, "a login", games);
        _backend.Connect(_session!, () => Rooms.Connect(_session!, MultiplayerController.ProductionGameVersion), Fail);
        Await(() => Rooms.IsConnected, "the rooms", games);
    }

    /// <summary>Joins the room's chat and says a line there, as the author of the animal of that view.</summary>
    public void Say(string line, int viewId, params GameProcess[] games)
    {
        string room = Rooms.Current!.Name;
        if (_chat?.Room != room)
        {
            _backend.Send(new JoinRoomTopicRequest(room), joined => _chat = (room, joined.Topic), Fail);
            Await(() => _chat?.Room == room, "the room's chat", games);
        }

        var words = new RoomChatMessage { PlayerRawName = Rooms.Nickname, Message = line, ViewId = viewId };
        string data = JsonConvert.SerializeObject(new ChatMessageDto { Payload = JsonConvert.SerializeObject(words) });
        bool sent = false;
        _backend.Send(new SendMessageRequest(_chat!.Value.Topic, data), _ => sent = true, Fail);
        Await(() => sent, "the line to go", games);
    }

    /// <summary>Pumps both clients until the condition holds; the journey fails if a game ends first.</summary>
    public void Await(Func<bool> condition, string what, params GameProcess[] games)
    {
        for (long end = Environment.TickCount64 + Patience * 1000L; !condition(); Thread.Sleep(10))
        {
            if (Environment.TickCount64 > end)
                throw new JourneyFailure($"The stranger waited in vain for {what}.");
            if (Array.Find(games, game => game.Outcome.IsCompleted) is { } ended)
            {
                ended.Outcome.GetAwaiter().GetResult();
                throw new JourneyFailure($"A game ended while the stranger waited for {what}.");
            }

            _backend.Pump();
            Rooms.Pump();
        }
    }

    public void Dispose()
    {
        Rooms.Dispose();
        _backend.Dispose();
    }

    private static void Fail(BackendError error) => throw new JourneyFailure($"The server refused the stranger: {error}");
}
