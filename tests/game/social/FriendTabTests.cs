/*
 * Checks the friends tab against the friends that SocialServicesController holds and the counts
 * that UnreadMessagesController keeps. The first test fills both by hand without a server and
 * calls UpdateList; the second lets a server send the friend list and the presence of two players.
 * After a change a test steps the world one frame before it reads the order of the rows. Friends
 * online stand above the others, and within each group more unread messages put a friend higher.
 */
namespace Savannah.Game.Tests;

/// <summary>The social panel's friends tab at home: who gets a row, in what order, and the unread badges.</summary>
public sealed class FriendTabTests
{
    [Fact]
    public void OnlyFriendsGetRowsOnlineAndTalkativeFirstAndTheBadgeSumsTheirUnreadMessages() => Isolated.Run(world =>
    {
        GameContent.Install();
        (RpgData.IsGameTutorialEnded, RpgData.FindMate, RpgData.IsFirstTimeAtHome) = (true, true, false);
        RpgData.IsFirstTimeLoadedGame = HomeDialogQueue.IsFirstTime = HomeDialogQueue.IsFirstTimeWithMate = false;
        Scenes.Load(CoreConfig.HomeScene);
        world.Await(() => Scenes.FindAll<FriendListViewController>().Count > 0);
        FriendListViewController list = Scenes.FindAll<FriendListViewController>()[0];
        SocialServicesController social = new SceneObject("Social").Add<SocialServicesController>();
        Assert.True(list.NoFriendsContainer!.IsActive);

        // State by the numbers of the friend list: 0 friends, 1 his request, 2 the player's request, 3 blocked.
        (string Id, int State, bool IsOnline, int Unread)[] friends =
        [
            ("quiet", 0, false, 0), ("asks", 1, true, 4), ("chatty", 0, false, 5), ("near", 0, true, 0),
            ("asked", 2, true, 0), ("gone", 3, true, 0), ("loud", 0, true, 2),
        ];
        // People who are not friends are given messages and presence too, so that a missing filter
        // would show: the 4 from "asks" must reach neither the rows nor the badge.
        foreach ((string id, int state, bool isOnline, int unread) in friends)
        {
            social.Friends.Add(new FriendDto
            {
                SocialId = id,
                State = (FriendState)state,
                IsOnline = isOnline,
                Data = new() { RawName = $"{id}+{id}", Level = 7, IconId = social.Friends.Count },
            });
            for (int i = 0; i < unread; i++)
                UnreadMessagesController.NewMessageForUser(id);
        }

        list.UpdateList();
        world.Step();
        // Presence comes before messages: "near" has none and still stands above "chatty" with 5,
        // who is offline.
        Assert.Equal(["loud", "near", "chatty", "quiet"], Shown(list));
        Assert.False(list.NoFriendsContainer.IsActive);
        Assert.Equal([true, true, false, false], Shown(list).Select(id => Row(list, id).Online.IsActive));
        Assert.Equal(Localizer.Format("PlayerLevelKey", 7), Row(list, "quiet").LevelLabel.Text);
        // Each icon id is the number of friends added before, so "loud", the seventh, has 6, and
        // the rows from the top read 6, 3, 2, 0.
        Assert.Equal(new[] { 6, 3, 2, 0 }.Select(ChatIconUIController.I!.GetIconById),
            Shown(list).Select(id => Row(list, id).PlayerIcon.PlayerTexture.SpriteName));
        // The 2 of "loud" and the 5 of "chatty".
        Assert.Equal(("7", 7, true), Badge(list));
        Assert.Equal(("5", true), (Row(list, "chatty").CounterLabel.Text, Row(list, "chatty").CounterLabel
            .Transform.Parent!.SceneObject.IsActive));

        // A new message moves its sender up among those of the same presence, and counts on the badge.
        for (int i = 0; i < 3; i++)
            UnreadMessagesController.NewMessageForUser("quiet");
        UnreadMessagesController.ResetCounterForUser("loud");
        world.Step();
        // "quiet" now has 3 against the 5 of "chatty" and stays below. "near" and "loud" both have
        // none and stand in the order in which they were added.
        Assert.Equal(["near", "loud", "chatty", "quiet"], Shown(list));
        UnreadMessagesController.NewMessageForUser("quiet");
        UnreadMessagesController.NewMessageForUser("quiet");
        UnreadMessagesController.NewMessageForUser("quiet");
        world.Step();
        // Three more bring "quiet" to 6, past the 5 of "chatty", and the badge to 11.
        Assert.Equal(["near", "loud", "quiet", "chatty"], Shown(list));
        Assert.Equal(("11", 11, true), Badge(list));

        UnreadMessagesController.ResetCounterForUser("quiet");
        UnreadMessagesController.ResetCounterForUser("chatty");
        world.Step();
        // At zero the text is still written, but the badge's parent object is switched off.
        Assert.Equal(("0", 0, false), Badge(list));

        // Behind another tab the list still counts: the panel's badge sums it meanwhile.
        list.SceneObject.SetActive(false);
        UnreadMessagesController.NewMessageForUser("near");
        world.Step();
        // Only the static sum is read here, since the rows are hidden; they must have caught up
        // one frame after the tab is shown again.
        Assert.Equal(1, FriendListViewController.UnreadCounter);
        list.SceneObject.SetActive(true);
        world.Step();
        Assert.Equal(["near", "loud", "quiet", "chatty"], Shown(list));
        Assert.Equal(("1", ("1", 1, true)), (Row(list, "near").CounterLabel.Text, Badge(list)));
        UnreadMessagesController.ResetCounterForUser("near");

        social.Friends.Clear();
        list.UpdateList();
        world.Step();
        Assert.Empty(list.Rows);
        // The grid is checked besides Rows, because a row dropped from the list alone would stay
        // on the screen.
        Assert.Empty(list.Grid.Transform.Children);
        Assert.True(list.NoFriendsContainer.IsActive);
    });

    // The tab follows the keeper: its friends come with each friend list, and a friend who leaves or comes back to the
    // chat that the two share loses or regains his online mark and his place among those online.
    [Fact]
    public void TheTabTakesEachFriendListAndFollowsAFriendGoingAndComingBack() => Isolated.Run(world =>
    {
        using var online = new OnlineGame(world);
        online.ArriveAtHome();
        string me = ConnectionManager.I.Session!.UserId;
        FriendListViewController list = Scenes.FindAll<FriendListViewController>()[0];
        SocialServicesController social = SocialServicesController.I!;
        var (ann, bob) = (online.AddPlayer(), online.AddPlayer());
        foreach ((string id, BackendClient peer, _) in new[] { ann, bob })
        {
            // Friendship takes both sides: the peer asks first, and the player's own AddFriend
            // then answers the request.
            online.Ask(peer, new AddFriendRequest(me));
            online.Answer<bool>(done => BackendActions.AddFriend(id, () => done(true)));
        }

        // One unread message puts Ann above Bob while both are online, which makes her fall and
        // return visible in the order.
        UnreadMessagesController.NewMessageForUser(ann.Id);
        social.UpdateFriendList();
        // The rows alone are not enough: Ann's presence is followed through the shared chat, so
        // its topic must be known before she leaves it.
        online.Await(() => list.Rows.Count == 2 && social.GetTopicForPlayer(ann.Id) is not null);
        world.Step();
        Assert.Equal([ann.Id, bob.Id], Shown(list));

        // Joining is used here to learn the topic's id, which the request to leave needs.
        TopicId chat = online.Ask(ann.Backend, new JoinDirectTopicRequest(me)).Topic;
        online.Ask(ann.Backend, new LeaveTopicRequest(chat));
        online.Await(() => !Row(list, ann.Id).Online.IsActive);
        world.Step();
        // Ann's unread message no longer helps her: once offline she stands below Bob, who has
        // none.
        Assert.Equal([bob.Id, ann.Id], Shown(list));

        online.Ask(ann.Backend, new JoinDirectTopicRequest(me));
        online.Await(() => Row(list, ann.Id).Online.IsActive);
        world.Step();
        Assert.Equal([ann.Id, bob.Id], Shown(list));
    });

    /// <summary>
    /// Single throws unless exactly one row has the id, so a missing or doubled row fails the test
    /// at once.
    /// </summary>
    private static FriendView Row(FriendListViewController list, string id) =>
        list.Rows.Single(row => row.SocialId == id);

    /// <summary>The rows from the top of the table down.</summary>
    private static string[] Shown(FriendListViewController list) =>
        [.. list.Rows.OrderBy(row => row.Transform.SiblingIndex).Select(row => row.SocialId)];

    /// <summary>
    /// Puts the label as drawn beside the static sum, so that one comparison shows whether they
    /// agree.
    /// </summary>
    private static (string Text, int Counter, bool IsShown) Badge(FriendListViewController list) =>
        (list.CounterLabel.Text, FriendListViewController.UnreadCounter,
            list.CounterLabel.Transform.Parent!.SceneObject.IsActive);
}
