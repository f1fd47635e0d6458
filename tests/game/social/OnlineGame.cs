using System.Runtime.CompilerServices;
using Savannah.Server;

namespace Savannah.Game.Tests;

/// <summary>Gives a test's game its content and a real server, which shares the game's clock and data folder.</summary>
public sealed class OnlineGame : IDisposable
{
    /// <summary>How long the game may await the server before the clock stops for it: half a second of its time.</summary>
    private const int PatientFrames = 30;

    private readonly TestWorld _world;
    private readonly ServerOptions _options;
    private GameServer _server;
    private readonly List<(BackendClient Backend, RoomClient Rooms)> _others = [];
    private int _framesAwaitingServer;

    /// <param name="options">Settings of the server, in place of its defaults.</param>
    public OnlineGame(TestWorld world, ServerOptions? options = null)
    {
        _world = world;
        options = (options ?? new ServerOptions()) with
        {
            Urls = ServerOptions.PrivateUrl,
            DataDirectory = Path.Combine(Application.DataDirectory, "server"),
            Clock = world.Clock,
        };
        options.Documents.AddJson(WebRoutes.Config + Application.Identifier, _ => Configuration.GameState());
        options.Documents.AddJson(Api.CrossPromoPath, _ => Promotions.CrossPromo());
        _options = options;
        _server = Task.Run(() => GameServer.StartAsync(options)).Result;

        Host host = world.World.Host;
        host.Server = _server.Address;
        host.CreateHttpHandler = () => ServerTrust.CreateHandler(_server.Address, null);
        GameContent.Install();
    }

    public Uri Address => _server.Address;

    /// <summary>Stops the server and starts it again at the same address, on the data that it left.</summary>
    public void Restart()
    {
        Task.Run(async () => await _server.DisposeAsync()).Wait();
        _server = Task.Run(() => GameServer.StartAsync(_options with { Urls = Address.ToString() })).Result;
    }

    public void LogIn()
    {
        ConnectionManager.I.Connect();
        Await(() => ConnectionManager.I.IsConnected);
    }

    /// <summary>Logs the game in, and makes it the master of a new room.</summary>
    public void OpenRoom()
    {
        LogIn();
        Room.Connect("0.1");
        Await(() => Room.IsConnected);
        Room.Create(11, (RealtimeCallbacks.IsFullKey, false));
        Await(() => Room.InRoom);
    }

    /// <summary>
    /// Connects the logged-in game to the rooms as from this time yesterday, as a player who has played since: the
    /// server counts only the clan damage that a game's time in the rooms can have dealt.
    /// </summary>
    public void PlaySinceYesterday()
    {
        _world.Clock.Now -= TimeSpan.FromDays(1);
        Room.Connect("0.1");
        Await(() => Room.IsConnected);
        _world.Clock.Now += TimeSpan.FromDays(1);
    }

    /// <summary>Starts the game past its tutorial, and plays on until it is at home and logged in.</summary>
    public void ArriveAtHome()
    {
        AppModel.Init();
        RpgData.IsGameTutorialEnded = true;
        CrossPromo.SetVisited(Promotions.Featured);
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        Await(() => MultiplayerController.I is not null && ConnectionManager.I.IsConnected);
    }

    /// <summary>Goes from home into a room, and plays on until the player's animal is there.</summary>
    public NetworkPlayerController EnterRoom(Action? setOut = null)
    {
        ArriveAtHome();
        (setOut ?? (static () => MultiplayerController.I!.Connect()))();
        return AwaitPlayerInRoom();
    }

    public NetworkPlayerController AwaitPlayerInRoom()
    {
        Await(() => Room.InRoom && RpgPlayerController.Instance is { ViewId: > 0, LS.CurrentHealth: > 0 }
            && LoadingSceneController.IsMultiplayerScene);
        return RpgPlayerController.Instance!.Require<NetworkPlayerController>();
    }

    /// <summary>Another player, as bare clients: online, and in the game's room if it is in one.</summary>
    public (string Id, BackendClient Backend, RoomClient Rooms) AddPlayer(string nickname = "")
    {
        var backend = new BackendClient(_server.Address, DeviceLogin.DefaultServerKey, Http.CreateHandler());
        var rooms = new RoomClient(_world.Clock) { Nickname = nickname };
        _others.Add((backend, rooms));

        Session session = Answer<Session>(done => backend.Register($"{Guid.NewGuid()}", done, Fail));
        backend.Connect(session, () => rooms.Connect(session, "0.1"), Fail);
        Await(() => rooms.IsConnected);
        if (Room.InRoom)
        {
            rooms.Join(Room.Name);
            Await(() => rooms.Current is { } room && Room.FindPlayer(room.LocalPlayer.Actor) is not null);
        }

        return (session.UserId, backend, rooms);

        static void Fail(BackendError error) => Assert.Fail(error.Message);
    }

    /// <summary>Makes a request, and plays on until its callback has run.</summary>
    public T Answer<T>(Action<Action<T>> ask)
    {
        List<T> answers = [];
        ask(answers.Add);
        Await(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>Makes a request of the server as another player would, and plays on until it is answered.</summary>
    public T Ask<T>(BackendClient player, IBackendRequest<T> request) where T : class =>
        Answer<T>(done => player.Send(request, done, error => Assert.Fail(error.Message)));

    /// <summary>
    /// Plays on until the condition holds. Once the game has awaited the server's answer for half a second, the clock
    /// stands still until it comes: a crowded machine may keep the server from answering for longer than the game
    /// waits, and the game's heartbeat gave up on a server that was only slow, losing the messages sent meanwhile.
    /// </summary>
    /// <param name="what">The condition as the test wrote it, which a failure names.</param>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        _world.Await(
            () =>
            {
                foreach ((BackendClient backend, RoomClient rooms) in _others)
                {
                    backend.Pump();
                    rooms.Pump();
                }

                return condition();
            },
            holdsClock: () => (_framesAwaitingServer = ConnectionManager.Existing?.IsAwaitingServer == true
                ? _framesAwaitingServer + 1
                : 0) > PatientFrames,
            what);

    /// <summary>Stops the server. The game goes on without it.</summary>
    public void Dispose()
    {
        _others.Clear();
        Task.Run(async () => await _server.DisposeAsync()).Wait();
    }
}
