/*
 * Builds two displays of a room's chat. Build fills the chat page with a log and a field to type
 * in, and hands both to the ChatController, along with the template for a line. AddPreview makes
 * the separate strip on the HUD, whose lines have a template and a controller of their own.
 */
namespace Savannah.Content;

/// <summary>The page of a room's chat, and the strip that shows its lines while the panel is away.</summary>
internal static class RoomChat
{
    /// <summary>For how many seconds a line of the strip takes to fade.</summary>
    private const float PreviewTime = 8;

    public static void Build(ChatController chat, Widget page)
    {
        Grid lines = page.Well("Log", Place.Fill(0, 0, 0, 60)).ScrollList("Lines", Place.Fill(10, 10, 8, 10), gap: 10);
        chat.ChatWindowScroll = lines.View().With(view => view.FollowsEnd = true);
        chat.MsgPrefab = new Template("ChatLine", BuildLine);
        // The limit comes from the controller, so that the field and the controller go by the same
        // number.
        chat.Input = page.MessageField("Chat", "ChatPlaceholderKey", ChatController.MaxMessageLength, chat.SendMsg);
    }

    public static void AddPreview(Hud hud)
    {
        // Lines stack up from the bottom, so older ones run out at the top; the clip cuts them off
        // there.
        Widget strip = hud.Area("ChatPreview", HudPlaces.ChatPreview).With(area => area.Clip = ClipShape.Rectangle);
        strip.SceneObject.Add<ChatPreviewController>(preview =>
        {
            preview.PreviewContent = strip.Column("Lines", Place.Fill(3), gap: 2, Alignment.Bottom);
            preview.PreviewMsgPrefab = new Template("PreviewLine", line =>
            {
                line.As<Label>(Place.TopRow(0, 24))
                    .With(label => (label.FontSize, label.Alignment) = (19, Alignment.Left)).Outlined().Growing();
                // Each line carries its own fade and so runs out independently of the others.
                line.Add<PreviewMsgFadeOut>(fade => fade.Duration = PreviewTime);
            });
        });
    }

    private static void BuildLine(SceneObject root) => root.Add<ChatMsg>(line =>
    {
        Grid row = root.As<Grid>(Place.TopRow(0, 0)).With(grid => (grid.Columns, grid.GrowsHeight) = (1, true));
        // The icon is twice as high as the head and hangs beside the text, which keeps 54 units
        // free: 44 for the icon and 10 of space.
        Widget head = row.Box("Head", Place.TopRow(0, 22));
        line.Icon = head.FramedIcon(Place.TopLeft(0, 1, 44, 44));

        Grid author = head.Row("Author", Place.Fill(54, 0, 0, 0), gap: 6, Alignment.Left);
        // Starts with no width and grows with the name, which keeps the clan icon right behind it.
        line.AuthorName = author.Value("Name", Place.Sized(0, 22), 17).Bold().Growing(Overflow.GrowWidth);
        line.ClanIcon = author.Icon("", Place.Sized(20, 20));
        line.MsgText = row.Value("Text", Place.TopRow(0, 24, 54, 0), 19, Alignment.TopLeft).Verbatim().Growing();
    });
}
