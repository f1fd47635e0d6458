/*
 * Shows one private conversation and hands typed text to the caller. Init must come first: it
 * stores the chat's names and icons and the send callback that the other methods use. Sending only
 * passes the text on, and the caller adds the row through AddYourMessage. Both kinds of message go
 * through Add, which keeps each row in a list so that Close can destroy it.
 */
using System.Text.RegularExpressions;

namespace Savannah.Game.Social;

/// <summary>What is seen of a private conversation: its title, its messages and the line to type in.</summary>
public sealed partial class PrivateChatView : Component
{
    private const string Mask = "*****";

    /// <summary>What people put between groups of digits.</summary>
    private const string Filler = @"[a-zA-Z\s\-\+\=]*";

    private readonly List<PrivateMsgView> _messages = [];
    private PrivateChatDto? _dto;
    private Action<string>? _onSend;

    public Label LblChatWitn { get; set; } = null!;

    public TextInput Input { get; set; } = null!;

    /// <summary>Its content takes the messages.</summary>
    public ScrollView ScrollView { get; set; } = null!;

    public Template MsgPrefab { get; set; } = null!;

    public Template OwnMsgPrefab { get; set; } = null!;

    public IReadOnlyList<PrivateMsgView> Messages => _messages;

    /// <summary>
    /// Four groups of four digits, with or without filler between: "1234-5678 9012abc3456" becomes
    /// "*****". It is tried before the telephone pattern, which would take just the first ten of
    /// sixteen digits and leave six readable.
    /// </summary>
    [GeneratedRegex(@"\d{4}" + Filler + @"\d{4}" + Filler + @"\d{4}" + Filler + @"\d{4}")]
    private static partial Regex CardRegExp { get; }

    /// <summary>
    /// Three, three and four digits, with an optional bracket after the first group. In "(555)
    /// 123-4567" the match starts at the first 5, which gives "(*****".
    /// </summary>
    [GeneratedRegex(@"\d{3}" + Filler + @"(?:\)" + Filler + @")?\d{3}" + Filler + @"\d{4}")]
    private static partial Regex PhoneRegExp { get; }

    /// <summary>Masks card numbers or, where there are none, telephone numbers.</summary>
    public static string ValidateMsg(string text) =>
        (CardRegExp.IsMatch(text) ? CardRegExp : PhoneRegExp).Replace(text, Mask);

    public void Init(PrivateChatDto dto, Action<string> onSend)
    {
        (_dto, _onSend, Input.Text) = (dto, onSend, "");
        LblChatWitn.Text = Localizer.Format("PrivateChatTitleKey", dto.FriendName);
    }

    public void Close()
    {
        _messages.ForEach(static row => row.SceneObject.Destroy());
        _messages.Clear();
    }

    public void OnSendMsg()
    {
        _onSend?.Invoke(Input.Text);
        Input.Text = "";
    }

    /// <summary>
    /// The row is returned so that the caller can mark it later with ShowFailure.
    /// </summary>
    public PrivateMsgView AddYourMessage(string text) =>
        Add(OwnMsgPrefab, new PrivateMsgDto(Localizer.Localize("ChatYouKey"), text, _dto!.YourIcon));

    public void AddFriendMessage(string text) =>
        Add(MsgPrefab, new PrivateMsgDto(_dto!.FriendName, ValidateMsg(PlainText.Line(text)), _dto.FriendIcon));

    private PrivateMsgView Add(Template template, PrivateMsgDto message)
    {
        var row = template.Instantiate(ScrollView.Content.Transform).Require<PrivateMsgView>();
        row.Init(message);
        _messages.Add(row);
        ScrollView.Position = 1;
        return row;
    }
}
