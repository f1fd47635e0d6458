namespace Savannah.Game.Social;

/// <summary>A list's row about another player, with the count of his unread messages.</summary>
public abstract class ContactView : Component
{
    public Label NameLabel { get; set; } = null!;

    public Label LevelLabel { get; set; } = null!;

    public PlayerFramedIcon PlayerIcon { get; set; } = null!;

    /// <summary>Its parent is the badge.</summary>
    public Label CounterLabel { get; set; } = null!;

    public string SocialId { get; private set; } = "";

    public int UnreadMsgsCount { get; private set; }

    /// <summary>The higher it is, the nearer the row is to the top.</summary>
    public virtual (bool IsOnline, int Unread) Rank => (true, UnreadMsgsCount);

    /// <summary>The most that the badge shows.</summary>
    protected virtual int MaxCounterValue => int.MaxValue;

    public void SetUnreadCounter(int count) =>
        CounterLabel.ShowCount(Math.Min(UnreadMsgsCount = count, MaxCounterValue));

    protected void Show(string socialId, string name, int level, int iconId)
    {
        (SocialId, NameLabel.Text, LevelLabel.Text) = (socialId, name, PlayerUtils.DescribeLevel(level));
        PlayerIcon.UpdatePlayerIcon(iconId);
        SetUnreadCounter(UnreadMessagesController.UnreadMessagesForUser(socialId));
    }
}

/// <summary>The row of a friend.</summary>
public sealed class FriendView : ContactView
{
    private FriendDto? _dto;
    private Action<FriendDto>? _onFriendSelected;
    private Action<FriendDto>? _onStartChat;

    /// <summary>Shown while he is online.</summary>
    public SceneObject Online { get; set; } = null!;

    public override (bool IsOnline, int Unread) Rank => (_dto?.IsOnline == true, UnreadMsgsCount);

    public void Init(FriendDto friend, Action<FriendDto> onFriendSelected, Action<FriendDto> onStartChat)
    {
        (_dto, _onFriendSelected, _onStartChat) = (friend, onFriendSelected, onStartChat);
        Show(friend.SocialId, friend.Name, friend.Data.Level, friend.Data.IconId);
        SetOnline(friend.IsOnline);
    }

    public void SetOnline(bool isOnline) => Online.SetActive(isOnline);

    public void OnFriendSelected() => _onFriendSelected?.Invoke(_dto!);

    public void OnDirectMsgsClicked() => _onStartChat?.Invoke(_dto!);
}

/// <summary>The row of a player in the same room.</summary>
public sealed class OnlinePlayerView : ContactView
{
    private PlayerDto? _dto;
    private Action<PlayerDto>? _onPlayerSelected;
    private Action<PlayerDto>? _onStartChat;

    public Sprite IconClan { get; set; } = null!;

    /// <summary>His raw name.</summary>
    public string? PlayerId => _dto?.RawName;

    protected override int MaxCounterValue => 99;

    public void Init(PlayerDto player, Action<PlayerDto>? onPlayerSelected, Action<PlayerDto>? onStartChat)
    {
        (_onPlayerSelected, _onStartChat) = (onPlayerSelected, onStartChat);
        UpdateInfo(player);
    }

    public void UpdateInfo(PlayerDto player)
    {
        _dto = player;
        Show(player.SocialId, player.PlayerName, player.Level, player.IconId);
        IconClan.SpriteName = PlayerUtils.GetClanImageById(player.ClanId);
    }

    public void OnPlayerSelected() => _onPlayerSelected?.Invoke(_dto!);

    public void StartChat() => _onStartChat?.Invoke(_dto!);
}
