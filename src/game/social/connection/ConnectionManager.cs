namespace Savannah.Game.Social;

/// <summary>
/// The game's one connection to the back-end: logs the device in, opens the socket, and delivers everything that
/// arrives on the main thread. It never retries; whoever keeps the session alive calls <see cref="Connect"/> again.
/// </summary>
public sealed class ConnectionManager : MonoSingleton<ConnectionManager>
{
    private const string DeviceIdKey = "device_id_cache";
    private const string Region = "eu";

    private static readonly ILog Log = LogManager.GetLogger(nameof(ConnectionManager), LogLevel.None);

    private BackendClient? _client;
    private bool _isConnecting;
    private bool _isOldUser;

    /// <summary>The socket has opened. The argument tells whether the device already had an account.</summary>
    public static event Action<bool>? OnTryUserRestore;

    public static event Action? OnConnected;

    public static event Action? OnDisconnected;

    /// <summary>A login, a registration or the opening of the socket has failed, for this reason.</summary>
    public static event Action<BackendErrorCode>? OnConnectFailed;

    public static event Action<BackendNotification>? OnNotification;

    public static event Action<TopicMessage>? OnTopicMessage;

    /// <summary>The user with this id has come into a topic.</summary>
    public static event Action<TopicId, string>? OnPlayerJoinedTopic;

    public static event Action<TopicId, string>? OnPlayerLeftTopic;

    public BackendClient Client => _client ??= CreateClient();

    /// <summary>The latest login. It is kept in memory only.</summary>
    public Session? Session { get; private set; }

    public bool IsConnected { get; private set; }

    /// <summary>Whether the back-end has yet to answer something that the game asked of it.</summary>
    public bool IsAwaitingServer => _client?.IsAwaitingAnswers == true;

    public string DeviceId
    {
        get
        {
            if (LocalStorage.GetString(DeviceIdKey).Length == 0)
                LocalStorage.SetString(DeviceIdKey, BackendUtils.CreateKey(Device.Id));
            return LocalStorage.GetString(DeviceIdKey);
        }
    }

    public string GetRealtimeRegion() => Region;

    /// <summary>
    /// Opens the socket with the latest login while the server still takes it, or else logs in, registering the device
    /// if it is new.
    /// </summary>
    public void Connect()
    {
        // A second login would end the first, so attempts that overlap would never get through.
        if (_isConnecting || IsConnected)
            return;

        _isConnecting = true;

        // A new login would also end the room that the latest one is in. The server refuses a login that has
        // expired, or that it doesn't know since it restarted.
        if (Session is { } latest)
        {
            _isOldUser = true;
            Client.Connect(latest, () => OnSocketOpen(latest), OnReopenFailed);
        }
        else
        {
            LogIn();
        }
    }

    /// <summary>Marks the connection as down, and reports why.</summary>
    public void OnDisconnect(int code, string reason)
    {
        IsConnected = false;
        Room.Session = null;
        Guard.Raise(OnDisconnected, static listener => listener());

        AnalyticsController.Disconnect(code, reason, Room.InRoom, Room.InRoom ? Room.Ping : -1);
        if (Room.InRoom && AndroidConnectionChecker.GetMobileConnectionSubtype() is [_, ..] subtype)
            AnalyticsController.SendDisconnectMobileSubType(subtype);
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (I == this)
            Utils.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnFrame() => _client?.Pump();

    protected override void OnDestroy() => _client?.Dispose();

    protected override void OnApplicationQuit() => _client?.Dispose();

    private static void OnMessage(TopicMessage message)
    {
        Guard.Raise(OnTopicMessage, listener => listener(message));

        // What was said is private, and stays out of the log.
        Log.InfoF("Topic message: {0}, from {1}", message.Topic.Kind, message.SenderId);
    }

    private BackendClient CreateClient()
    {
        ServerDto server = ServerManager.GetServerForRegion(Region);
        Uri? address = Http.ParseUrl(Application.Server) is { } configured
            ? new UriBuilder(configured.Scheme, server.Host, (int)server.Port).Uri
            : null;

        var client = new BackendClient(address, server.ServerKey, Http.CreateHandler());
        client.Disconnected += OnSocketLost;
        client.Notified += notification => Guard.Raise(OnNotification, listener => listener(notification));
        client.MessageReceived += OnMessage;
        client.PresenceChanged += presence => Guard.Raise(
            presence.Joined ? OnPlayerJoinedTopic : OnPlayerLeftTopic,
            listener => listener(presence.Topic, presence.UserId));
        return client;
    }

    /// <summary>
    /// Logs in anew, unless the server refused the socket for the address: that refusal would meet the new login's
    /// socket as well, and the login would end the room that the latest one is in.
    /// </summary>
    private void OnReopenFailed(BackendError error)
    {
        if (error.Code == BackendErrorCode.LimitReached)
            HandleError(error);
        else
            LogIn();
    }

    private void LogIn()
    {
        _isOldUser = false;
        Client.Login(DeviceId, OnLoggedIn, OnLoginFailed);
    }

    private void OnLoggedIn(Session session)
    {
        _isOldUser = true;
        OpenSocket(session);
    }

    private void OnLoginFailed(BackendError error)
    {
        if (error.Code == BackendErrorCode.UserNotFound)
            Client.Register(DeviceId, OpenSocket, HandleError);
        else
            HandleError(error);
    }

    private void OpenSocket(Session session) => Client.Connect(session, () => OnSocketOpen(session), HandleError);

    private void OnSocketOpen(Session session)
    {
        _isConnecting = false;
        Room.Session = Session = session;
        IsConnected = true;
        Guard.Raise(OnTryUserRestore, listener => listener(_isOldUser));
        Guard.Raise(OnConnected, static listener => listener());
        Log.InfoF("Connected as {0} ({1})", session.UserId, session.Handle);
    }

    private void OnSocketLost(BackendError error)
    {
        if (!IsConnected)
            return;

        OnDisconnect((int)error.Code, error.Message);
        Log.ErrF("Disconnected from the server with code {1}, reason: {0}", error.Message, (int)error.Code);
    }

    private void HandleError(BackendError error)
    {
        _isConnecting = false;
        Log.InfoF("Error: code: {0}, messsage: {1}", (int)error.Code, error.Message);
        AnalyticsController.BackendError((int)error.Code, error.Message);
        Guard.Raise(OnConnectFailed, listener => listener(error.Code));
    }
}
