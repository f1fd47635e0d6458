namespace Savannah.Server.Tests;

/// <summary>
/// One player's two clients, with a record of what they have been told, and calls that wait for the answer.
/// </summary>
public sealed class Guest : IDisposable
{
    private readonly Stand _stand;
    private int _lastMark;

    public Guest(Stand stand, string name, BackendClient backend)
    {
        (_stand, Backend) = (stand, backend);
        Rooms = new RoomClient(stand.Clock) { Nickname = name };

        Backend.Notified += Heard.Add;
        Backend.MessageReceived += Heard.Add;
        Backend.PresenceChanged += Heard.Add;
        Rooms.ObjectMessage += Heard.Add;
        Rooms.PropertiesChanged += Heard.Add;
        Rooms.ConnectFailed += failure => Heard.Add(failure);
        Rooms.JoinFailed += kind => Heard.Add(kind);
        Rooms.PlayerLeft += player => Heard.Add($"left {player.Nickname}");
        Rooms.MasterChanged += player => Heard.Add($"master {player.Nickname}");
    }

    public BackendClient Backend { get; }

    public RoomClient Rooms { get; }

    public List<object> Heard { get; } = [];

    public Session Session { get; private set; } = null!;

    public string DeviceId => $"the-device-of-{Rooms.Nickname}";

    public string Id => Session.UserId;

    public JoinedRoom Room => Rooms.Current!;

    public List<T> All<T>() => [.. Heard.OfType<T>()];

    /// <summary>The error, or null when there is a session now.</summary>
    public BackendError? TryAuthenticate(bool register)
    {
        object? outcome = null;
        Action<string, Action<Session>, Action<BackendError>> ask = register ? Backend.Register : Backend.Login;
        ask(DeviceId, session => outcome = Session = session, error => outcome = error);
        _stand.Await(() => outcome is not null);
        return outcome as BackendError;
    }

    public Guest LogIn()
    {
        if (TryAuthenticate(register: false) is not null)
            Assert.Null(TryAuthenticate(register: true));
        Assert.True(TryOpen(Session));
        return this;
    }

    public bool TryOpen(Session session)
    {
        bool? opened = null;
        Backend.Connect(session, () => opened = true, _ => opened = false);
        _stand.Await(() => opened is not null);
        return opened == true;
    }

    public T Ask<T>(IBackendRequest<T> request) where T : class => Assert.IsType<T>(Outcome(request));

    public BackendErrorCode Refusal<T>(IBackendRequest<T> request) where T : class =>
        Assert.IsType<BackendError>(Outcome(request)).Code;

    /// <summary>Null if the request was answered, or else its error's code.</summary>
    public BackendErrorCode? Attempt<T>(IBackendRequest<T> request) where T : class =>
        (Outcome(request) as BackendError)?.Code;

    /// <summary>The codes of the notifications that have come since the last look.</summary>
    public int[] TakeNotifications()
    {
        Ask(new FunctionRequest(ServerFunctions.Heartbeat, ""));
        int[] codes = [.. All<BackendNotification>().Select(note => (int)note.Code)];
        Heard.RemoveAll(heard => heard is BackendNotification);
        return codes;
    }

    public Guest ConnectToRooms(string version = "0.1")
    {
        Rooms.Connect(Session, version);
        _stand.Await(() => Rooms.IsConnected || All<ConnectFailure>() is [_, ..]);
        return this;
    }

    public bool Enter(Action<RoomClient> ask)
    {
        ask(Rooms);
        _stand.Await(() => Rooms.Current is not null || All<EntryKind>() is [_, ..]);
        return Heard.RemoveAll(heard => heard is EntryKind) == 0;
    }

    public int Create(int serial, bool playerOwned, string template = "Thing", params object[] data)
    {
        int viewId = Room.LocalPlayer.Actor * ViewIds.PerActor + serial;
        Rooms.Send(new CreateObject(
            viewId, template, playerOwned, ValueCodec.Encode([Vector3.One, Quaternion.Identity, .. data])));
        return viewId;
    }

    public void Call(int viewId, string name, CallTarget target, params object[] arguments) =>
        Rooms.Send(new SendCall(viewId, name, target, ValueCodec.Encode(arguments)));

    public void Stream(int viewId, params object[] values) =>
        Rooms.Send(new StreamStates([new ObjectState(viewId, [ValueCodec.Encode(values)])]));

    /// <summary>Waits until whatever this guest has sent, and all that came before, has reached the others.</summary>
    public void Settle(params RoomClient[] others)
    {
        string key = $"mark of {Rooms.Nickname}";
        Rooms.SetProperties(new RoomProperties((key, ++_lastMark)));
        _stand.Await(
            () => All<RoomProperties>().Exists(IsMark) && others.All(other => IsMark(other.Current!.Properties)));

        bool IsMark(RoomProperties properties) => properties.Get(key, 0) == _lastMark;
    }

    public void Pump()
    {
        Backend.Pump();
        Rooms.Pump();
    }

    public void Dispose()
    {
        Backend.Dispose();
        Rooms.Dispose();
    }

    private object Outcome<T>(IBackendRequest<T> request) where T : class
    {
        object? outcome = null;
        Backend.Send(request, result => outcome = result, error => outcome = error);
        _stand.Await(() => outcome is not null);
        return outcome!;
    }
}
