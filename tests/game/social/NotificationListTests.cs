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
