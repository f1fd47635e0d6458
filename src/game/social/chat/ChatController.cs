namespace Savannah.Game.Social;

/// <summary>The social panel in a room, and the room's chat on its first tab.</summary>
public sealed class ChatController : SocialPanelController
{
    public const int MaxMessages = 25;
    public const int MaxMessageLength = 140;

    private const int NoIcon = -1;

    private static readonly ILog Log = LogManager.GetLogger(nameof(ChatController), LogLevel.Error);
    private static readonly Color OwnColor = Color.Hex(0x78FF0C);
    private static readonly Color OthersColor = Color.Hex(0xFBC904);

    // The last line that told of each player's coming or going.
    private readonly Dictionary<int, string> _announcements = [];
    private LinePool? _messages;
    private int _unreadMessages;
    private bool _typingAsked;

    /// <summary>A player's line has been shown.</summary>
    public event Action<RoomChatMessage>? OnMessageReceived;

    /// <summary>Null outside a room.</summary>
    public static ChatController? I { get => field.IfExists(); private set; }

    /// <summary>Its content takes the lines.</summary>
    public ScrollView ChatWindowScroll { get; set; } = null!;

    public Template MsgPrefab { get; set; } = null!;

    public TextInput Input { get; set; } = null!;

    public SocialTabController Tabs { get; set; } = null!;

    /// <summary>On the badge of the panel's button, which counts all that is unread.</summary>
    public Label CounterLabel { get; set; } = null!;

    /// <summary>On the badge of the chat's tab.</summary>
    public Label ChatCounterLabel { get; set; } = null!;

    protected override string CharacterName => RpgData.MultiplayerCharacter?.Name ?? RpgData.PlayerName;

    private static bool IsOnChatTab => SocialTabController.CurrentTab == SocialTab.Chat;

    /// <summary>
    /// Brings the chat into view, with the caret in its input; when the rules of conduct come first, as soon as they are
    /// accepted, so that what the player goes on typing is never taken for keys of the game.
    /// </summary>
    public void BeginTyping()
    {
        if (!IsVisible)
            ToggleVisibility();
        _typingAsked = !IsVisible;
        if (!IsVisible)
            return;

        Tabs.OpenChatTab();
        Input.IsFocused = true;
    }

    public void SendMsg()
    {
        if (!ConnectionManager.I.IsConnected || RealtimeRoomSocialController.I is not { IsConnected: true } room)
        {
            Log.Info("Cant' send message when not connected");
            SystemMessage(Localizer.Localize("ChatSendFailedKey"));
            return;
        }

        string text = Input.Text.Trim();
        Input.Text = "";
        if (text.Length > 0)
            room.SendRoomMessage(ProfanityFilter.ReplaceBadWords(text[..Math.Min(text.Length, MaxMessageLength)]));
    }

    public void AddRemoteMessage(RoomChatMessage msg)
    {
        msg.Message = ProfanityFilter.ReplaceBadWords(PlainText.Line(msg.Message));
        bool isOwn = msg.ViewId == RealtimeRoomSocialController.OwnViewId;
        string name = PlayersInRoomController.I?.AuthorName(msg.ViewId, msg.PlayerRawName)
            ?? Utils.GetUserNameFromRaw(msg.PlayerRawName);
        string author = isOwn
            ? Markup.Colored(Localizer.Localize("ChatYouKey"), OwnColor)
            : Markup.Colored(Markup.Escape(name), OthersColor);
        if (isOwn)
            ChatWindowScroll.Position = 1;

        AddLocalMessage(author, msg.Message, msg.IconId, msg.ClanId);
        Guard.Raise(OnMessageReceived, listener => listener(msg));
    }

    public void SystemMessage(string text) =>
        AddLocalMessage(Localizer.Localize("ChatSystemKey"), text, NoIcon, SelectClanWindowGuiController.NoClan);

    /// <summary>
    /// A system line that tells of a player's coming or going. The room tells of each twice, as the player enters or
    /// leaves and as his animal comes or goes, and the second telling of the same is not shown again.
    /// </summary>
    /// <param name="actor">The player's number in the room.</param>
    public void AnnouncePlayer(int actor, string text)
    {
        if (_announcements.GetValueOrDefault(actor) == text)
            return;

        _announcements[actor] = text;
        SystemMessage(text);
    }

    public void UpdateUnreadCounter()
    {
        int total = _unreadMessages + FriendListViewController.UnreadCounter + PlayersOnlineView.UnreadCounter;
        CounterLabel.ShowCount(total);
        ChatCounterLabel.ShowCount(IsOnChatTab ? 0 : _unreadMessages);
    }

    public override void Open()
    {
        base.Open();
        ChatWindowScroll.Position = 1;
        OnTabOpened(SocialTabController.CurrentTab);
        if (_typingAsked)
            BeginTyping();
    }

    public override void Close()
    {
        base.Close();
        Input.IsFocused = false;
    }

    protected override void OnWake()
    {
        if (!LoadingSceneController.IsMultiplayerScene)
        {
            SceneObject.Destroy();
            return;
        }

        I = this;
        _messages = new LinePool(MsgPrefab, ChatWindowScroll.Content, MaxMessages);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SocialTabController.OnTabOpened += OnTabOpened;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateUnreadCounter();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SocialTabController.OnTabOpened -= OnTabOpened;
    }

    private void OnTabOpened(SocialTab tab)
    {
        if (tab == SocialTab.Chat)
            _unreadMessages = 0;

        UpdateUnreadCounter();
    }

    /// <param name="author">In markup.</param>
    /// <param name="text">Shown as it stands.</param>
    private void AddLocalMessage(string author, string text, int iconId, int clanId)
    {
        if (!IsVisible)
            ChatPreviewController.I?.AddMessage(author, text);

        var line = _messages!.Next().Require<ChatMsg>();
        (line.AuthorName.Text, line.MsgText.Text) = (author, text);
        line.Icon.UpdatePlayerIcon(iconId);
        line.ClanIcon.SpriteName = PlayerUtils.GetClanImageById(clanId);

        if (IsVisible && IsOnChatTab)
            return;

        _unreadMessages++;
        UpdateUnreadCounter();
    }
}
