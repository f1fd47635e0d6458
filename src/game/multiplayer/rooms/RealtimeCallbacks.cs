namespace Savannah.Game.Multiplayer;

/// <summary>
/// Turns what happens in the room into events, for listeners that are no networked behaviours. On the master it also
/// keeps strangers out of a room that is filling up, so that its last places go to friends.
/// </summary>
public sealed class RealtimeCallbacks : NetworkBehaviour
{
    /// <summary>The lobby property that takes a room out of random matchmaking.</summary>
    public const string IsFullKey = "isFull";

    /// <summary>A room with this many players counts as full.</summary>
    public const int MaxPlayersNoFriends = 7;

    private static readonly ILog Log = LogManager.GetLogger(nameof(RealtimeCallbacks), LogLevel.None);
    private static RealtimeCallbacks? _instance;

    public event Action? OnConnectedToRealtimeAction;

    public event Action? OnLeftRoomAction;

    public event Action<RoomPlayer>? OnMasterClientSwitchedAction;

    public event Action<RoomPlayer>? OnRealtimePlayerConnectedAction;

    public event Action<RoomPlayer>? OnRealtimePlayerDisconnectedAction;

    public event Action<RoomProperties>? OnRoomPropertiesChangedAction;

    public static RealtimeCallbacks I =>
        _instance.IfExists() ?? Scenes.Find<RealtimeCallbacks>() ?? GameObjectHelper.CreateObject<RealtimeCallbacks>();

    protected override void OnWake()
    {
        if (_instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        Utils.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnConnectedToRooms()
    {
        Log.Info("Connected to realtime");
        Guard.Raise(OnConnectedToRealtimeAction, static listener => listener());
    }

    protected override void OnConnectFailed(ConnectFailure failure) => Log.Info("Failed to connect: " + failure);

    protected override void OnDisconnectedFromRooms() => Log.Info("Disconnected from realtime");

    protected override void OnJoinFailed(EntryKind kind) => Log.Info(kind switch
    {
        EntryKind.Random => "Random join failed",
        EntryKind.ByName => "Join room  failed",
        _ => "Create room failed failed",
    });

    protected override void OnLeftRoom() => Guard.Raise(OnLeftRoomAction, static listener => listener());

    protected override void OnMasterChanged(RoomPlayer master) => Announce(OnMasterClientSwitchedAction, master);

    protected override void OnPlayerJoined(RoomPlayer player) => Announce(OnRealtimePlayerConnectedAction, player);

    protected override void OnPlayerLeft(RoomPlayer player) => Announce(OnRealtimePlayerDisconnectedAction, player);

    protected override void OnRoomPropertiesChanged(RoomProperties changes)
    {
        foreach (string key in changes.Keys)
            Log.InfoF("Property change: {0} -> {1}", key, changes[key]);
        Guard.Raise(OnRoomPropertiesChangedAction, listener => listener(changes));
    }

    private static void Announce(Action<RoomPlayer>? listeners, RoomPlayer player)
    {
        Guard.Raise(listeners, listener => listener(player));
        if (!Room.IsMaster)
            return;

        NetworkUtils.SetRoomProperty(IsFullKey, Room.Players.Count >= MaxPlayersNoFriends);
        Log.Info("Room properties updated");
    }
}
