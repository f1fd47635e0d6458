namespace Savannah.Game.Tests;

/// <summary>What the player is told of the server's notifications: the rows, the toast and the badge.</summary>
public sealed class NotificationArrivalTests
{
    private static NotificationController List => NotificationController.I!;

    private static NotifierView Notifier => NotifierView.I!;

    // An invitation is listed once a friend, until it is answered or its room entered, and never from a stranger. Its
    // toast names the friend and goes after three seconds; the badge counts the list and hides at none.
    [Fact]
    public void AnInvitationIsListedOnceAFriendAndItsToastGoesAfterThreeSeconds() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        Scenes.Find<StartSceneController>()?.PlayBtnAction();
        world.Run(1);
        Befriend("ada", FriendState.Friend, "r9");
        Befriend("bob", FriendState.Invite, "r9");

        foreach ((string id, string sender) in new[] { ("i1", "ada"), ("i2", "ada"), ("i3", "bob") })
            Arrive(id, NotificationType.FriendInvitedYouToJoin, sender);

        Assert.Equal(("1", true), Badge());
        Assert.Equal(Localizer.Format("FriendInvitedToJoinKey", "ada"), Notifier.Label.Text);
        world.Run(2.8f);
        Assert.True(ToastIsOut());
        world.Run(0.8f);
        Assert.False(ToastIsOut());

        List.NotificationDeclined(Row("i1"));
        Assert.Equal(("0", false), Badge());
        Arrive("i4", NotificationType.FriendInvitedYouToJoin, "ada");
        world.Run(1);
        Assert.Equal((("1", true), true), (Badge(), ToastIsOut()));

        // Opening the list puts the toast away.
        List.Open();
        world.Run(0.8f);
        Assert.False(ToastIsOut());
        List.Close();

        List.DeleteNotificationsForRoom("r8");
        Assert.True(List.HasNotificationFromUser(NotificationType.FriendInvitedYouToJoin, "ada"));
        List.DeleteNotificationsForRoom("r9");
        Assert.False(List.HasNotificationFromUser(NotificationType.FriendInvitedYouToJoin, "ada"));
        Assert.Equal(("0", false), Badge());
    });

    // Each kind has its words; an acceptance can't be declined. Following an invitation tells what stands in its way.
    [Fact]
    public void EachKindHasItsRowAndFollowingAnInvitationTellsWhatStandsInItsWay() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        (NotificationType Type, string Text, bool Declinable)[] rows =
        [
            (NotificationType.FriendRequest, Localizer.Format("FriendRequestKey", "Ada"), true),
            (NotificationType.FriendRequestAccepted, Localizer.Format("RequestAcceptedKey", "Ada"), false),
            (NotificationType.FriendInvitedYouToJoin, Localizer.Format("FriendInvitedToJoinKey", "Ada"), true),
        ];
        foreach ((NotificationType type, _, _) in rows)
            List.AddDto(new NotificationViewDto($"{type}", type, "ada", new() { RawName = "Ada+7" }, ""));

        Assert.Equal(("3", true), Badge());
        List.Open();
        world.Step(2);
        List<NotificationView> shown = List.Require<NotificationListView>().Grid.SceneObject
            .GetAllInChildren<NotificationView>();
        Assert.Equal(rows, shown.Select(row => (row.Dto!.Type, row.MessageLabel.Text, row.DeclineButton.IsActive)));

        List.NotificationAccepted(shown.Single(row => row.Dto!.Type == NotificationType.FriendRequestAccepted).Dto!);
        world.Step(2);
        Assert.Equal(("2", true), Badge());
        Assert.False(List.HasNotificationFromUser(NotificationType.FriendRequestAccepted, "ada"));

        // The open window follows the list, and opened again it shows each entry once.
        List.AddDto(new NotificationViewDto("late", NotificationType.FriendRequest, "bob", new(), ""));
        world.Step(2);
        string[] listed = [$"{NotificationType.FriendRequest}", $"{NotificationType.FriendInvitedYouToJoin}", "late"];
        Assert.Equal(listed, Shown());
        List.Close();
        List.Open();
        world.Step(2);
        Assert.Equal(listed, Shown());
        List.RemoveDto("late");
        List.Close();

        // Who sent it, as the friend list has him by then.
        (FriendState? State, bool IsOnline, string Room, string Said)[] obstacles =
        [
            (null, true, "r9", "NotYourFriendKey"),
            (FriendState.Invited, true, "r9", "NotYourFriendKey"),
            (FriendState.Friend, false, "r9", "FriendIsOfflineKey"),
            (FriendState.Friend, true, "", "FriendIsNotInMultiplayerKey"),

            // His game is older, as his profile has no version.
            (FriendState.Friend, true, "r9", "FriendHasLowerVersionKey"),
        ];
        InfoWindowController box = InfoWindowController.I!;
        List<string> said = [];
        foreach ((FriendState? state, bool isOnline, string room, _) in obstacles)
        {
            SocialServicesController.I!.Friends.Clear();
            if (state is { } friendState)
                Befriend("ada", friendState, room).IsOnline = isOnline;

            var invitation = new NotificationViewDto(
                "inv", NotificationType.FriendInvitedYouToJoin, "ada", new() { RawName = "Ada+7" }, "");
            List.AddDto(invitation);
            List.NotificationAccepted(invitation);
            said.Add(box.IsOpened ? box.MsgText.Text : "");
            box.Close();
        }

        Assert.Equal(obstacles.Select(row => Localizer.Localize(row.Said)), said);
        Assert.Equal(("2", true), Badge());
    });

    // A friend request is toasted with its sender's name, and an invitation that follows takes the toast over for its
    // own three seconds. An acceptance is listed without a toast. It and the invitation stay listed for the run, also in
    // the next scene, the acceptance until the friend who accepted has removed the player.
    [Fact]
    public void ARequestIsToastedAndAnAcceptanceIsListedForTheRunUntilTheFriendRemovesThePlayer() =>
        Isolated.Run(world =>
        {
            using var online = new OnlineGame(world);
            online.ArriveAtHome();
            Scenes.Find<StartSceneController>()?.PlayBtnAction();
            world.Run(1);
            (string bo, BackendClient peer, _) = online.AddPlayer();
            online.Ask(peer, new UpdateSelfRequest(Json.Write(new PlayerMetadataDto { RawName = "Bo+7" })));
            List<NotificationType> heard = [];
            NotificationController.OnNotification += notification => heard.Add(notification.Code);

            Arrive("r1", NotificationType.FriendRequest, bo);
            online.Await(() => List.HasNotificationFromUser(NotificationType.FriendRequest, bo));
            world.Run(2);
            Assert.Equal((Localizer.Format("FriendRequestFromKey", "Bo"), true), (Notifier.Label.Text, ToastIsOut()));
            Befriend("ada", FriendState.Friend, "r9");
            Arrive("i1", NotificationType.FriendInvitedYouToJoin, "ada");
            string invited = Localizer.Format("FriendInvitedToJoinKey", "ada");
            world.Run(1.6f);
            Assert.Equal((invited, true), (Notifier.Label.Text, ToastIsOut()));

            Arrive("a1", NotificationType.FriendRequestAccepted, bo);
            online.Await(() => List.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bo));
            world.Run(2);
            Assert.Equal((invited, false, ("3", true)), (Notifier.Label.Text, ToastIsOut(), Badge()));
            NotificationType[] listed =
            [
                NotificationType.FriendRequest, NotificationType.FriendInvitedYouToJoin,
                NotificationType.FriendRequestAccepted,
            ];
            Assert.Equal(listed, heard);

            NextScene(online);
            online.Await(() => List.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bo));
            Assert.Equal(("2", true), Badge());
            Arrive("x1", NotificationType.FriendRemovedYou, bo);
            Assert.Equal(("1", true), Badge());
            NextScene(online);
            online.Await(() => List.HasNotificationFromUser(NotificationType.FriendInvitedYouToJoin, "ada"));
            Assert.Equal(("1", true), Badge());
            Assert.False(List.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bo));
        });

    // A reload lists what the server keeps and nothing else, whether it is asked for within a scene or made when the
    // back-end comes back. Only the window of the scene answers a notification: that of an earlier one is gone.
    [Fact]
    public void AReloadListsOnlyWhatTheServerKeptAndOnlyTheScenesWindowAnswers() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        (string ann, BackendClient annClient, _) = online.AddPlayer();
        (string bob, BackendClient bobClient, _) = online.AddPlayer();
        var gone = new NotificationViewDto("g1", NotificationType.FriendRequest, "gone", new(), "");
        List.AddDto(gone);
        Assert.Equal(("1", true), Badge());

        // The window empties as the reload sets out, so that it shows nothing stale should the reload fail.
        List.LoadNotificationList();
        Assert.Equal((false, ("0", false)), (List.HasNotificationFromUser(gone.Type, "gone"), Badge()));
        online.Answer<BackendNotification[]>(done => BackendActions.ListNotifications(done));
        Assert.Equal((false, ("0", false)), (List.HasNotificationFromUser(gone.Type, "gone"), Badge()));

        NextScene(online);
        List<NotificationType> heard = [];
        NotificationController.OnNotification += notification => heard.Add(notification.Code);
        online.Ask(bobClient, new AddFriendRequest(me));
        online.Await(() => List.HasNotificationFromUser(NotificationType.FriendRequest, bob));
        online.Answer<Dictionary<string, PlayerMetadataDto>>(
            done => BackendActions.FetchUserMetadata([bob], done, null, useCache: false));
        Assert.Equal([NotificationType.FriendRequest], heard);

        // What came while the game was away is listed when it is back, in place of what the window had.
        online.Answer<bool>(done => ConnectionManager.I.Client.Disconnect(() => done(true)));
        ConnectionManager.I.OnDisconnect(-1, "test");
        online.Ask(annClient, new AddFriendRequest(me));
        List.AddDto(gone);
        world.Run(SocialServicesController.RetryDelay);
        online.Await(() => List.HasNotificationFromUser(NotificationType.FriendRequest, ann)
            && !List.HasNotificationFromUser(gone.Type, "gone"));
        Assert.Equal(("2", true), Badge());
    });

    private static void NextScene(OnlineGame online)
    {
        NotificationController before = List;
        LoadingSceneController.LoadScene(CoreConfig.HomeScene);
        online.Await(() => NotificationController.I is { } now && now != before && NotifierView.I is not null);
    }

    private static FriendDto Befriend(string id, FriendState state, string room)
    {
        var friend = new FriendDto
        {
            SocialId = id,
            State = state,
            IsOnline = true,
            Data = new PlayerMetadataDto { RawName = id + "+1", RealtimeRoom = room },
        };
        SocialServicesController.I!.Friends.Add(friend);
        return friend;
    }

    private static void Arrive(string id, NotificationType type, string sender) =>
        List.NewNotification(new BackendNotification(id, type, sender, "", "", 0, Persistent: false));

    private static NotificationViewDto Row(string id)
    {
        List.Open();
        NotificationViewDto dto = List.Require<NotificationListView>().Grid.SceneObject
            .GetAllInChildren<NotificationView>().Single(row => row.Dto!.NotificationId == id).Dto!;
        List.Close();
        return dto;
    }

    /// <summary>The ids of the rows in the window, in their order.</summary>
    private static IEnumerable<string> Shown() => List.Require<NotificationListView>().Grid.SceneObject
        .GetAllInChildren<NotificationView>().Select(row => row.Dto!.NotificationId);

    private static (string, bool) Badge() =>
        (Notifier.CounterLabel.Text, Notifier.CounterLabel.Transform.Parent!.SceneObject.IsActive);

    // Slid in, the toast stands at its place; slid away, it is off to the side.
    private static bool ToastIsOut() => Notifier.Animator.Transform.LocalPosition.X < 1;
}
