namespace Savannah.Game.Tests;

/// <summary>The chat and the player list of a room, with a peer who writes what he likes.</summary>
public sealed class RoomSocialTests
{
    [Fact]
    public void ARoomLineIsShownOnlyWhenItReadsAndNamesItsRealSender() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        NetworkPlayerController me = online.EnterRoom();
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        var peer = online.AddPlayer();
        RoomPlayer author = Room.FindPlayer(peer.Rooms.Current!.LocalPlayer.Actor)!;
        int view = author.Actor * ViewIds.PerActor + 1;
        List<string> shown = [];
        ChatController.I!.OnMessageReceived += line => shown.Add(line.Message);

        TopicId topic = online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name)).Topic;
        string[] lines =
        [
            Line("in my name", Room.Nickname, me.ViewId),
            Line("under another name", author.Nickname + "x", view),
            Line("of another kind", author.Nickname, view, kind: ChatMessageDto.PlayerLine + 1),
            "{ broken",
            Json.Write(new ChatMessageDto { Payload = "[1, 2" }),
            Line("hello", author.Nickname, view),
        ];
        foreach (string line in lines)
            online.Ask(peer.Backend, new SendMessageRequest(topic, line));

        online.Await(() => shown.Count > 0);
        Assert.Equal(["hello"], shown);
    });

    // The player's own line shows at once, under "you" in his colour, and brings the chat down to it. The server's
    // delivery of it to the room, which comes back before a peer's answer, is not shown again. The peer gets it signed
    // with the player's name, animal, clan and icon. The peer's answer shows with his icon and clan, and with its bad
    // words starred out.
    [Fact]
    public void ThePlayersOwnLineShowsOnceAtOnceAsHisAndBringsTheChatDownToIt() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var (peer, actor, view) = PeerInRoom(online);
        TopicId topic = online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name)).Topic;
        online.Await(() => RealtimeRoomSocialController.I!.UserInChat(peer.Id));
        ChatController chat = ChatController.I!;
        List<string> heard = [];
        peer.Backend.MessageReceived += message => heard.Add(message.Data);
        (RpgData.ClanId, ChatIconUIController.CurrentIconId) = (SelectClanWindowGuiController.ClawClan, 3);

        // Each line as it is shown, and how far down the chat is then.
        List<(string, float)> shown = [];
        chat.OnMessageReceived += line => shown.Add((line.Message, chat.ChatWindowScroll.Position));

        chat.ChatWindowScroll.Position = 0;
        foreach (string typed in (string[])[" \t ", "  hello\t"])
        {
            chat.Input.Text = typed;
            chat.SendMsg();
            Assert.Equal("", chat.Input.Text);
        }

        Assert.Equal([("hello", 1f)], shown);
        Assert.Equal($"[78FF0C]{Localizer.Localize("ChatYouKey")}[-]", Rows(chat)[^1].AuthorName.Text);
        online.Await(() => heard.Count > 0);
        ChatMessageDto envelope = Json.TryRead<ChatMessageDto>(Assert.Single(heard))!;
        RoomChatMessage sent = Json.TryRead<RoomChatMessage>(envelope.Payload)!;
        Assert.Equal(
            (ChatMessageDto.PlayerLine, "hello", Room.Nickname, SelectClanWindowGuiController.ClawClan, 3,
                RpgPlayerController.Instance!.ViewId),
            (envelope.MessageType, sent.Message, sent.PlayerRawName, sent.ClanId, sent.IconId, sent.ViewId));

        chat.ChatWindowScroll.Position = 0;
        const int icon = 2;
        var answer = new RoomChatMessage
        {
            PlayerRawName = Room.FindPlayer(actor)!.Nickname,
            Message = "hi idiot",
            ClanId = SelectClanWindowGuiController.ClawClan,
            IconId = icon,
            ViewId = view,
        };
        string data = Json.Write(new ChatMessageDto { Payload = Json.Write(answer) });
        online.Ask(peer.Backend, new SendMessageRequest(topic, data));
        online.Await(() => shown.Count > 1);
        Assert.Equal([("hello", 1f), ("hi *****", 0f)], shown);
        ChatMsg row = Rows(chat)[^1];
        Assert.Equal(
            (PlayerUtils.GetClanImageById(answer.ClanId), ChatIconUIController.I!.GetIconById(icon)),
            (row.ClanIcon.SpriteName, row.Icon.PlayerTexture.SpriteName));
    });

    // Without the server, or without the room's chat (as once it has been left on leaving the room), the line can't
    // go: it stays typed, and the chat says why, in a line of its own that has no icon and no clan.
    [Theory]
    [InlineData("the server")]
    [InlineData("the room's chat")]
    public void ALineTypedWithoutAWayToGoStaysTypedAndTheChatSaysItFailed(string lost) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        ChatController chat = ChatController.I!;
        RealtimeRoomSocialController bridge = RealtimeRoomSocialController.I!;
        if (lost == "the server")
            ConnectionManager.I.OnDisconnect(4, "gone");
        else
        {
            Room.Leave();
            online.Await(() => !bridge.IsConnected);
            Assert.Equal(
                (true, chat, bridge),
                (ConnectionManager.I.IsConnected, ChatController.I, RealtimeRoomSocialController.I));
        }

        chat.Input.Text = "hello";
        chat.SendMsg();
        ChatMsg told = Rows(chat)[^1];
        Assert.Equal(
            ("hello", Localizer.Localize("ChatSystemKey"), Localizer.Localize("ChatSendFailedKey"), false, ""),
            (chat.Input.Text, told.AuthorName.Text, told.MsgText.Text, told.Icon.SceneObject.IsActive,
                told.ClanIcon.SpriteName));
    });

    [Fact]
    public void APlayerWhoseIdComesLateHasOneRowThatFollowsHim() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var (peer, actor, view) = PeerInRoom(online);
        PlayersOnlineView list = PlayersInRoomController.I!.Require<PlayersOnlineView>();

        const int icon = 2;
        PlayersInRoomController.I.AddPlayer(RoomUtils.CreatePlayerDto("Bo+7", 1, 3, icon, view, actor, ""));
        TopicId chat = online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name)).Topic;
        online.Await(() => RealtimeRoomSocialController.I!.UserInChat(peer.Id));
        Assert.Empty(list.Players);

        (string Key, object Value)[] news =
        [
            (RoomUtils.SocialIdKey(view), peer.Id),
            (RoomUtils.LevelKey(view), 4),
            (RoomUtils.SocialIdKey(view), peer.Id),
        ];
        foreach ((string key, object value) in news)
        {
            peer.Rooms.SetProperties(new RoomProperties([(key, value)]));
            online.Await(() => Equals(Room.Properties[key], value) && list.Players.Count > 0);
            Assert.Single(list.Players);
        }

        world.Run(1);
        OnlinePlayerView row = Assert.Single(list.Players);
        Assert.Equal((peer.Id, PlayerUtils.DescribeLevel(4)), (row.SocialId, row.LevelLabel.Text));

        // His row opens his profile, or a conversation with him, by what the room tells of him.
        row.OnPlayerSelected();
        PlayerProfileView profile = PlayerProfileController.I!.Require<PlayerProfileView>();
        Assert.Equal(("Bo", PlayerUtils.DescribeLevel(4), PlayerUtils.GetClanImageById(1)),
            (profile.LblName.Text, profile.LblLevel.Text, profile.ImgClan.SpriteName));
        Assert.Equal(ChatIconUIController.I!.GetIconById(icon), profile.PlayerIcon.PlayerTexture.SpriteName);
        Assert.NotEqual(ChatIconUIController.I.GetIconById(0), ChatIconUIController.I.GetIconById(icon));
        row.StartChat();
        Assert.Equal(Localizer.Format("PrivateChatTitleKey", "Bo"),
            PrivateChatController.I!.Require<PrivateChatView>().LblChatWitn.Text);

        // An icon that he takes later shows in his profile from then on.
        string iconKey = RoomUtils.IconKey(view);
        peer.Rooms.SetProperties(new RoomProperties([(iconKey, icon + 1)]));
        online.Await(() => Equals(Room.Properties[iconKey], icon + 1));
        row.OnPlayerSelected();
        Assert.Equal(ChatIconUIController.I.GetIconById(icon + 1), profile.PlayerIcon.PlayerTexture.SpriteName);
        Assert.NotEqual(ChatIconUIController.I.GetIconById(icon), ChatIconUIController.I.GetIconById(icon + 1));

        // Out of the room's chat he is out of its list, though not of its rows; back in it, he is listed again.
        online.Ask(peer.Backend, new LeaveTopicRequest(chat));
        online.Await(() => list.Players.Count == 0);
        Assert.NotNull(PlayersInRoomController.I.FindPlayer(peer.Id));
        online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name));
        online.Await(() => list.Players.Count == 1);

        // Out of the room, he is out of its list and its rows. He leaves its chat too, which may tell of it first.
        peer.Rooms.Leave();
        online.Await(() => list.Players.Count == 0 &&
            !PlayersInRoomController.I.RoomPlayers.Any(listed => listed.RawName == "Bo+7"));
    });

    // One already in the room's chat is listed as soon as his animal comes with his id.
    [Fact]
    public void APlayerInTheChatIsListedAsHisAnimalComes() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var (peer, actor, view) = PeerInRoom(online);
        PlayersOnlineView list = PlayersInRoomController.I!.Require<PlayersOnlineView>();
        online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name));
        online.Await(() => RealtimeRoomSocialController.I!.UserInChat(peer.Id));
        Assert.Empty(list.Players);

        PlayersInRoomController.I.AddPlayer(RoomUtils.CreatePlayerDto("Bo+7", 1, 3, 0, view, actor, peer.Id));
        Assert.Equal(peer.Id, Assert.Single(list.Players).SocialId);
    });

    // Switched off, the list lets the room's news go by: a new level, the room's chat joined and left, the chat's
    // presence taken afresh when it is joined again, and a player leaving the room. Switched on, it takes that presence
    // afresh at the next joining, so a player who left the chat meanwhile is no longer listed and one who came is,
    // once.
    [Fact]
    public void ASwitchedOffListLetsTheRoomsNewsGoByAndOnAgainTakesTheChatAfresh() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        float? started = null;
        online.EnterRoom(() =>
        {
            MultiplayerController.I!.Connect();
            online.Await(() => (started ??= PlayersInRoomController.I is null ? null : Time.Now) is not null);
        });
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        var stays = online.AddPlayer();
        int staysActor = stays.Rooms.Current!.LocalPlayer.Actor, staysView = staysActor * ViewIds.PerActor + 1;
        var comes = online.AddPlayer();
        int comesActor = comes.Rooms.Current!.LocalPlayer.Actor;
        PlayersInRoomController players = PlayersInRoomController.I!;
        PlayersOnlineView list = players.Require<PlayersOnlineView>();
        // One is in the room's chat and listed; the other is not in it yet.
        TopicId chat = online.Ask(stays.Backend, new JoinRoomTopicRequest(Room.Name)).Topic;
        online.Await(() => RealtimeRoomSocialController.I!.UserInChat(stays.Id));
        players.AddPlayer(RoomUtils.CreatePlayerDto("Bo+7", 1, 3, 0, staysView, staysActor, stays.Id));
        PlayerDto row = players.RoomPlayers[^1];
        players.AddPlayer(RoomUtils.CreatePlayerDto(
            "Cy+8", 0, 5, 0, comesActor * ViewIds.PerActor + 1, comesActor, comes.Id));
        int joinings = 0;
        RealtimeRoomSocialController.OnPlayersOnlineUpdated += () => joinings++;

        // Half a second in, the list takes the room's social ids and shows whom it has then, switched off or not.
        online.Await(() => Time.Now > started + 0.5f + 2 * TestWorld.FrameLength);
        players.Enabled = false;
        string levelKey = RoomUtils.LevelKey(staysView);
        stays.Rooms.SetProperties(new RoomProperties([(levelKey, 4)]));
        online.Await(() => Equals(Room.Properties[levelKey], 4));
        online.Ask(comes.Backend, new JoinRoomTopicRequest(Room.Name));
        online.Ask(stays.Backend, new LeaveTopicRequest(chat));
        online.Await(() => RealtimeRoomSocialController.I!.UserInChat(comes.Id)
            && !RealtimeRoomSocialController.I.UserInChat(stays.Id));
        JoinTheChatAgain();
        stays.Rooms.Leave();
        online.Await(() => Room.FindPlayer(staysActor) is null);
        Assert.Equal(3, row.Level);
        Assert.Contains(row, players.RoomPlayers);
        Assert.Equal([stays.Id], list.Players.Select(shown => shown.SocialId));

        players.Enabled = true;
        JoinTheChatAgain();
        Assert.Equal([comes.Id], list.Players.Select(shown => shown.SocialId));

        // Each joining lists those in the chat once: one who then leaves it is gone.
        online.Ask(comes.Backend, new LeaveTopicRequest(chat));
        online.Await(() => !RealtimeRoomSocialController.I!.UserInChat(comes.Id));

        // The back-end drops and is back at once, and the chat, joined again, tells who is in it.
        void JoinTheChatAgain()
        {
            int before = joinings;
            online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
            ConnectionManager.I.OnDisconnect(-1, "test");
            SocialServicesController.I!.ConnectNow();
            online.Await(() => joinings > before);
        }
    });

    [Fact]
    public void OnlyAnEmoteThatExistsIsShown() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        PlayerEmotionsController emotes = online.EnterRoom().EmotionsController!;
        int known = EmotionsConfig.Data[^1].Id;

        foreach (int id in (int[])[-1, known + 1, int.MaxValue, known])
        {
            emotes.EmotionRoot.SetActive(false);
            emotes.SetEmotion(id);
            Assert.Equal(id == known, emotes.EmotionRoot.IsActive);
        }

        Assert.Equal(EmotionsConfig.GetDataById(known)!.Sprite, emotes.EmotionImage.SpriteName);
    });

    // Put away, the chat counts each line on the panel's button, and shown it counts them only while another tab is open,
    // whose badge shows them. Its list keeps the last 25 lines, oldest first. Accepting the rules of conduct brings the
    // chat out at its latest line, and each tab shows its own page alone.
    [Fact]
    public void TheChatCountsTheLinesNotSeenAndKeepsTheLast25() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        ChatController chat = ChatController.I!;
        Widget[] pages = [.. chat.Root.GetAllInChildren<Widget>(includeInactive: true)
            .Where(widget => widget.SceneObject.Name.EndsWith("Page", StringComparison.Ordinal))];
        foreach (int line in Enumerable.Range(1, 26))
            chat.SystemMessage($"{line}");
        Assert.Equal(("26", false), Counts());
        Assert.Equal(
            Enumerable.Range(2, 25).Select(line => $"{line}"),
            chat.ChatWindowScroll.Content.SceneObject.GetAllInChildren<ChatMsg>()
                .Where(line => line.SceneObject.IsActive).OrderBy(line => line.Transform.SiblingIndex)
                .Select(line => line.MsgText.Text));

        // Meanwhile the strip of the HUD has shown each line for a moment, in plain colour, and keeps the last 10.
        string system = Localizer.Localize("ChatSystemKey");
        Assert.Equal(
            Enumerable.Range(17, 10).Select(line => $"[E7E7E7]{system}: {line}[-]"),
            ChatPreviewController.I!.PreviewContent.SceneObject.GetAllInChildren<Label>()
                .Where(label => label.SceneObject.IsActive).OrderBy(label => label.Transform.SiblingIndex)
                .Select(label => label.Text));

        // Each fades away within seconds; the next, in the label of the oldest, shows in full again.
        world.Run(2 * Preview("18").Require<PreviewMsgFadeOut>().Duration);
        ChatPreviewController.I.AddMessage("", "again");
        world.Step();
        Assert.Equal((0f, true), (Preview("18").Alpha, Preview("again").Alpha > 0.9f));

        chat.ToggleVisibility();
        Assert.False(chat.IsVisible);
        chat.ChatWindowScroll.Position = 0;
        ChatPolicyController.I!.OnAcceptClicked();
        Assert.Equal((("0", false), true, 1f), (Counts(), chat.IsVisible, chat.ChatWindowScroll.Position));
        chat.SystemMessage("27");
        Assert.Equal(("0", false), Counts());
        chat.Tabs.OpenFriendsTab();
        chat.SystemMessage("28");
        Assert.Equal(("1", true), Counts());
        Assert.Equal((SocialTab.Friends, "FriendsPage"), (SocialTabController.CurrentTab, Shown()));
        chat.Tabs.OpenPlayersOnlineTab();
        Assert.Equal((SocialTab.PlayersOnline, "PlayersPage"), (SocialTabController.CurrentTab, Shown()));
        chat.Tabs.OpenChatTab();
        Assert.Equal(("0", false), Counts());
        Assert.Equal((SocialTab.Chat, "ChatPage"), (SocialTabController.CurrentTab, Shown()));

        // Put away from another tab, it counts anew, and comes out again at that tab with the count kept.
        chat.Tabs.OpenFriendsTab();
        chat.ToggleVisibility();
        chat.SystemMessage("29");
        Assert.Equal((false, ("1", true)), (chat.IsVisible, Counts()));
        chat.ToggleVisibility();
        Assert.Equal((true, SocialTab.Friends, ("1", true)), (chat.IsVisible, SocialTabController.CurrentTab, Counts()));

        static Label Preview(string line) => ChatPreviewController.I!.PreviewContent.SceneObject
            .GetAllInChildren<Label>().Single(label => label.Text.EndsWith($"{line}[-]", StringComparison.Ordinal));

        string Shown() =>
            string.Join(' ', pages.Where(page => page.SceneObject.IsActive).Select(page => page.SceneObject.Name));

        // The total on the panel's button, and whether the chat's tab shows a badge.
        (string, bool) Counts() =>
            (chat.CounterLabel.Text, chat.ChatCounterLabel.Transform.Parent!.SceneObject.IsActive);
    });

    // In a room the chat's head shows the character that he plays there, which may be one of his cubs, and his icon
    // as soon as he applies another.
    [Fact]
    public void TheChatsHeadShowsTheCharacterHePlaysAndFollowsHisIcon() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        RpgData.IsFirstTimeChatOpen = false;
        RpgData.MultiplayerCharacter = new OnlinePlayerDTO { Id = RpgData.PlayerID, Name = "Kito" };
        ChatController chat = ChatController.I!;
        chat.ToggleVisibility();
        Assert.Equal(("Kito", true), (chat.PlayerName.Text, chat.IsVisible));
        Assert.NotEqual("Kito", RpgData.PlayerName);

        SocialPanelTests.FollowsTheIconUntilPutAway(chat, ChatIconUIController.I!);
    });

    [Theory]
    [InlineData(140, 140)]
    [InlineData(141, 140)]
    public void ARoomChatLineKeepsItsFirst140Characters(int typed, int sent) => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        List<string> shown = [];
        ChatController chat = ChatController.I!;
        chat.OnMessageReceived += line => shown.Add(line.Message);

        string line = string.Concat(Enumerable.Range(0, typed).Select(i => (char)('a' + i % 26)));
        chat.Input.Text = line;
        chat.SendMsg();
        online.Await(() => shown.Count > 0);
        Assert.Equal(line[..sent], Assert.Single(shown));
    });

    [Fact]
    public void APlayerWhoRejoinsHasOneRowWithHisNewDetails() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        PlayersInRoomController players = PlayersInRoomController.I!;
        int before = players.RoomPlayers.Count;

        players.AddPlayer(RoomUtils.CreatePlayerDto("Bo+7", 1, 3, 0, 2001, 2, ""));
        players.AddPlayer(RoomUtils.CreatePlayerDto("Bo+7", 1, 4, 0, 3001, 3, ""));
        PlayerDto row = Assert.Single(players.RoomPlayers.Skip(before));
        Assert.Equal(("Bo+7", 4), (row.RawName, row.Level));
    });

    [Fact]
    public void ADirectLineInThePreviewNamesItsSenderMasksACardNumberAndNamesASticker() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var (peer, actor, view) = PeerInRoom(online);
        PlayersInRoomController.I!.AddPlayer(RoomUtils.CreatePlayerDto("Bo+7", 1, 3, 0, view, actor, ""));
        online.Ask(peer.Backend, new JoinRoomTopicRequest(Room.Name));
        peer.Rooms.SetProperties(new RoomProperties([(RoomUtils.SocialIdKey(view), peer.Id)]));
        online.Await(() => PlayersInRoomController.I.FindPlayer(peer.Id) is not null);

        string me = ConnectionManager.I.Session!.UserId;
        TopicId topic = online.Ask(peer.Backend, new JoinDirectTopicRequest(me)).Topic;
        PrivateChatMessageDto[] lines =
        [
            new() { Type = PrivateChatMessageDto.StickerType + 1, Message = "odd" },
            new() { Type = PrivateChatMessageDto.StickerType, Message = "odd" },
            new() { Message = "[FF0000]pay 1234 5678 9012 3456" },
        ];
        foreach (PrivateChatMessageDto line in lines)
            online.Ask(peer.Backend, new SendMessageRequest(topic, Json.Write(line)));
        SceneObject strip = ChatPreviewController.I!.PreviewContent.SceneObject;
        online.Await(() => Direct().Exists(line => line.Contains("pay")));

        // A sticker is named as such, and a kind of line that the game doesn't know is not shown.
        string sticker = Markup.Escape(Localizer.Localize("SentYouStickerKey"));
        Assert.Equal([$"[1CECFF]Bo: {sticker}[-]", "[1CECFF]Bo: [[FF0000]pay *****[-]"], Direct());

        // The panel's button counts his three lines beside the chat's own, which all came while it was put away.
        Assert.Equal(
            (3, $"{PlayersOnlineView.UnreadCounter + Rows(ChatController.I!).Count}"),
            (PlayersOnlineView.UnreadCounter, ChatController.I!.CounterLabel.Text));

        List<string> Direct() =>
        [
            .. strip.GetAllInChildren<Label>()
                .Where(label => label.Text.StartsWith("[1CECFF]", StringComparison.Ordinal))
                .OrderBy(label => label.Transform.SiblingIndex).Select(label => label.Text),
        ];
    });

    // The room's chat opens a direct chat with each who is in it, which stays after he has left the room's chat. On
    // leaving the room, the player leaves those of strangers who are still in it, and keeps those of friends.
    [Fact]
    public void TheRoomsChatOpensADirectChatWithEachInItAndLeavingClosesThoseOfStrangersStillThere() =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            var (host, pal, guest) = (online.AddPlayer(), online.AddPlayer(), online.AddPlayer());
            host.Rooms.Create(MultiplayerController.MaxPlayersOverall, new RoomProperties());
            online.Await(() => host.Rooms.Current is not null);
            string room = host.Rooms.Current!.Name;
            foreach (RoomClient rooms in (RoomClient[])[pal.Rooms, guest.Rooms])
            {
                rooms.Join(room);
                online.Await(() => rooms.Current is not null);
            }

            TopicId topic = online.Ask(host.Backend, new JoinRoomTopicRequest(room)).Topic;
            online.Ask(pal.Backend, new JoinRoomTopicRequest(room));
            online.Ask(guest.Backend, new JoinRoomTopicRequest(room));

            online.EnterRoom(() => MultiplayerPlayerSelector.TryJoinFriend(room));
            SocialServicesController social = SocialServicesController.I!;
            RealtimeRoomSocialController bridge = RealtimeRoomSocialController.I!;
            string me = ConnectionManager.I.Session!.UserId;
            online.Ask(pal.Backend, new AddFriendRequest(me));
            online.Answer<bool>(done => BackendActions.AddFriend(pal.Id, () => done(true)));
            social.UpdateFriendList();
            online.Await(() => social.FindFriend(pal.Id) is { State: FriendState.Friend }
                && social.GetTopicForPlayer(host.Id) is not null && social.GetTopicForPlayer(guest.Id) is not null);
            Assert.Equal(
                (true, true, false), (bridge.UserInChat(host.Id), bridge.UserInChat(guest.Id), bridge.UserInChat(me)));

            // Room-mates find his id under his animal's.
            string key = RoomUtils.SocialIdKey(RpgPlayerController.Instance!.ViewId);
            online.Await(() => Equals(Room.Properties[key], me));

            online.Ask(host.Backend, new LeaveTopicRequest(topic));
            online.Await(() => !bridge.UserInChat(host.Id));

            // Coming to another topic, such as the direct chat, doesn't bring him back to the room's chat, and leaving
            // one doesn't take another from it.
            online.Ask(host.Backend, new JoinDirectTopicRequest(me));
            TopicId direct = online.Ask(guest.Backend, new JoinDirectTopicRequest(me)).Topic;
            online.Ask(guest.Backend, new LeaveTopicRequest(direct));
            var late = online.AddPlayer();
            online.Ask(late.Backend, new JoinRoomTopicRequest(room));
            online.Await(() => bridge.UserInChat(late.Id));
            Assert.Equal((false, true), (bridge.UserInChat(host.Id), bridge.UserInChat(guest.Id)));
            Room.Leave();
            online.Await(() => social.GetTopicForPlayer(guest.Id) is null);
            Assert.NotNull(social.GetTopicForPlayer(host.Id));
            Assert.NotNull(social.GetTopicForPlayer(pal.Id));
        });

    // A friend's invitation to a room is done with once the player is in it. The room's list of notices still holds
    // what else has come, such as a stranger's request to be friends.
    [Fact]
    public void AnInvitationToTheRoomThatThePlayerEntersIsDroppedThere() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        var (pal, stranger) = (online.AddPlayer(), online.AddPlayer());
        pal.Rooms.Create(MultiplayerController.MaxPlayersOverall, new RoomProperties());
        online.Await(() => pal.Rooms.Current is not null);
        string room = pal.Rooms.Current!.Name;
        online.Ask(pal.Backend, new UpdateSelfRequest(Json.Write(new PlayerMetadataDto
        {
            RawName = "Bo+7",
            RealtimeRoom = room,
            NetVersion = MultiplayerController.GameVersion,
        })));

        online.EnterRoom(() =>
        {
            string me = ConnectionManager.I.Session!.UserId;
            online.Ask(pal.Backend, new AddFriendRequest(me));
            online.Ask(stranger.Backend, new AddFriendRequest(me));
            online.Answer<bool>(done => BackendActions.AddFriend(pal.Id, () => done(true)));
            SocialServicesController social = SocialServicesController.I!;
            social.UpdateFriendList();
            online.Await(() => social.FindFriend(pal.Id) is { State: FriendState.Friend });
            NotificationController.I!.NewNotification(new BackendNotification(
                "invite", NotificationType.FriendInvitedYouToJoin, pal.Id, "", "", 0, Persistent: false));
            Assert.True(Listed(NotificationType.FriendInvitedYouToJoin, pal.Id));
            MultiplayerPlayerSelector.TryJoinFriend(room);
        });

        online.Await(() => Listed(NotificationType.FriendRequest, stranger.Id));
        Assert.False(Listed(NotificationType.FriendInvitedYouToJoin, pal.Id));

        static bool Listed(NotificationType type, string sender) =>
            NotificationController.I!.HasNotificationFromUser(type, sender);
    });

    // A friend who comes online is told of in the preview, in the colour of presence and with no author.
    [Fact]
    public void AFriendWhoComesOnlineIsToldOfInThePreview() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        string me = ConnectionManager.I.Session!.UserId;
        (string id, BackendClient peer, RoomClient rooms) = online.AddPlayer();
        online.Ask(peer, new UpdateSelfRequest(Json.Write(new PlayerMetadataDto { RawName = "Bo+7" })));
        online.Ask(peer, new AddFriendRequest(me));
        online.Answer<bool>(done => BackendActions.AddFriend(id, () => done(true)));
        SocialServicesController social = SocialServicesController.I!;
        social.UpdateFriendList();
        online.Await(() =>
            social.FindFriend(id) is { State: FriendState.Friend } && social.GetTopicForPlayer(id) is not null);

        TopicId topic = online.Ask(peer, new JoinDirectTopicRequest(me)).Topic;
        string told = $"[49D91D]{Markup.Escape(Localizer.Format("FriendBecameOnlineKey", "Bo"))}[-]";
        online.Await(() => Shown(told));

        // What he then writes is previewed once, under the name that the friend list has for him rather than the one
        // under which he plays in the room, also after the strip has been put away and back (as the emotes do).
        int actor = rooms.Current!.LocalPlayer.Actor;
        PlayersInRoomController.I!.AddPlayer(
            RoomUtils.CreatePlayerDto("Cy+8", 1, 3, 0, actor * ViewIds.PerActor + 1, actor, id));
        SceneObject strip = ChatPreviewController.I!.SceneObject;
        strip.SetActive(false);
        strip.SetActive(true);
        online.Ask(peer, new SendMessageRequest(topic, Json.Write(new PrivateChatMessageDto { Message = "hi" })));
        online.Await(() => Direct().Count > 0);
        Assert.Equal(["[1CECFF]Bo: hi[-]"], Direct());

        // The panel's button counts it beside the chat's own lines, which all came while it was put away.
        online.Await(() => FriendListViewController.UnreadCounter == 1);
        Assert.Equal($"{1 + Rows(ChatController.I!).Count}", ChatController.I!.CounterLabel.Text);

        static bool Shown(string line) => ChatPreviewController.I!.PreviewContent.SceneObject
            .GetAllInChildren<Label>().Exists(label => label.Text == line);

        static List<string> Direct() =>
        [
            .. ChatPreviewController.I!.PreviewContent.SceneObject.GetAllInChildren<Label>()
                .Where(label => label.Text.StartsWith("[1CECFF]", StringComparison.Ordinal)).Select(label => label.Text),
        ];
    });

    [Fact]
    public void ARoomLineTravelsUnderTheKeysThatEveryPeerUses()
    {
        const string line = """{"n":"Bo+7","m":"hi","c":1,"i":4,"v":2001}""";
        var said = new RoomChatMessage
        {
            PlayerRawName = "Bo+7",
            Message = "hi",
            ClanId = 1,
            IconId = 4,
            ViewId = 2001,
        };
        Assert.Equal(line, Json.Write(said));
        Assert.Equal(
            """{"t":0,"p":"{\"n\":\"Bo+7\",\"m\":\"hi\",\"c\":1,\"i\":4,\"v\":2001}"}""",
            Json.Write(new ChatMessageDto { Payload = line }));
    }

    private static string Line(string text, string name, int viewId, int kind = ChatMessageDto.PlayerLine) =>
        Json.Write(new ChatMessageDto
        {
            MessageType = kind,
            Payload = Json.Write(new RoomChatMessage { PlayerRawName = name, Message = text, ViewId = viewId }),
        });

    /// <summary>The chat's lines that are shown, oldest first.</summary>
    private static List<ChatMsg> Rows(ChatController chat) =>
    [
        .. chat.ChatWindowScroll.Content.SceneObject.GetAllInChildren<ChatMsg>()
            .Where(line => line.SceneObject.IsActive).OrderBy(line => line.Transform.SiblingIndex),
    ];

    /// <summary>A peer in the room that this game has entered with its chat, and his actor and first view.</summary>
    private static ((string Id, BackendClient Backend, RoomClient Rooms) Peer, int Actor, int View) PeerInRoom(
        OnlineGame online)
    {
        online.EnterRoom();
        online.Await(() => RealtimeRoomSocialController.I is { IsConnected: true });
        var peer = online.AddPlayer();
        int actor = peer.Rooms.Current!.LocalPlayer.Actor;
        return (peer, actor, actor * ViewIds.PerActor + 1);
    }
}
