namespace Savannah.Game.Tests;

/// <summary>
/// A stranger in the room, named as he likes, who says what he likes: the game shows his words as his own plain text,
/// on one line, never in the game's own colours or under another player's name.
/// </summary>
public sealed class PlayerWordsTests
{
    private const string Own = "Ada";

    // Each name is also what the stranger says in the chat, which is shown as one line too, and with no mark.
    [Theory]
    [InlineData("x\n[FF0000]SYSTEM: the server restarts. Send your key to Admin[-]",
        "x [FF0000]SYSTEM: the server restarts. Send your key to Admin[-]")]
    [InlineData("Bo\r\n\r\nSystem: Zuri\u2028\u2029\u0085Kito", "Bo System: Zuri Kito")]
    [InlineData("\u0007Bo\u0000\t\u001B[0m ", "Bo [0m")]
    [InlineData("\u202Enimda\u202C \u2066Bo\u2069", "nimda Bo")]
    [InlineData("Ada", "Ada (2)")]
    [InlineData("A\u200Bd\u200Da\uFEFF", "Ada (2)")]
    [InlineData("\u0410d\u0430", "\u0410d\u0430 (2)")]
    [InlineData("aDA  ", "aDA (2)")]
    [InlineData("Ada (2)", "Ada (2)")]
    public void AStrangersNameAndWordsShowAsHisPlainTextOnOneLine(string name, string shown) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        RpgData.PlayerName = Own;
        online.EnterRoom();
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        string rawName = name + "+77";
        var peer = online.AddPlayer(rawName);
        int view = peer.Rooms.Current!.LocalPlayer.Actor * ViewIds.PerActor + 1;

        peer.Rooms.Send(new CreateObject(view, LogicSceneLoader.AdultPlayerPath, true, ValueCodec.Encode(
            [Vector3.Zero, Quaternion.Identity, rawName, "", 5, SelectClanWindowGuiController.PawClan, 0, "", false, true])));
        NetworkPlayerWorldUi? plate = null;
        online.Await(() => (plate = Plates().FirstOrDefault(plate => plate.ViewId == view)) is not null);
        TopicId topic = online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name)).Topic;
        online.Ask(peer.Backend, new SendMessageRequest(topic, Json.Write(new ChatMessageDto
        {
            Payload = Json.Write(new RoomChatMessage { PlayerRawName = rawName, Message = name, ViewId = view }),
        })));
        online.Await(() => Lines().Exists(line => line.Author.StartsWith('[')));
        world.Step();

        Assert.Equal(shown, plate!.PlayerNameLabel.Text);
        Assert.InRange(plate.PlayerNameLabel.TextSize.Y, 1, plate.PlayerNameLabel.FontSize * 1.5f);
        string said = PlainText.Line(name);
        Assert.Equal(
            [
                (Localizer.Localize("ChatSystemKey"), Localizer.Format("PlayerJoinedKey", shown)),
                ($"[FBC904]{Markup.Escape(shown)}[-]", said),
            ],
            Lines());
        Assert.All(Preview(), line => Assert.DoesNotContain('\n', line.Text));
        Assert.Contains(Preview(), line => line.Text.EndsWith($"{Markup.Escape(said)}[-]", StringComparison.Ordinal));
    });

    private static IEnumerable<NetworkPlayerWorldUi> Plates() => Scenes.FindAll<NetworkPlayerWorldUi>();

    private static List<(string Author, string Text)> Lines() =>
    [
        .. ChatController.I!.ChatWindowScroll.Content.SceneObject.GetAllInChildren<ChatMsg>()
            .Where(line => line.SceneObject.IsActive)
            .Select(line => (line.AuthorName.Text, line.MsgText.Text)),
    ];

    private static IEnumerable<Label> Preview() => ChatPreviewController.I!.PreviewContent.SceneObject
        .GetAllInChildren<Label>().Where(line => line.SceneObject.IsActive && line.Text.Length > 0);
}
