/*
 * Builds the conversation window and binds it to its controller and view. The log takes its rows
 * from two templates that share BuildMessage and differ in the isOwn flag. Below the log lies the
 * field to type in, and over that a cover for when the player is blocked.
 */
namespace Savannah.Content;

/// <summary>The window of a conversation: the other's messages on the left, the player's own on the right.</summary>
internal static class PrivateChatWindow
{
    private const int LongestMessage = 256;

    /// <summary>How far a message keeps from the side of the one whose it isn't.</summary>
    private const float Indent = 90;

    public static void Build(PrivateChatController chat) => chat.SceneObject.Add<PrivateChatView>(view =>
    {
        // No title key is given, because the view receives the title label to write on.
        WindowParts window = chat.Window(null, 700, 600);
        view.LblChatWitn = window.Title.Verbatim();
        view.ScrollView = window.Body.Well("Log", Place.Fill(0, 0, 0, 62))
            .ScrollList("Messages", Place.Fill(10, 10, 8, 10)).View().With(scroll => scroll.FollowsEnd = true);
        // The side and colors are settled as a row is built, so a message must be made from the
        // template that fits its sender.
        view.MsgPrefab = new Template("Message", root => BuildMessage(root, isOwn: false));
        view.OwnMsgPrefab = new Template("OwnMessage", root => BuildMessage(root, isOwn: true));
        view.Input = window.Body.MessageField("Private", "PrivatePlaceholderKey", LongestMessage, view.OnSendMsg);
        view.Input.KeepsFocusOnSubmit = true;

        // Reaches 2 units beyond the 50-high field on every side, hence the height of 54. It
        // blocks the pointer and starts hidden; the controller shows it through BlockScreen.
        Sprite cover = window.Body.Rounded("BlockScreen", Place.BottomRow(-2, 54, -2, -2), Theme.Ink);
        cover.BlocksPointer = true;
        cover.Text("PlayerBlockedKey", Place.Fill(12, 0, 12, 0)).Muted();
        chat.BlockScreen = cover.Hidden().SceneObject;
    });

    private static void BuildMessage(SceneObject root, bool isOwn) => root.Add<PrivateMsgView>(message =>
    {
        // The third value is the left margin and the fourth the right: an own message gets 90 and
        // 0, another's 0 and 90.
        var row = root.As<Grid>(Place.TopRow(0, 0, isOwn ? Indent : 0, isOwn ? 0 : Indent));
        (row.Columns, row.GrowsHeight, row.Padding) = (1, true, new Vector2(0, 9));
        row.Rounded("Backing", Place.Fill(), isOwn ? Color.Hex(0x6B4A22) : Theme.Card);

        // The head is only 22 high, so the 44-high icon hangs down beside the text. The text
        // starts at 64, level with the name at 10 + 54.
        Widget head = row.Box("Head", Place.TopRow(0, 22, 10, 14));
        message.Icon = head.FramedIcon(Place.TopLeft(0, 1, 44, 44));
        message.Name = head.PlayerName(Place.Fill(54, 0, 170, 0), 17).Tinted(isOwn ? Theme.Green : Theme.Gold);
        message.Message = row.Value("Text", Place.TopRow(0, 24, 64, 14), 19, Alignment.TopLeft).Verbatim().Growing();

        // Its 170 units are those that the name leaves free on the right.
        Widget failure = head.Box("NotSent", Place.RightColumn(0, 170)).Hidden();
        failure.Icon("warning", Place.Right(0, 0, 22, 22));
        failure.Text("MessageNotSentKey", Place.Fill(0, 0, 28, 0), Theme.SmallSize, Alignment.Right).Bold();
        message.FailureMark = failure.SceneObject;
    });
}
