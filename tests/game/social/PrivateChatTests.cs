/*
 * Drives the private chat window through its controllers and checks what its view and the shared
 * info box show. Tests run in a world of their own, where an OnlineGame brings the player home and
 * adds peers who write through their own BackendClient. The controllers are reached through their
 * static instances, so they are fetched only after ArriveAtHome. Answers from the server take
 * time: a test acts, lets Await or Run move the world on, and then asserts. An assertion placed
 * right after an action therefore claims that the effect is immediate.
 */
namespace Savannah.Game.Tests;

public sealed class PrivateChatTests
{
    /// <summary>
    /// Of the three sends only the last goes through: the first addressee shares no direct chat
    /// with the player, and the second text is 5000 characters long. All three get a row in the
    /// window, and only the failure mark tells them apart.
    /// </summary>
    [Fact]
    public void AMessageThatNeverReachesTheServerSaysSo() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        var (friend, stranger) = (online.AddPlayer(), online.AddPlayer());
        // Joining the friend's chat, and waiting until its topic is known, is what sets the friend
        // apart from the stranger. Without the wait, "hello" could go out before there is a topic
        // to carry it.
        SocialServicesController.I!.JoinDirectChat(friend.Id);
        online.Await(() => SocialServicesController.I.GetTopicForPlayer(friend.Id) is not null);
        PrivateChatController chat = PrivateChatController.I!;
        PrivateChatView view = chat.Require<PrivateChatView>();

        (string To, string Text, bool IsRefused)[] sends =
        [
            (stranger.Id, "with nobody to hear", true),
            (friend.Id, new string('a', 5000), true),
            (friend.Id, "hello", false),
        ];
        foreach ((string to, string text, bool isRefused) in sends)
        {
            chat.OpenChatWithUser(new PrivateChatDto("Bo", to, 0));
            online.Await(() => chat.IsOpened);
            chat.SendPrivateMessage(text);
            // The row is taken right after sending, with no frame run between, so it must appear
            // before any answer. Holding on to it ties the mark checked below to this very
            // message.
            PrivateMsgView sent = view.Messages[^1];
            // A mark that must come can be awaited, but one that must not come can't. The good
            // message is therefore given half a second in which a wrong mark would show.
            if (isRefused)
                online.Await(() => sent.FailureMark.IsActive);
            else
                world.Run(0.5f);

            Assert.Equal(isRefused, sent.FailureMark.IsActive);
            chat.Close();
        }
    });

    [Fact]
    public void TheHistoryOfAConversationThatWasLeftIsDropped() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        var (ann, bob) = (online.AddPlayer(), online.AddPlayer());
        (BackendClient From, string To, string Words)[] lines =
        [
            (ann.Backend, me, "from Ann"),
            (ConnectionManager.I.Client, ann.Id, "to Ann"),
            (bob.Backend, me, "from Bob"),
        ];
        // The lines are sent before any window is open, so they can reach the view only as
        // history. "to Ann" goes through the player's own client, so that a leak of his own words
        // would be noticed too.
        foreach ((BackendClient peer, string to, string words) in lines)
        {
            TopicId topic = online.Ask(peer, new JoinDirectTopicRequest(to)).Topic;
            online.Ask(peer, new SendMessageRequest(topic, Json.Write(new PrivateChatMessageDto { Message = words })));
        }

        PrivateChatController chat = PrivateChatController.I!;
        chat.OpenChatWithUser(new PrivateChatDto("Ann", ann.Id, 0));
        // Bob's chat is opened with no wait after Ann's, so her history is still on its way when
        // the window turns to him.
        chat.OpenChatWithUser(new PrivateChatDto("Bob", bob.Id, 0));
        online.Await(() => chat.IsOpened);
        // The window may open before Ann's answer is in. The extra half second lets a late one
        // arrive, and if it were not dropped, her two lines would stand beside Bob's.
        world.Run(0.5f);
        Assert.Equal(["from Bob"], chat.Require<PrivateChatView>().Messages.Select(row => row.Message.Text));
    });

    // The box that waits for the history gives way to the failure, once: the time-out ends with the request.
    [Fact]
    public void AHistoryThatCannotComeSaysSoOnceAndLeavesTheWindowClosed() => Isolated.Run(world =>
    {
        // There is no using here, because the test disposes of the online game halfway: Ann needs
        // a server to get her id, and the history request needs it gone.
        var online = new OnlineGame(world);
        online.ArriveAtHome();
        var ann = online.AddPlayer();
        online.Dispose();
        PrivateChatController chat = PrivateChatController.I!;
        InfoWindowController box = InfoWindowController.I!;

        chat.OpenChatWithUser(new PrivateChatDto("Ann", ann.Id, 0));
        // This is read before the world moves on, so the waiting box must come up within the call
        // itself, with its first button hidden.
        Assert.Equal(
            (true, Localizer.Localize("ConnectionToServerKey"), false),
            (box.IsOpened, box.MsgText.Text, box.Btn1.SceneObject.IsActive));
        List<string> errors = [];
        // Each poll replaces the list with the errors logged since the last one, so it ends as the
        // batch that holds the failure.
        online.Await(() => (errors = world.TakeErrors()).Contains("[PrivateChatController]: Failed to load history"));
        // Six seconds outlast the five-second limit on the wait. If the time-out were still
        // running after the request had failed, it would log a second failure here and
        // Assert.Single would not hold.
        world.Run(6);
        errors.AddRange(world.TakeErrors());
        Assert.Single(errors, error => error.Contains("Failed to load history"));
        Assert.Equal(
            (true, Localizer.Localize("ChatLoadFailedKey"), true, false),
            (box.IsOpened, box.MsgText.Text, box.Btn1.SceneObject.IsActive, chat.IsOpened));
    });

    // The history comes oldest first. Numbers are masked only in the other player's words, and stickers are not shown.
    [Fact]
    public void TheHistoryComesOldestFirstAndOnlyTheOtherPlayersNumbersAreMasked() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        var ann = online.AddPlayer();
        SocialServicesController.I!.JoinDirectChat(ann.Id);
        online.Await(() => SocialServicesController.I.GetTopicForPlayer(ann.Id) is not null);
        const string phone = "ring 555 123 4567";
        (BackendClient From, string To, PrivateChatMessageDto Message)[] lines =
        [
            (ann.Backend, me, new() { Message = phone }),
            (ConnectionManager.I.Client, ann.Id, new() { Message = phone }),
            (ann.Backend, me, new() { Type = PrivateChatMessageDto.StickerType, StickerPack = "paws", StickerId = 2 }),
            (ann.Backend, me, new() { Message = "bye" }),
        ];
        // Each line is answered by the server before the next is sent, which fixes the order that
        // the history must keep.
        foreach ((BackendClient peer, string to, PrivateChatMessageDto message) in lines)
            Say(online, peer, to, message);

        PrivateChatController chat = PrivateChatController.I!;
        chat.OpenChatWithUser(new PrivateChatDto("Ann", ann.Id, 0));
        online.Await(() => chat.IsOpened);
        chat.SendPrivateMessage($"  {phone} ");
        // This line comes while the window is open, not with the history, so it shows that live
        // messages are masked as well.
        Say(online, ann.Backend, me, new() { Message = phone });
        PrivateChatView view = chat.Require<PrivateChatView>();
        // Five rows: three from the history, where the sticker is left out of four lines, then the
        // player's own new line and Ann's last one.
        online.Await(() => view.Messages.Count == 5);

        string you = Localizer.Localize("ChatYouKey");
        Assert.Equal(
            [("Ann", "ring *****"), (you, phone), ("Ann", "bye"), (you, phone), ("Ann", "ring *****")],
            view.Messages.Select(row => (row.Name.Text, row.Message.Text)));
    });

    // A blocked player's history still comes, under a cover over the input; what she said is read once shown.
    [Fact]
    public void AConversationIsTitledWithTheFriendShowsEachSidesIconAndCoversTheInputWhileSheIsBlocked() =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            online.ArriveAtHome();
            var (ann, bob) = (online.AddPlayer(), online.AddPlayer());
            Say(online, ann.Backend, ConnectionManager.I.Session!.UserId, new() { Message = "hi" });
            BlockedPlayerController.BlockPlayer(ann.Id);
            // The unread count is raised by hand, so that its fall to 0 after the window opens can
            // be seen.
            UnreadMessagesController.NewMessageForUser(ann.Id);
            PrivateChatController chat = PrivateChatController.I!;
            PrivateChatView view = chat.Require<PrivateChatView>();
            view.Input.Text = "half typed";

            chat.OpenChatWithUser(new PrivateChatDto("Ann", ann.Id, 3) { YourIcon = 0 });
            // The cover, the emptied input and the title are checked before any wait: they come
            // with the call, not with the history.
            Assert.Equal(
                (true, "", Localizer.Format("PrivateChatTitleKey", "Ann")),
                (chat.BlockScreen.IsActive, view.Input.Text, view.LblChatWitn.Text));
            online.Await(() => chat.IsOpened);
            Assert.Equal(
                (0, false), (UnreadMessagesController.UnreadMessagesForUser(ann.Id), InfoWindowController.I!.IsOpened));

            // The first text is sent trimmed. The second is only white space, so it adds no row,
            // yet the input is emptied all the same. Calling OnSendMsg directly passes by the
            // cover, which lies over the input only.
            view.Input.Text = " hello ";
            view.OnSendMsg();
            view.Input.Text = " \t ";
            view.OnSendMsg();
            ChatIconUIController icons = ChatIconUIController.I!;
            string you = Localizer.Localize("ChatYouKey");
            Assert.Equal(
                [("Ann", "hi", icons.GetIconById(3)), (you, "hello", icons.GetIconById(0))],
                view.Messages.Select(row => (row.Name.Text, row.Message.Text, row.Icon.PlayerTexture.SpriteName)));
            Assert.Equal("", view.Input.Text);

            chat.Close();
            Assert.False(chat.IsOpened);
            chat.OpenChatWithUser(new PrivateChatDto("Bob", bob.Id, 0));
            Assert.False(chat.BlockScreen.IsActive);
            online.Await(() => chat.IsOpened);
            // The rows are counted in the scenes as well as in the view's list, so Ann's must be
            // removed and not merely forgotten. The step gives their removal a frame to take
            // effect.
            world.Step();
            Assert.Equal((0, 0), (view.Messages.Count, Scenes.FindAll<PrivateMsgView>().Count));
        });

    // Without a way to the server the history never comes, and the wait ends after five seconds.
    [Fact]
    public void AHistoryThatNeverAnswersIsGivenUpAfterFiveSeconds() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        var ann = online.AddPlayer();
        // With the social services destroyed, the connection itself stays up but nothing is left
        // to bring the history, so only the time-out can end the wait.
        SocialServicesController.I!.SceneObject.Destroy();
        world.Step();
        PrivateChatController chat = PrivateChatController.I!;
        InfoWindowController box = InfoWindowController.I!;

        chat.OpenChatWithUser(new PrivateChatDto("Ann", ann.Id, 0));
        // The two runs close in on the limit: at 4.9 seconds the box still waits, and at 5.1 the
        // failure has replaced it.
        world.Run(4.9f);
        Assert.Equal(Localizer.Localize("ConnectionToServerKey"), box.MsgText.Text);
        world.Run(0.2f);
        Assert.Equal((Localizer.Localize("ChatLoadFailedKey"), false), (box.MsgText.Text, chat.IsOpened));
        Assert.Contains("[PrivateChatController]: Failed to load history", world.TakeErrors());
    });

    // The failure is told at five seconds; a history that comes after it still fills the window and opens it.
    [Fact]
    public void AHistoryThatComesAfterTheTimeOutStillOpensTheWindow() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        var ann = online.AddPlayer();
        Say(online, ann.Backend, ConnectionManager.I.Session!.UserId, new PrivateChatMessageDto { Message = "late" });
        PrivateChatController chat = PrivateChatController.I!;

        // The game hears nothing from the server while its connection stands still.
        ConnectionManager.I.Enabled = false;
        chat.OpenChatWithUser(new PrivateChatDto("Ann", ann.Id, 0));
        world.Run(5.1f);
        Assert.Equal(Localizer.Localize("ChatLoadFailedKey"), InfoWindowController.I!.MsgText.Text);
        Assert.Contains("[PrivateChatController]: Failed to load history", world.TakeErrors());
        Assert.False(chat.IsOpened);

        // The history is not asked for again: the answer to the first request is read once the
        // connection runs on.
        ConnectionManager.I.Enabled = true;
        online.Await(() => chat.IsOpened);
        Assert.Equal(["late"], chat.Require<PrivateChatView>().Messages.Select(row => row.Message.Text));
    });

    /// <summary>
    /// Joining comes first because its answer carries the topic that the message must name; joining
    /// the same chat again is fine. On return the server has answered, but the player's game may
    /// not have heard the line yet, so callers wait for it.
    /// </summary>
    private static void Say(OnlineGame online, BackendClient from, string to, PrivateChatMessageDto message)
    {
        TopicId topic = online.Ask(from, new JoinDirectTopicRequest(to)).Topic;
        online.Ask(from, new SendMessageRequest(topic, Json.Write(message)));
    }
}
