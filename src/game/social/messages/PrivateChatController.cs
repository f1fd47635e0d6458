namespace Savannah.Game.Social;

/// <summary>The window of a conversation with one other player.</summary>
public sealed class PrivateChatController : AbstractGuiController
{
    /// <summary>For how many seconds the history is waited for.</summary>
    private const float LoadLimit = 5;

    private static readonly ILog Log = LogManager.GetLogger(nameof(PrivateChatController), LogLevel.Error);

    private PrivateChatDto? _currentDto;
    private Routine? _loadChatTimeout;
    private int _openings;

    public static PrivateChatController? I { get => field.IfExists(); private set; }

    /// <summary>Covers the input while the other player is blocked.</summary>
    public SceneObject BlockScreen { get; set; } = null!;

    private PrivateChatView View => field ??= Require<PrivateChatView>();

    /// <summary>Fetches the last messages, and opens once they are there.</summary>
    public void OpenChatWithUser(PrivateChatDto dto)
    {
        bool isBlocked = BlockedPlayerController.IsPlayerBlocked(dto.SocialId);
        BlockScreen.SetActive(isBlocked);
        _loadChatTimeout?.Stop();
        Routine timeout = _loadChatTimeout = CoroutineLauncher.Start(GiveUpLater());

        View.Close();
        View.Init(_currentDto = dto, SendPrivateMessage);
        InfoWindowController.I?.ShowText(Localizer.Localize("ConnectionToServerKey"));

        int opening = ++_openings;
        SocialServicesController.I?.FetchHistory(
            dto.SocialId, history => Conclude(() => Show(history, isBlocked)), () => Conclude(ShowFailure));

        // An answer may come when the player has moved on to another conversation, or to another scene.
        void Conclude(Action outcome)
        {
            timeout.Stop();
            if (opening == _openings && this.Exists())
                outcome();
        }
    }

    public override void Close()
    {
        base.Close();
        View.Close();
    }

    public void SendPrivateMessage(string text)
    {
        var message = new PrivateChatMessageDto { Message = text.Trim() };
        if (message.Message.Length == 0 || _currentDto is null)
            return;

        PrivateMsgView row = View.AddYourMessage(message.Message);
        if (SocialServicesController.I?.SendDirectMessage(_currentDto.SocialId, message, OnRefused) != true)
            OnRefused();

        void OnRefused() => row.IfExists()?.ShowFailure();
    }

    public void OnMessageReceived(string senderId, PrivateChatMessageDto msg)
    {
        if (IsOpened)
            AddMessageToView(senderId, msg, isHistory: false);
    }

    protected override void OnWake() => I = this;

    protected override void OnEnable() => SocialServicesController.OnDirectChatMessage += OnMessageReceived;

    protected override void OnDisable() => SocialServicesController.OnDirectChatMessage -= OnMessageReceived;

    private static IEnumerator<Wait> GiveUpLater()
    {
        yield return Wait.Seconds(LoadLimit);
        ShowFailure();
    }

    private static void ShowFailure()
    {
        InfoWindowController.I?.Close();
        InfoWindowController.I?.ShowInfo(Localizer.Localize("ChatLoadFailedKey"));
        Log.Err("Failed to load history");
    }

    private void Show(List<(string SenderId, PrivateChatMessageDto Message)> newestFirst, bool isBlocked)
    {
        InfoWindowController.I?.Close();
        foreach ((string sender, PrivateChatMessageDto message) in Enumerable.Reverse(newestFirst))
            AddMessageToView(sender, message, isHistory: true);

        Open();
        View.Input.IsFocused = !isBlocked;
    }

    // The player's own messages come back from the server too, but have been shown as they were sent.
    private void AddMessageToView(string senderId, PrivateChatMessageDto msg, bool isHistory)
    {
        if (msg.Type != PrivateChatMessageDto.TextType)
            return;

        if (senderId == _currentDto?.SocialId)
        {
            View.AddFriendMessage(msg.Message);
            UnreadMessagesController.ResetCounterForUser(senderId);
        }
        else if (isHistory && senderId == ConnectionManager.I.Session?.UserId)
        {
            View.AddYourMessage(msg.Message);
        }
    }
}
