namespace Savannah.Game.Social;

/// <summary>
/// Keeps the player's presence on the back-end alive for as long as the game runs, and holds the social state: the
/// friends and the direct chats. It draws nothing.
/// </summary>
public sealed partial class SocialServicesController : Component
{
    /// <summary>Seconds between attempts to connect.</summary>
    public const float RetryDelay = 8;

    /// <summary>
    /// The longest wait, in seconds, between attempts that the server refuses for a wrong key or a spent limit. Each
    /// such refusal doubles the wait up to this, so that a game that can't get in spends a few of its address's
    /// failed logins an hour, rather than all of them and its household's with them.
    /// </summary>
    public const float LongestRetryDelay = 15 * 60;

    /// <summary>Seconds between heartbeats.</summary>
    public const float HeartbeatPeriod = 8;

    /// <summary>A heartbeat that stays unanswered for this many seconds ends the connection.</summary>
    public const float HeartbeatLimit = 12;

    private static readonly ILog Log = LogManager.GetLogger(nameof(SocialServicesController), LogLevel.None);

    private float _timePassed;
    private float _retryDelay = RetryDelay;
    private bool _heartBeatSent;
    private DateTime _lastBeat;

    public static event Action? OnSocialServicesOnline;

    public static event Action? OnSocialServicesOffline;

    /// <summary>Null only in a workbench, which never goes online.</summary>
    public static SocialServicesController? I { get => field.IfExists(); private set; }

    private static bool IsConnected => ConnectionManager.I.IsConnected;

    private static string OwnId => ConnectionManager.I.Session?.UserId ?? "";

    public void TryConnect()
    {
        if (LoadingSceneController.IsProfileRestored)
            ConnectionManager.I.Connect();
    }

    /// <summary>Cuts the wait for the next attempt short.</summary>
    public void ConnectNow() => (_timePassed, _retryDelay) = (2 * RetryDelay, RetryDelay);

    protected override void OnWake()
    {
        if (I is not null)
        {
            SceneObject.Destroy();
            return;
        }

        Utils.DontDestroyOnLoad(SceneObject);
        I = this;
        _lastBeat = TimeUtils.Now;
    }

    protected override void OnEnable()
    {
        if (I != this)
            return;

        ConnectionManager.OnConnected += OnConnected;
        ConnectionManager.OnDisconnected += OnDisconnected;
        ConnectionManager.OnConnectFailed += OnConnectFailed;
        ConnectionManager.OnNotification += OnNotification;
        ConnectionManager.OnTopicMessage += OnTopicMessage;
        ConnectionManager.OnPlayerJoinedTopic += OnPlayerJoinedTopic;
        ConnectionManager.OnPlayerLeftTopic += OnPlayerLeftTopic;
    }

    protected override void OnStart() => TryConnect();

    protected override void OnFrame()
    {
        if (IsConnected)
        {
            KeepAlive(TimeUtils.Now);
        }
        else if ((_timePassed += Time.RealDelta) > _retryDelay)
        {
            _timePassed = 0;
            TryConnect();
        }
    }

    protected override void OnDisable()
    {
        ConnectionManager.OnConnected -= OnConnected;
        ConnectionManager.OnDisconnected -= OnDisconnected;
        ConnectionManager.OnConnectFailed -= OnConnectFailed;
        ConnectionManager.OnNotification -= OnNotification;
        ConnectionManager.OnTopicMessage -= OnTopicMessage;
        ConnectionManager.OnPlayerJoinedTopic -= OnPlayerJoinedTopic;
        ConnectionManager.OnPlayerLeftTopic -= OnPlayerLeftTopic;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
            ResetState();
    }

    protected override void OnApplicationPause(bool paused) => OnApplicationFocus(!paused);

    private static void GiveUp()
    {
        Log.Err("Disconnect via heartbeat timeout");
        ConnectionManager.I.Client.Disconnect(static () =>
        {
            if (!IsConnected)
                return;

            ConnectionManager.I.OnDisconnect(-1, "heartbeat");
            Log.Info("Async disconnect done");
        });
    }

    private void KeepAlive(DateTime now)
    {
        double silence = (now - _lastBeat).TotalSeconds;
        if (!_heartBeatSent && silence > HeartbeatPeriod)
        {
            (_lastBeat, _heartBeatSent) = (now, true);

            // Even an error shows that the server is there.
            BackendActions.HeartBeatRpc(OnHeartbeatAnswered, OnHeartbeatAnswered);
        }
        else if (_heartBeatSent && silence > HeartbeatLimit)
        {
            GiveUp();
        }
    }

    private void OnHeartbeatAnswered() => _heartBeatSent = false;

    private void ResetState() => (_timePassed, _lastBeat, _heartBeatSent) = (0, TimeUtils.Now, false);

    private void OnConnected()
    {
        if (!_restoreDataSend && LoadingSceneController.IsProfileRestored)
            UpdatePlayerRestoreData(false);

        ResetState();
        _retryDelay = RetryDelay;
        Guard.Raise(OnSocialServicesOnline, static listener => listener());
        _owesProfile = true;
        UpdateFriendList();
    }

    /// <summary>Waits longer after a refusal that trying again soon can't change; any other failure may pass.</summary>
    private void OnConnectFailed(BackendErrorCode code)
    {
        if (code is BackendErrorCode.WrongServerKey or BackendErrorCode.LimitReached)
            _retryDelay = Math.Min(2 * _retryDelay, LongestRetryDelay);
    }

    private void OnDisconnected()
    {
        Guard.Raise(OnSocialServicesOffline, static listener => listener());
        Friends.Clear();
    }
}
