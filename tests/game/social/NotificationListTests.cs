namespace Savannah.Game.Tests;

/// <summary>The list of notifications, as the server's news reach it.</summary>
public sealed class NotificationListTests
{
    [Fact]
    public void ANotificationThatComesAgainReplacesTheOneListed() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        NotificationController list = NotificationController.I!;
        foreach (string sender in (string[])["ann", "bob"])
            list.AddDto(new NotificationViewDto("n1", NotificationType.FriendRequest, sender, new(), "friends"));

        list.Open();
        world.Step(2);
        SceneObject rows = list.Require<NotificationListView>().Grid.SceneObject;
        NotificationView row = Assert.Single(rows.GetAllInChildren<NotificationView>());
        Assert.Equal("bob", row.Dto!.SenderId);
        Assert.False(list.HasNotificationFromUser(NotificationType.FriendRequest, "ann"));
    });

    // What the server kept while the game was away: the friend requests are listed when the window starts, and
    // everything else is deleted there.
    [Fact]
    public void TheRequestsThatTheServerKeptAreListedAndTheRestDeletedThere() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.LogIn();
        string me = ConnectionManager.I.Session!.UserId;
        (string ann, BackendClient asker, _) = online.AddPlayer();
        (string bob, BackendClient accepter, _) = online.AddPlayer();
        online.Ask(asker, new AddFriendRequest(me));
        online.Answer<bool>(done => BackendActions.AddFriend(bob, () => done(true)));
        online.Ask(accepter, new AddFriendRequest(me));
        BackendNotification[] kept =
            online.Answer<BackendNotification[]>(done => BackendActions.ListNotifications(done));
        Assert.Equal(
            [(NotificationType.FriendRequest, ann), (NotificationType.FriendRequestAccepted, bob)],
            kept.Select(notification => (notification.Code, notification.SenderId)).Order());

        online.ArriveAtHome();
        NotificationController list = NotificationController.I!;
        online.Await(() => list.HasNotificationFromUser(NotificationType.FriendRequest, ann));
        Assert.False(list.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bob));
        kept = online.Answer<BackendNotification[]>(done => BackendActions.ListNotifications(done));
        Assert.Equal([ann], kept.Select(notification => notification.SenderId));
    });

    // The news that a request of the player's was accepted is listed for him, and the server forgets it at once.
    [Fact]
    public void AnAcceptanceIsListedAndForgottenByTheServerAtOnce() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        (string bo, BackendClient peer, _) = online.AddPlayer();
        online.Answer<bool>(done => BackendActions.AddFriend(bo, () => done(true)));
        online.Ask(peer, new AddFriendRequest(ConnectionManager.I.Session!.UserId));

        NotificationController list = NotificationController.I!;
        online.Await(() => list.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bo));
        Assert.Empty(online.Answer<BackendNotification[]>(done => BackendActions.ListNotifications(done)));
    });

    // Accepting a request from the list befriends its sender, and declining it refuses him; either way the request is
    // gone from the server, and the friend list is fetched anew.
    [Fact]
    public void ARequestAnsweredFromTheListBefriendsOrRefusesAndIsForgottenByTheServer() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.LogIn();
        string me = ConnectionManager.I.Session!.UserId;
        (string ann, BackendClient annClient, _) = online.AddPlayer();
        (string bob, BackendClient bobClient, _) = online.AddPlayer();
        online.Ask(annClient, new AddFriendRequest(me));
        online.Ask(bobClient, new AddFriendRequest(me));

        online.ArriveAtHome();
        NotificationController list = NotificationController.I!;
        SocialServicesController social = SocialServicesController.I!;
        social.UpdateFriendList();
        online.Await(() => list.HasNotificationFromUser(NotificationType.FriendRequest, ann)
            && list.HasNotificationFromUser(NotificationType.FriendRequest, bob)
            && social.FindFriend(bob) is { State: FriendState.Invite });
        list.Open();
        world.Step(2);
        List<NotificationView> rows = list.Require<NotificationListView>().Grid.SceneObject
            .GetAllInChildren<NotificationView>();
        rows.Single(row => row.Dto!.SenderId == ann).AcceptBtn();
        rows.Single(row => row.Dto!.SenderId == bob).DeclineBtn();
        Assert.False(list.HasNotificationFromUser(NotificationType.FriendRequest, ann)
            || list.HasNotificationFromUser(NotificationType.FriendRequest, bob));

        // Each answer reloads the friend list after it has asked the server to forget the request.
        online.Await(() => social.FindFriend(ann) is { State: FriendState.Friend } && social.FindFriend(bob) is null);
        Assert.Empty(online.Answer<BackendNotification[]>(done => BackendActions.ListNotifications(done)));
    });

    // A friend who takes his friendship back takes his acceptance with it, also while a load has emptied the window:
    // the load lists what the run keeps, and the acceptance must not be among it.
    [Fact]
    public void AnAcceptanceTakenBackDuringALoadStaysGone() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.LogIn();
        (string ann, BackendClient asker, _) = online.AddPlayer();
        (string bob, _, _) = online.AddPlayer();
        online.Ask(asker, new AddFriendRequest(ConnectionManager.I.Session!.UserId));
        online.ArriveAtHome();
        NotificationController list = NotificationController.I!;
        list.NewNotification(Sent("a1", NotificationType.FriendRequestAccepted, bob));
        online.Await(() => list.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bob)
            && list.HasNotificationFromUser(NotificationType.FriendRequest, ann));

        // Ann's request, still on the server, is listed again only once the load is done.
        list.ClearNotifications();
        list.NewNotification(Sent("r1", NotificationType.FriendRemovedYou, bob));
        list.LoadNotificationList();
        online.Await(() => list.HasNotificationFromUser(NotificationType.FriendRequest, ann));
        Assert.False(list.HasNotificationFromUser(NotificationType.FriendRequestAccepted, bob));
    });

    private static BackendNotification Sent(string id, NotificationType type, string sender) =>
        new(id, type, sender, "", "", 0, Persistent: false);
}
