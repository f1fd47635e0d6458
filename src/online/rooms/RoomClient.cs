namespace Savannah.Online;

/// <summary>
/// A client of the room service that knows nothing of scenes. Its state changes, and its events are raised, only inside
/// <see cref="Pump"/>. The game uses one through <see cref="Room"/>.
/// </summary>
public sealed partial class RoomClient(TimeProvider wallClock) : IDisposable
{
    private readonly ServerClock _clock = new(wallClock);
    private Link<IRoomRequest, IRoomEvent>? _link;
    private string _gameVersion = "";

    public string Nickname { get; set; } = "";

    /// <summary>The service is ready for matchmaking, or this client is in a room.</summary>
    public bool IsConnected { get; private set; }

    public JoinedRoom? Current { get; private set; }

    /// <summary>While this is set, whatever arrives waits in the queue.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The round trip to the service, in milliseconds.</summary>
    public int Ping => _clock.Ping;

    /// <summary>The clock that all clients share, in seconds.</summary>
    public double ServerTime => _clock.Now;

    private Applicant Applicant => new(_gameVersion, Nickname);

    /// <summary>Does nothing while a connection is open or being opened.</summary>
    public void Connect(Session session, string gameVersion)
    {
        if (_link is not null)
            return;

        _gameVersion = gameVersion;
        _link = new Link<IRoomRequest, IRoomEvent>(session, Routes.Rooms);
        IsPaused = false;
    }

    public void JoinRandom(RoomProperties wanted) => Send(new JoinRandomRoom(Applicant, wanted.Encode()));

    public void Join(string name) => Send(new JoinNamedRoom(Applicant, name));

    public void Create(int maxPlayers, RoomProperties lobbyProperties) =>
        Send(new CreateRoom(Applicant, maxPlayers, lobbyProperties.Encode()));

    /// <summary>The room is gone at once; <see cref="Left"/> follows when the service has confirmed it.</summary>
    public void Leave()
    {
        if (Current is null)
            return;

        Current = null;
        IsPaused = false;
        Send(new LeaveRoom());
    }

    public void SetProperties(RoomProperties changes)
    {
        if (Current is null)
            return;

        Send(new ChangeProperties(changes.Encode()));
        Current.Anticipate(changes);
    }

    public void Send(IRoomRequest request) => _link?.Send(request);

    /// <summary>Hangs up. <see cref="Disconnected"/> follows.</summary>
    public void Dispose() => _link?.Dispose();
}
