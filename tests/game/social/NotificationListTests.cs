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
}
