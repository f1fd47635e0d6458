namespace Savannah.Game.Social;

/// <summary>
/// The social panel's tab of the players in the room. <see cref="PlayersInRoomController"/> fills it.
/// </summary>
public sealed class PlayersOnlineView : ContactListView<OnlinePlayerView>
{
    private Action<PlayerDto>? _onPlayerSelected;
    private Action<PlayerDto>? _onStartChat;

    public static int UnreadCounter { get; private set; }

    public IReadOnlyList<OnlinePlayerView> Players => Rows;

    public void Init(IEnumerable<PlayerDto> players, Action<PlayerDto> onPlayerSelected, Action<PlayerDto> onStartChat)
    {
        (_onPlayerSelected, _onStartChat) = (onPlayerSelected, onStartChat);
        foreach (PlayerDto player in players)
            AddPlayer(player);
    }

    /// <summary>One who is listed already keeps his row.</summary>
    public void AddPlayer(PlayerDto player)
    {
        if (FindPlayer(player) is null)
            Add(row => row.Init(player, _onPlayerSelected, _onStartChat));
        else
            UpdatePlayer(player);
    }

    public void UpdatePlayer(PlayerDto player) => FindPlayer(player)?.UpdateInfo(player);

    public void RemovePlayer(string rawName) => Remove(row => row.PlayerId == rawName);

    public void RemovePlayer(PlayerDto player) => RemovePlayer(player.RawName);

    protected override void OnCounted(int unread) => UnreadCounter = unread;

    private OnlinePlayerView? FindPlayer(PlayerDto player) =>
        Rows.FirstOrDefault(row => row.PlayerId == player.RawName);
}
