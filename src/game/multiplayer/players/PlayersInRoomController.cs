namespace Savannah.Game.Multiplayer;

/// <summary>Keeps one row for each other player in the room.</summary>
public sealed class PlayersInRoomController : Component
{
    /// <summary>Seconds from the start until social ids are looked up in the room's properties.</summary>
    private const float SocialIdDelay = 0.5f;

    private readonly List<PlayerDto> _roomPlayers = [];
    private RealtimeCallbacks? _hub;

    /// <summary>A row's level, icon or social id has changed.</summary>
    public static event Action<PlayerDto>? OnPlayerInfoChanged;

    /// <summary>Null outside a room.</summary>
    public static PlayersInRoomController? I { get => field.IfExists(); private set; }

    public IReadOnlyList<PlayerDto> RoomPlayers => _roomPlayers;

    public void AddPlayer(PlayerDto row)
    {
        // One who has dropped out may be back before the room has missed him.
        _roomPlayers.RemoveAll(listed => listed.RawName == row.RawName);
        _roomPlayers.Add(row);
    }

    protected override void OnWake()
    {
        if (LoadingSceneController.IsMultiplayerScene)
            I = this;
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
    }

    protected override void OnStart() => StartRoutine(FillMissingSocialIds());

    protected override void OnDisable()
    {
        _hub?.OnRealtimePlayerDisconnectedAction -= OnPlayerLeft;
        _hub?.OnRoomPropertiesChangedAction -= OnRoomPropertiesChanged;
    }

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
    }

    private void OnRoomPropertiesChanged(RoomProperties changes)
    {
        foreach (PlayerDto row in _roomPlayers)
        {
            bool hasLevel = changes.TryGet(RoomUtils.LevelKey(row.ViewId), out int level);
            bool hasIcon = changes.TryGet(RoomUtils.IconKey(row.ViewId), out int icon);
            (row.Level, row.IconId) = (hasLevel ? level : row.Level, hasIcon ? icon : row.IconId);
            if (TakeSocialId(row, changes) || hasLevel || hasIcon)
                Guard.Raise(OnPlayerInfoChanged, listener => listener(row));
        }
    }

    private void OnPlayerLeft(RoomPlayer player) => _roomPlayers.RemoveAll(row => row.RealtimeActorId == player.Actor);
}
