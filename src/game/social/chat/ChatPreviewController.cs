/*
 * Shows friends coming online and direct messages as short coloured lines in the HUD. Two event
 * handlers, subscribed only while the component is enabled, work out a text and pass it to
 * AddMessage, which other code may also call. AddMessage writes the line on the oldest row of a
 * pool that is filled on waking.
 */
namespace Savannah.Game.Social;

/// <summary>The strip of the HUD in which the latest social lines show for a moment.</summary>
public sealed class ChatPreviewController : Component
{
    /// <summary>
    /// The rows are all made at once, so an eleventh line takes over the row of the first.
    /// </summary>
    public const int MaxPreviewMessages = 10;

    private const string PlainColor = "E7E7E7";
    private const string PresenceColor = "49D91D";
    private const string DirectColor = "1CECFF";

    private LinePool? _chatPreviewMessages;

    public static ChatPreviewController? I { get => field.IfExists(); private set; }

    public Grid PreviewContent { get; set; } = null!;

    /// <summary>A label with a <see cref="PreviewMsgFadeOut"/>.</summary>
    public Template PreviewMsgPrefab { get; set; } = null!;

    /// <param name="nickName">In markup; empty for a line without an author.</param>
    /// <param name="message">Shown as it stands.</param>
    public void AddMessage(string nickName, string message, string? colorHex = null)
    {
        string color = string.IsNullOrEmpty(colorHex) ? PlainColor : colorHex;
        string author = nickName.Length > 0 ? $"{nickName}: " : "";

        SceneObject line = _chatPreviewMessages!.Next();
        // Only the message is escaped here, so a caller must escape a name before passing it in.
        // "Ann" and "hi" without a colour give "[E7E7E7]Ann: hi[-]".
        line.Require<Label>().Text = $"[{color}]{author}{Markup.Escape(message)}[-]";
        line.Require<PreviewMsgFadeOut>().ResetFade();
    }

    protected override void OnWake() =>
        (I, _chatPreviewMessages) = (this, new LinePool(PreviewMsgPrefab, PreviewContent, MaxPreviewMessages));

    protected override void OnEnable()
    {
        SocialServicesController.FriendBecameOnline += FriendOnline;
        SocialServicesController.OnDirectChatMessage += OnDirectMessage;
    }

    protected override void OnDisable()
    {
        SocialServicesController.FriendBecameOnline -= FriendOnline;
        SocialServicesController.OnDirectChatMessage -= OnDirectMessage;
    }

    private void FriendOnline(FriendDto friend) =>
        AddMessage("", Localizer.Format("FriendBecameOnlineKey", friend.Name), PresenceColor);

    private void OnDirectMessage(string senderId, PrivateChatMessageDto msg)
    {
        // A sender who is no friend is looked up among the players in the room. If that finds
        // nobody either, the name stays null and no line is shown.
        string? name = SocialServicesController.I?.FindFriend(senderId)?.Name
            ?? PlayersInRoomController.I?.FindPlayer(senderId)?.PlayerName;
        string? text = msg.Type switch
        {
            PrivateChatMessageDto.TextType => PrivateChatView.ValidateMsg(PlainText.Line(msg.Message)),
            PrivateChatMessageDto.StickerType => Localizer.Localize("SentYouStickerKey"),
            _ => null,
        };
        if (!string.IsNullOrEmpty(name) && text is not null)
            AddMessage(Markup.Escape(name), text, DirectColor);
    }
}
