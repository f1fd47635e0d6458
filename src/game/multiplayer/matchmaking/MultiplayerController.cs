namespace Savannah.Game.Multiplayer;

/// <summary>Finds the player a room: a friend's, the one he dropped out of, any with a place, or a new one.</summary>
public sealed class MultiplayerController : NetworkBehaviour
{
    /// <summary>Games of different versions never meet.</summary>
    public const string ProductionGameVersion = "0.1";

    public const int MaxPlayersOverall = 11;
    public const int MaxJoinRetryAttempts = 5;

    private static readonly ILog Log = LogManager.GetLogger(nameof(MultiplayerController), LogLevel.Error);

    /// <summary>Set while the player goes home only to come back: to the room of this name, or any if empty.</summary>
    private static string? _returnTo;

    private bool _wantToJoin;
    private bool _isReconnecting;
    private int _retryJoinRoomCount;

    public static MultiplayerController? I { get => field.IfExists(); private set; }

    /// <summary>The player chose to leave his last room, so he isn't offered a way back.</summary>
    public static bool DisconnectedIntentionally { get; set; } = true;

    public static string? LastPlayedRoomName { get; set; }

    /// <summary>The room to join by name; null for any room.</summary>
    public static string? FriendRoom { get; private set; }

    public static float GameVersion { get; } =
        float.Parse(ProductionGameVersion, System.Globalization.CultureInfo.InvariantCulture);

    private static StartSceneMultiplayerGuiController Status => StartSceneMultiplayerGuiController.Instance!;

    /// <summary>Strangers meet in rooms that have places to spare, and where they can read each other.</summary>
    private static (string, object?)[] Lobby =>
        [(RealtimeCallbacks.IsFullKey, false), ("isRussian", Localizer.GetCurrentLanguageCode() == "ru")];

    public static void JoinFriendRoom(string roomName)
    {
        FriendRoom = roomName;
        if (LoadingSceneController.IsMultiplayerScene)
        {
            // The home's controller takes over when it starts.
            Log.Info("Trying to join from multiplayer scene");
            DisconnectedIntentionally = true;
            LoadingSceneController.LoadScene(CoreConfig.HomeScene);
            return;
        }

        Log.Info("Trying to join from OFFLINE scene");
        I?.Connect();
    }

    /// <summary>Goes home and straight back into the room, or into another if he was the last one in it.</summary>
    public static void ReturnToRoom()
    {
        // The last player out closes the room behind him.
        _returnTo = Room.Players.Count > 1 ? Room.Name : "";
        DisconnectedIntentionally = true;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
    }

    /// <summary>Looks for any room, once the player has a clan.</summary>
    public void TryConnect()
    {
        FriendRoom = null;
        if (RpgData.ClanId == SelectClanWindowGuiController.NoClan)
            SelectClanWindowGuiController.Instance?.Open();
        else
            Connect();
    }

    public void Connect()
    {
        (_wantToJoin, _isReconnecting) = (true, false);
        Begin();
    }

    public void Reconnect()
    {
        (FriendRoom, _isReconnecting) = (null, true);
        Begin();
    }

    protected override void OnWake()
    {
        if ((I = this.KeepFirst(I)) == this)
            Room.Nickname = RpgData.PlayerRawName;
    }

    protected override void OnStart()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            SceneObject.Destroy();
        else if (FriendRoom is not null)
            Connect();
        else if (_returnTo is { } room)
            Return(room);
    }

    protected override void OnConnectedToRooms()
    {
        if (!_isReconnecting && !_wantToJoin)
        {
            Log.Info("Not sure why this is called");
            return;
        }

        Status.ShowFindingfRoom();
        Join();
    }

    protected override void OnConnectFailed(ConnectFailure failure)
    {
        if (failure == ConnectFailure.UserLimit)
        {
            Log.Err("CCU limit reached.");
            Status.ShowCCULimit();
            return;
        }

        // Only time lets the address in again, so the player is told to wait rather than to check his line.
        if (failure == ConnectFailure.Refused)
        {
            Log.Err("The server refuses connections from this address for now.");
            Status.ShowTooManyConnections();
            return;
        }

        Log.ErrF("Failed to connect: {0}", failure);
        Status.ShowCantConnect();
    }

    // No answer will come now, and the window would wait for one for ever.
    protected override void OnDisconnectedFromRooms() => Status.ShowCantConnect();

    protected override void OnJoinFailed(EntryKind kind)
    {
        switch (kind)
        {
            case EntryKind.Random:
                Room.Create(MaxPlayersOverall, Lobby);
                Status.ShowCreatingRoom();
                Log.Info("No random room available. Creating one");
                break;
            case EntryKind.ByName:
                OnJoinByNameFailed();
                break;
            default:
                Log.Err("Failed to create a room");
                Status.ShowCantConnect();
                break;
        }
    }

    protected override void OnJoinedRoom()
    {
        Log.Info("Joined found");
        FriendRoom = null;
        SocialServicesController.I?.ConnectNow();
        Status.ShowroomFound();
        LoadingSceneController.LoadMultiplayerScene();
    }

    private void Begin()
    {
        // The player may have changed his name since the scene began.
        Room.Nickname = RpgData.PlayerRawName;
        Status.ShowConnecting();
        if (Room.IsConnected)
        {
            Join();
            return;
        }

        // Rooms use the back-end's login.
        SocialServicesController.I?.ConnectNow();
        Room.Connect(ProductionGameVersion);
    }

    private void Return(string room)
    {
        _returnTo = null;
        if (room.Length == 0)
        {
            Connect();
            return;
        }

        LastPlayedRoomName = room;
        Reconnect();
    }

    private void Join()
    {
        if (_isReconnecting)
        {
            Log.Info("Trying to reconnect");
            _isReconnecting = false;
            Room.Join(LastPlayedRoomName ?? "");
        }
        else if (FriendRoom is not null)
        {
            Log.Info("Trying to join FRIENDS room");
            Room.Join(FriendRoom);
        }
        else
        {
            Log.Info("Trying to join random room");
            Room.JoinRandom(Lobby);
        }
    }

    private void OnJoinByNameFailed()
    {
        Log.Info(">> Failed to join room");
        if (FriendRoom is not null)
        {
            Log.InfoF("Failed to join friend room [{0}]", FriendRoom);
            FriendRoom = null;
            Status.SetInfoWindow(false);
            InfoWindowController.I?.ShowInfo(Localizer.Localize("FailedToJoinKey"));
            return;
        }

        Log.Err("Failed to join room. Trying again");
        if (_retryJoinRoomCount >= MaxJoinRetryAttempts)
        {
            Status.ShowCantConnect();
            return;
        }

        _retryJoinRoomCount++;
        Room.JoinRandom(Lobby);
        Status.RetryJoin();
    }
}
