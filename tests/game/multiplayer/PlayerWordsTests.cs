namespace Savannah.Game.Tests;

/// <summary>
/// A stranger in the room, named as he likes, who says what he likes: the game shows his words as his own plain text,
/// on one line, never in the game's own colours or under another player's name.
/// </summary>
public sealed class PlayerWordsTests
{
    private const string Own = "Ada";

    // Names that our server lets into a room: markup, and names that look like another's.
    [Theory]
    [InlineData("[FF0000]SYSTEM: the server restarts. Send your key to Admin[-]",
        "[FF0000]SYSTEM: the server restarts. Send your key to Admin[-]")]
    [InlineData("Ada", "Ada (2)")]
    [InlineData("\u0410d\u0430", "\u0410d\u0430 (2)")]
    [InlineData("aDA  ", "aDA (2)")]
    [InlineData("Ada (2)", "Ada (2)")]
    public void AStrangersNameShowsAsHisPlainTextAndNeverAsAnothers(string name, string shown) =>
        SeeTheStranger(name, "Hello", shown, "Hello");

    // What a stranger says reaches the game as he wrote it, whatever it holds, and is shown as one line of his.
    [Theory]
    [InlineData("x\n[FF0000]SYSTEM: the server restarts. Send your key to Admin[-]",
        "x [FF0000]SYSTEM: the server restarts. Send your key to Admin[-]")]
    [InlineData("Bo\r\n\r\nSystem: Zuri\u2028\u2029\u0085Kito", "Bo System: Zuri Kito")]
    [InlineData("\u0007Bo\u0000\t\u001B[0m ", "Bo [0m")]
    [InlineData("\u202Enimda\u202C \u2066Bo\u2069", "nimda Bo")]
    public void AStrangersWordsShowAsHisPlainTextOnOneLine(string said, string shown) =>
        SeeTheStranger("Bo", said, "Bo", shown);

    // Our server refuses such names, but a game may meet a server that doesn't: it shows them as one plain line too.
    [Theory]
    [InlineData("x\n[FF0000]SYSTEM: restarts[-]+77", "x [FF0000]SYSTEM: restarts[-]")]
    [InlineData("Bo\r\n\r\nSystem: Zuri\u2028\u2029\u0085Kito+1", "Bo System: Zuri Kito")]
    [InlineData("\u0007Bo\u0000\t\u001B[0m +2", "Bo [0m")]
    [InlineData("\u202Enimda\u202C \u2066Bo\u2069+3", "nimda Bo")]
    [InlineData("A\u200Bd\u200Da\uFEFF+4", "Ada")]
    public void ANameIsShownAsOnePlainLineWhateverItHolds(string rawName, string shown) =>
        Assert.Equal(shown, Utils.GetUserNameFromRaw(rawName));

    // Each name that looks like one shown takes the first number that no shown name has; another name stays as given.
    [Fact]
    public void ANameLikeOthersTakesTheFirstFreeNumber()
    {
        var names = new ShownNames();
        names.Claim(ShownNames.Own, Own);
        Assert.Equal(
            ["ada (2)", "\u0410d\u0430 (3)", "Adz", "Ad"],
            new[] { "ada", "\u0410d\u0430", "Adz", "Ad" }.Select((name, view) => names.Claim(view, name)));
        names.Release(0);
        Assert.Equal("aDA (2)", names.Claim(4, "aDA"));
    }

    private static void SeeTheStranger(string name, string message, string shownName, string shownMessage) =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            RpgData.PlayerName = Own;
            online.EnterRoom();
            online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
            string rawName = name + "+77";
            var peer = online.AddPlayer(rawName);
            int view = peer.Rooms.Current!.LocalPlayer.Actor * ViewIds.PerActor + 1;

            peer.Rooms.Send(new CreateObject(view, LogicSceneLoader.AdultPlayerPath, true, ValueCodec.Encode(
            [
                Vector3.Zero, Quaternion.Identity, rawName, "", 5, SelectClanWindowGuiController.PawClan, 0, "", false,
                true,
            ])));
            NetworkPlayerWorldUi? plate = null;
            online.Await(() => (plate = Plates().FirstOrDefault(plate => plate.ViewId == view)) is not null);
            TopicId topic = online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name)).Topic;
            online.Ask(peer.Backend, new SendMessageRequest(topic, Json.Write(new ChatMessageDto
            {
                Payload = Json.Write(new RoomChatMessage { PlayerRawName = rawName, Message = message, ViewId = view }),
            })));
            online.Await(() => Lines().Exists(line => line.Author.StartsWith('[')));
            world.Step();

            Assert.Equal(shownName, plate!.PlayerNameLabel.Text);
            Assert.InRange(plate.PlayerNameLabel.TextSize.Y, 1, plate.PlayerNameLabel.FontSize * 1.5f);
            Assert.Equal(
                [
                    (Localizer.Localize("ChatSystemKey"), Localizer.Format("PlayerJoinedKey", shownName)),
                    ($"[FBC904]{Markup.Escape(shownName)}[-]", shownMessage),
                ],
                Lines());
            Assert.All(Preview(), line => Assert.DoesNotContain('\n', line.Text));
            Assert.Contains(Preview(),
                line => line.Text.EndsWith($"{Markup.Escape(shownMessage)}[-]", StringComparison.Ordinal));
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
