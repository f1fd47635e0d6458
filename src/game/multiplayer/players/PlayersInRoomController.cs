namespace Savannah.Game.Multiplayer;

/// <summary>Keeps one row for each other player in the room, and lists those who are in its chat too.</summary>
public sealed class PlayersInRoomController : Component
{
    /// <summary>Seconds from the start until social ids are looked up in the room's properties.</summary>
    private const float SocialIdDelay = 0.5f;

    private readonly List<PlayerDto> _roomPlayers = [];
    private readonly ShownNames _names = new();

    // Outlives the row, so that whatever tells of a player's leaving names him as the room showed him.
    private readonly Dictionary<int, string> _namesByActor = [];
    private RealtimeCallbacks? _hub;

    /// <summary>A row's level, icon or social id has changed.</summary>
    public static event Action<PlayerDto>? OnPlayerInfoChanged;

    /// <summary>Null outside a room.</summary>
    public static PlayersInRoomController? I { get => field.IfExists(); private set; }

    public IReadOnlyList<PlayerDto> RoomPlayers => _roomPlayers;

    private PlayersOnlineView View => field ??= Require<PlayersOnlineView>();

    public PlayerDto? FindPlayer(string socialId) => _roomPlayers.Find(row => row.SocialId == socialId);

    /// <summary>Lists the player, and gives him the name by which the room shows him (<see cref="ShownNames"/>).</summary>
    public void AddPlayer(PlayerDto row)
    {
        // One who has dropped out may be back before the room has missed him.
        foreach (PlayerDto listed in _roomPlayers.FindAll(listed => listed.RawName == row.RawName))
            Drop(listed);
        row.PlayerName = _names.Claim(row.ViewId, row.PlayerName);
        _namesByActor[row.RealtimeActorId] = row.PlayerName;
        _roomPlayers.Add(row);
        Show(row);
    }

    /// <summary>The name by which the room shows a player, also one whose animal is not, or no longer, here.</summary>
    public string NameOf(RoomPlayer player) =>
        _namesByActor.GetValueOrDefault(player.Actor) ?? _names.Distinct(Utils.GetUserNameFromRaw(player.Nickname));

    /// <summary>The name by which the room shows the author of a line that names his animal and himself.</summary>
    public string AuthorName(int viewId, string rawName) =>
        _roomPlayers.Find(row => row.ViewId == viewId && row.RawName == rawName)?.PlayerName
        ?? _names.Distinct(Utils.GetUserNameFromRaw(rawName));

    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
        {
            I = this;
            _names.Claim(ShownNames.Own, PlainText.Line(RpgData.MultiplayerCharacter?.Name ?? RpgData.PlayerName));
        }
        else
            SceneObject.Destroy();
    }

    protected override void OnEnable()
    {
        if (I != this)
            return;

        _hub = RealtimeCallbacks.I;
        _hub.OnRealtimePlayerDisconnectedAction += OnPlayerLeft;
        _hub.OnRoomPropertiesChangedAction += OnRoomPropertiesChanged;
        RealtimeRoomSocialController.OnPlayerJoinedRoomChat += OnChatPresenceChanged;
        RealtimeRoomSocialController.OnPlayerLeftRoomChat += OnChatPresenceChanged;
        RealtimeRoomSocialController.OnPlayersOnlineUpdated += ReloadView;
    }

    protected override void OnStart() => StartRoutine(FillMissingSocialIds());

    protected override void OnDisable()
    {
        _hub?.OnRealtimePlayerDisconnectedAction -= OnPlayerLeft;
        _hub?.OnRoomPropertiesChangedAction -= OnRoomPropertiesChanged;
        RealtimeRoomSocialController.OnPlayerJoinedRoomChat -= OnChatPresenceChanged;
        RealtimeRoomSocialController.OnPlayerLeftRoomChat -= OnChatPresenceChanged;
        RealtimeRoomSocialController.OnPlayersOnlineUpdated -= ReloadView;
    }

    private static bool IsConnected(PlayerDto row) => RealtimeRoomSocialController.I?.UserInChat(row.SocialId) == true;

    private static void OpenProfile(PlayerDto row) => PlayerProfileController.I?.OpenProfile(
        new PlayerProfileViewDto(row.PlayerName, row.Level, row.ClanId, row.IconId, row.SocialId));

    private static void StartChat(PlayerDto row) =>
        PrivateChatController.I?.OpenChatWithUser(new PrivateChatDto(row.PlayerName, row.SocialId, row.IconId));

    private static bool TakeSocialId(PlayerDto row, RoomProperties table)
    {
        if (row.SocialId.Length > 0 || !RoomUtils.GetSocialIdFromProps(row.ViewId, table, out string? id) || id is null)
            return false;

        row.SocialId = id;
        return true;
    }

    private IEnumerator<Wait> FillMissingSocialIds()
    {
        yield return Wait.Seconds(SocialIdDelay);
        foreach (PlayerDto row in _roomPlayers)
            TakeSocialId(row, Room.Properties);

        ReloadView();
    }

    private void ReloadView()
    {
        View.ClearAll();
        View.Init(_roomPlayers.Where(IsConnected), OpenProfile, StartChat);
    }

    private void Show(PlayerDto row)
    {
        if (IsConnected(row))
            View.AddPlayer(row);
        else
            View.RemovePlayer(row);
    }

    private void OnChatPresenceChanged(string socialId)
    {
        if (FindPlayer(socialId) is { } row)
            Show(row);
    }

    private void OnRoomPropertiesChanged(RoomProperties changes)
    {
        foreach (PlayerDto row in _roomPlayers)
        {
            bool hasLevel = changes.TryGet(RoomUtils.LevelKey(row.ViewId), out int level);
            bool hasIcon = changes.TryGet(RoomUtils.IconKey(row.ViewId), out int icon);
            (row.Level, row.IconId) = (hasLevel ? level : row.Level, hasIcon ? icon : row.IconId);
            if (!TakeSocialId(row, changes) && !hasLevel && !hasIcon)
                continue;

            Show(row);
            Guard.Raise(OnPlayerInfoChanged, listener => listener(row));
        }
    }

    private void OnPlayerLeft(RoomPlayer player)
    {
        foreach (PlayerDto row in _roomPlayers.FindAll(listed => listed.RealtimeActorId == player.Actor))
        {
            Drop(row);
            View.RemovePlayer(row);
            ChatController.I?.AnnouncePlayer(player.Actor, Localizer.Format("PlayerLeftKey", row.PlayerName));
        }
    }

    private void Drop(PlayerDto row)
    {
        _roomPlayers.Remove(row);
        _names.Release(row.ViewId);
    }
}
