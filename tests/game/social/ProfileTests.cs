/*
 * Checks which actions a player's profile offers, what they do, and how a public profile is
 * written as JSON. Most tests boil the window down to one string: Open shows a profile and Offered
 * names its active parts, so a part missing from the string is known to be hidden. The offer
 * follows from the friend list, the rooms of both players and the time of the last invitation.
 * Some tests set these by hand, others have a peer change them through the server and await the
 * change before reading the offer again.
 */
namespace Savannah.Game.Tests;

public sealed class ProfileTests
{
    /// <summary>Stands for the room that the player is in.</summary>
    private const string Here = "here";

    /// <summary>
    /// Not a friend state: it tells the loop to leave the friend list empty, as for a player with
    /// whom there is no tie.
    /// </summary>
    private const int NoRecord = -1;

    /// <summary>
    /// Looked up anew at each use, since every test has a world of its own and the controller
    /// exists only once a scene there has made it.
    /// </summary>
    private static PlayerProfileController Profile => PlayerProfileController.I!;

    private static PlayerProfileView View => Profile.Require<PlayerProfileView>();

    /// <summary>
    /// The rows pin these rules. Friends get "remove", others "add", except where the player's own
    /// request is pending. Joining needs a friend who is online in another room. Inviting needs a
    /// friend who is offline, or a player who is in a room scene, and falls away when both share
    /// the room. For a minute after an invitation a countdown stands in the place of "invite", but
    /// only where "invite" would be offered.
    /// </summary>
    [Fact]
    public void TheProfileOffersWhatFitsHowTheTwoStand() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        string pause = Localizer.Localize("NextInviteInKey");

        // State by the numbers of the friend list: 0 friends, 1 his request, 2 the player's request, 3 blocked.
        (int State, bool IsOnline, string HisRoom, bool IsInRoomScene, float? InvitedAgo, string Offered)[] cases =
        [
            (NoRecord, false, "", false, null, "add chat block"),
            (1, true, "r9", true, null, "add chat block"),
            (2, true, "r9", true, null, "chat block"),
            (3, false, "", false, null, "add chat block"),
            (0, false, "", false, null, "remove chat block invite"),
            (0, false, "", true, null, "remove chat block invite"),
            (0, true, "r9", false, null, "remove chat block join"),
            (0, true, "", false, null, "remove chat block"),
            (0, true, "r9", true, null, "remove chat block join invite"),
            (0, true, Here, true, null, "remove chat block"),
            (0, true, "", true, null, "remove chat block invite"),
            (0, false, "", false, 30.6f, "remove chat block 0:30"),
            (0, true, "r9", true, 59.5f, "remove chat block join 0:1"),
            (0, true, Here, true, 10, "remove chat block"),
            (0, true, "r9", false, 10, "remove chat block join"),
            (0, false, "", false, 60, "remove chat block invite"),
        ];
        List<string> offered = [];
        for (int i = 0; i < cases.Length; i++)
        {
            (int state, bool isOnline, string hisRoom, bool isInRoomScene, float? invitedAgo, _) = cases[i];
            // The time of an invitation is kept by id, so an id for each row stops the pause of
            // one from showing in the next.
            string id = $"friend{i}";
            SocialServicesController.I!.Friends.Clear();
            if (state != NoRecord)
            {
                // The marker for the player's own room is swapped for its real name here, as that
                // is known only after entering.
                SocialServicesController.I.Friends.Add(new FriendDto
                {
                    SocialId = id,
                    State = (FriendState)state,
                    IsOnline = isOnline,
                    Data = new PlayerMetadataDto { RealtimeRoom = hisRoom == Here ? Room.Name : hisRoom },
                });
            }

            if (invitedAgo is { } ago)
            {
                // The invitation is recorded as sent now and the clock then moved on, so it is
                // that old when the profile opens. On opening, the time left is rounded up and its
                // seconds are not padded: 30.6 seconds ago leaves 29.4 and shows 0:30, and 59.5
                // leaves 0.5 and shows 0:1.
                Utils.UpdateIntiveTimeForFriend(id);
                world.Clock.Advance(TimeSpan.FromSeconds(ago));
            }

            // Set by hand for each row, because the test itself stays in one room throughout.
            LoadingSceneController.IsMultiplayerScene = isInRoomScene;
            // The localized label is cut away, so that the table needs to hold only the time.
            offered.Add(Open(id).Replace(pause + ": ", ""));
            Profile.Close();
        }

        Assert.Equal(cases.Select(row => row.Offered), offered);
    });

    [Fact]
    public void AfterAnInvitationACountdownFromAMinuteBringsTheInvitationBack() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        _ = new Arena(world);
        online.LogIn();
        // The services are added by hand and the friend is written straight into their list, so
        // the server knows nothing of him.
        new SceneObject("Social").Add<SocialServicesController>();
        SocialServicesController.I!.Friends.Add(new FriendDto { SocialId = "ada", State = FriendState.Friend });
        string pause = Localizer.Localize("NextInviteInKey");

        Utils.UpdateIntiveTimeForFriend("ada");
        List<string> shown = [Open("ada")];
        // The waits add up to 0.5, 54.5, 59.9 and 60.1 seconds. While the window stays open the
        // time left is rounded down, unlike on opening: 59.5 shows as 0:59, 5.5 as 0:5 and 0.1 as
        // 0:0. Past the minute the invitation is back without the profile being opened again.
        foreach (float wait in new[] { 0.5f, 54, 5.4f, 0.2f })
        {
            world.Run(wait);
            shown.Add(Offered());
        }

        Assert.Equal(
        [
            $"remove chat block {pause}: 1:0", $"remove chat block {pause}: 0:59", $"remove chat block {pause}: 0:5",
            $"remove chat block {pause}: 0:0", "remove chat block invite",
        ], shown);
    });

    [Fact]
    public void OnlyEqualVersionsJoinOrInviteAndANewerFriendsBoxLeadsToTheStore() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        var friend = new FriendDto { SocialId = "ada", State = FriendState.Friend, IsOnline = true };
        friend.Data.RealtimeRoom = "r9";
        SocialServicesController.I!.Friends.Add(friend);
        InfoWindowController box = InfoWindowController.I!;
        Assert.Equal("remove chat block join invite", Open("ada"));

        // Each round adds two entries: what the box says after the click, and what it says after
        // its first button, or nothing if that closed it. Four rounds give the eight entries
        // compared below.
        List<string> said = [];
        foreach ((Button action, float lead) in new[] { (View.JoinFriend, 0.1f), (View.InviteFriend, 0.1f),
            (View.JoinFriend, -0.1f), (View.InviteFriend, -0.1f) })
        {
            // The record in the friend list is changed in place, so the next click meets the new
            // version while the profile stays open. A positive lead makes the friend's game the
            // newer one.
            friend.Data.NetVersion = MultiplayerController.GameVersion + lead;
            action.Clicked.Invoke();
            said.Add(box.MsgText.Text);
            box.Btn1.Clicked.Invoke();
            said.Add(box.IsOpened ? box.MsgText.Text : "");
        }

        // This build has no store page, and says so.
        string newer = Localizer.Localize("FriendHasHigherVersionKey");
        string older = Localizer.Localize("FriendHasLowerVersionKey");
        string noStore = Localizer.Localize("UpdatePageFailedKey");
        Assert.Equal([newer, noStore, newer, noStore, older, "", older, ""], said);
        // The refused clicks have changed nothing: the player is still in his room, and no
        // invitation was counted, since "invite" has not given way to a countdown.
        Assert.True(Room.InRoom);
        Assert.Equal("remove chat block join invite", Offered());

        // With equal versions the invitation goes out without a box, and its one-minute pause
        // starts at once.
        friend.Data.NetVersion = MultiplayerController.GameVersion;
        View.InviteFriend.Clicked.Invoke();
        Assert.False(box.IsOpened);
        Assert.Equal($"remove chat block join {Localizer.Localize("NextInviteInKey")}: 1:0", Offered());
    });

    [Fact]
    public void AFriendRequestHidesAddAndRemoveUntilTheServerHasAnswered() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        _ = new Arena(world);
        online.LogIn();
        new SceneObject("Social").Add<SocialServicesController>();

        // No player has this id, so the request is bound to fail. That lets the test see the
        // button hidden while the answer is awaited and shown again after a failure.
        Assert.Equal("add chat block", Open("nobody"));
        View.BtnAddFriend.Clicked.Invoke();
        Assert.Equal("chat block", Offered());
        online.Await(() => View.BtnAddFriend.SceneObject.IsActive);
        Assert.Contains(world.TakeErrors(), error => error.Contains("Failed to send friend request"));
        Assert.Equal("add chat block", Offered());

        // Blocking shows at once, with no wait: its own button goes and the others stay.
        View.BlockUserBtn.Clicked.Invoke();
        Assert.Equal("add chat", Offered());
    });

    // Befriending a player who has asked takes his request off the list; unfriending warns first, and the chat button
    // opens a private chat with him.
    [Fact]
    public void BefriendingAPlayerWhoAskedTakesHisRequestAwayAndUnfriendingWarnsFirst() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        (string id, BackendClient peer, _) = online.AddPlayer("Bo");
        online.Answer<Acknowledgement>(done =>
            peer.Send(new AddFriendRequest(ConnectionManager.I.Session!.UserId), done, _ => { }));
        NotificationController notifications = NotificationController.I!;
        // The notification comes by itself, but the friend list has to be asked for. Both must be
        // in before the profile is opened, or the request would have nothing to take away.
        online.Await(() => notifications.HasNotificationFromUser(NotificationType.FriendRequest, id));
        SocialServicesController.I!.UpdateFriendList();
        online.Await(() => SocialServicesController.I.FindFriend(id)?.State == FriendState.Invite);

        Assert.Equal("add chat block", Open(id));
        View.BtnAddFriend.Clicked.Invoke();
        // Neither "add" nor "remove" is offered while the answer is awaited, so no second request
        // can be started from here.
        Assert.Equal("chat block", Offered());
        online.Await(() => SocialServicesController.I.FindFriend(id)?.State == FriendState.Friend);
        Assert.False(notifications.HasNotificationFromUser(NotificationType.FriendRequest, id));
        // Only the start is compared, because whether joining or inviting follows depends on the
        // friend's presence, which is not at issue here.
        Assert.StartsWith("remove chat block", Offered());

        Assert.NotNull(SocialServicesController.I.GetTopicForPlayer(id));
        InfoWindowController box = InfoWindowController.I!;
        View.BtnRemoveFriend.Clicked.Invoke();
        Assert.Equal((true, Localizer.Localize("FriendRemoveWarningKey")), (box.IsOpened, box.MsgText.Text));
        // The second button turns the warning down and leaves the friendship as it was. The first,
        // pressed on the next try, confirms it.
        box.Btn2.Clicked.Invoke();
        Assert.StartsWith("remove chat block", Offered());
        View.BtnRemoveFriend.Clicked.Invoke();
        box.Btn1.Clicked.Invoke();
        // Both are awaited, since the record may go before the button is back.
        online.Await(() => SocialServicesController.I.FindFriend(id) is null && View.BtnAddFriend.SceneObject.IsActive);
        Assert.Equal("add chat block", Offered());
        // Outside a room, the direct chat goes with the friendship. The next test shows the case
        // in which it is kept.
        Assert.Null(SocialServicesController.I.GetTopicForPlayer(id));

        View.BtnStartChat.Clicked.Invoke();
        online.Await(() => PrivateChatController.I!.IsOpened);
    });

    // The open profile follows the friend: coming to and leaving the chat that the two share, and a new public profile,
    // change what it offers. An invitation into the room reaches him, and unfriending him while he is in the room's
    // chat keeps the direct chat, where room-mates may still write to each other.
    [Fact]
    public void AnOpenProfileFollowsTheFriendAndAnInvitationReachesHim() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.EnterRoom();
        string me = ConnectionManager.I.Session!.UserId;
        (string id, BackendClient peer, _) = online.AddPlayer("Bo");
        List<NotificationType> heard = [];
        peer.Notified += notification => heard.Add(notification.Code);
        // His profile with room "r9" is in place before the two become friends, so the first
        // opening can already offer to join him.
        MovesTo("r9");
        online.Ask(peer, new AddFriendRequest(me));
        // The peer has asked first, so the player's own request completes the friendship instead
        // of waiting for an answer.
        online.Answer<bool>(done => BackendActions.AddFriend(id, () => done(true)));
        SocialServicesController social = SocialServicesController.I!;
        social.UpdateFriendList();
        online.Await(() => social.FindFriend(id) is { State: FriendState.Friend }
            && social.GetTopicForPlayer(id) is not null);
        Assert.Equal("remove chat block join invite", Open(id));

        // Joining again is how the test learns the topic that the peer must leave. Once he is out
        // of it he counts as offline, and "join" goes although his profile still names a room.
        TopicId chat = online.Ask(peer, new JoinDirectTopicRequest(me)).Topic;
        online.Ask(peer, new LeaveTopicRequest(chat));
        online.Await(() => social.FindFriend(id) is { IsOnline: false });
        Assert.Equal("remove chat block invite", Offered());
        online.Ask(peer, new JoinDirectTopicRequest(me));
        online.Await(() => social.FindFriend(id) is { IsOnline: true });
        Assert.Equal("remove chat block join invite", Offered());

        MovesTo(Room.Name);
        online.Await(() => social.FindFriend(id)!.Data.RealtimeRoom == Room.Name);
        Assert.Equal("remove chat block", Offered());
        MovesTo("r9");
        online.Await(() => social.FindFriend(id)!.Data.RealtimeRoom == "r9");
        Assert.Equal("remove chat block join invite", Offered());

        View.InviteFriend.Clicked.Invoke();
        online.Await(() => heard.Contains(NotificationType.FriendInvitedYouToJoin));

        // Being in the room's chat is what keeps the direct chat alive through the unfriending, so
        // the game must have seen him there before the button is pressed.
        online.Ask(peer, new JoinRoomTopicRequest(Room.Name));
        online.Await(() => RealtimeRoomSocialController.I!.PlayerInRoom(id));
        View.BtnRemoveFriend.Clicked.Invoke();
        InfoWindowController.I!.Btn1.Clicked.Invoke();
        online.Await(() => social.FindFriend(id) is null);
        Assert.NotNull(social.GetTopicForPlayer(id));

        // His new profile, and a word to his friends to fetch it.
        void MovesTo(string room)
        {
            // The version must equal the player's, since an invitation between different versions
            // is refused. The profile is stored before the friends are told, or they could fetch
            // the old one.
            var profile = new PlayerMetadataDto { RealtimeRoom = room, NetVersion = MultiplayerController.GameVersion };
            online.Ask(peer, new UpdateSelfRequest(Json.Write(profile)));
            // The name of this variable becomes the key in the JSON that the server function
            // receives, so renaming it changes the request.
            string[] friendIds = [me];
            online.Ask(peer, new FunctionRequest(ServerFunctions.MetadataChanged, Json.Write(new { friendIds })));
        }
    });

    [Fact]
    public void APublicProfileIsReadAndWrittenUnderTheKeysThatEveryPeerUses() => Isolated.Run(_ =>
    {
        // Writing the parsed profile must give back this exact text, so the keys, their order and
        // the form of the numbers are all fixed by it.
        const string text = """{"rawName":"Ada+7","level":12,"clanId":1,"iconId":4"""
            + ""","lang":"ru","realtimeRoom":"r9","pushToken":"tok","platform":"android","netVersion":0.1"""
            + ""","TwDataDto":{"playedDays":{"3":[1,2]}}}""";
        PlayerMetadataDto profile = PlayerMetadataDto.Parse(text);
        Assert.Equal(("Ada+7", 12, 1, 4, "ru", "r9", "tok", "android", 0.1f, "1 2"),
            (profile.RawName, profile.Level, profile.ClanId, profile.IconId, profile.Lang, profile.RealtimeRoom,
                profile.PushToken, profile.Platform, profile.NetVersion, string.Join(' ', profile.TwDataDto.GetDays(3))));
        Assert.Equal(text, Json.Write(profile));
        // Text that breaks off halfway does not throw: it gives a profile whose level is 0.
        Assert.Equal(0, PlayerMetadataDto.Parse("""{"level":"high""").Level);
    });

    /// <summary>
    /// Ids on either side of the two clans stand for no clan and must give an empty sprite name,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData(SelectClanWindowGuiController.PawClan, "paw_clan")]
    [InlineData(SelectClanWindowGuiController.ClawClan, "claws_clan")]
    [InlineData(2, "")]
    [InlineData(-1, "")]
    public void EachClanHasItsBadgeAndNoClanNone(int clanId, string sprite) =>
        Assert.Equal(sprite, PlayerUtils.GetClanImageById(clanId));

    /// <summary>
    /// The offer is read in the same frame as the opening, so OpenProfile must have set each part
    /// by the time it returns.
    /// </summary>
    private static string Open(string id)
    {
        Profile.OpenProfile(new PlayerProfileViewDto("Ada", 3, 0, 1, id));
        return Offered();
    }

    /// <summary>
    /// The names always come in the order of this table, whatever the layout of the window. The
    /// countdown has no fixed name: its own text stands for it, so a running pause ends the string
    /// with its label and time.
    /// </summary>
    private static string Offered()
    {
        PlayerProfileView view = View;
        (string Name, SceneObject Part)[] parts =
        [
            ("add", view.BtnAddFriend.SceneObject), ("remove", view.BtnRemoveFriend.SceneObject),
            ("chat", view.BtnStartChat.SceneObject), ("block", view.BlockUserBtn.SceneObject),
            ("join", view.JoinFriend.SceneObject), ("invite", view.InviteFriend.SceneObject),
            (view.InviteTimer.Text, view.InviteTimer.SceneObject),
        ];
        return string.Join(' ', parts.Where(part => part.Part.IsActive).Select(part => part.Name));
    }
}
