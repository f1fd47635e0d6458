/*
 * Drives the friend list tab in one scene from empty to filled and back to empty, each stage
 * building on the rows and unread counts the previous one left.
 */
namespace Savannah.Game.Tests;

public sealed class OlderFriendListTests
{
    [Fact]
    public void RowsComeAndGoTheInfoBlockNamesTheFriendAndTheBadgeCountsUnreadMessages() => Isolated.Run(world =>
    {
        GameContent.Install();
        Scenes.Load(WindowWorkbench.SceneName);
        world.Await(() => FriendListTabView.I is not null);
        FriendListTabView list = FriendListTabView.I!;
        Assert.Empty(list.Rows);

        Scenes.FindByName("FriendsTab")!.Require<PointerTarget>().Click();
        world.Step();
        Scenes.FindByName("FillButton")!.Require<PointerTarget>().Click();
        world.Step();
        // Sorted first, so the order of the rows is left open.
        Assert.Equal(["1", "2"], list.Rows.Select(row => row.SocialId).Order());
        Assert.False(list.InfoWindow.IsActive);

        list.Rows.Single(row => row.SocialId == "1").OnFriendSelected();
        Assert.True(list.InfoWindow.IsActive);
        Assert.Equal("Ada", list.FriendName.Text);

        // Both messages come from one friend, so the 2 below counts messages, not senders.
        UnreadMessagesController.NewMessageForUser("2");
        UnreadMessagesController.NewMessageForUser("2");
        Assert.Equal(2, list.UnreadCounter);

        // Both unread messages were his, so the counter falls from 2 to 0 with his row.
        list.RemoveFriend("2");
        world.Step();
        Assert.Equal(["1"], list.Rows.Select(row => row.SocialId));
        Assert.Equal(0, list.UnreadCounter);

        list.ClearFriendsList();
        world.Step();
        Assert.Empty(list.Rows);
    });
}
