/*
 * Follows friendship, blocking, direct topics and room topics between Ann and Bob, whom the
 * constructor brings online on a fresh Stand for each test. Requests go out through one guest, and
 * the effect is read from the other's notifications, friend list or heard messages.
 * TakeNotifications empties what a guest has heard so far, so each check covers what came since
 * the last one, whereas Kept asks the server for what it still stores.
 */
namespace Savannah.Server.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly Stand _stand = new();
    private readonly Guest _ann;
    private readonly Guest _bob;

    public SocialTests() => (_ann, _bob) = (_stand.Online("Ann"), _stand.Online("Bob"));

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void ARequestIsDeclinedAskedAgainAcceptedAndEnded()
    {
        _ann.Ask(new AddFriendRequest(_bob.Id));
        _ann.Ask(new AddFriendRequest(_bob.Id));
        // Ann's list comes first: she sees Invited and Bob sees Invite. Her repeated request
        // changes neither list and sends Bob no second notification.
        Assert.Equal([FriendState.Invited, FriendState.Invite], States());
        Assert.Equal([2], _bob.TakeNotifications());

        // The id belongs to Bob's notification, so Ann's request is answered but deletes nothing.
        _ann.Ask(new DeleteNotificationsRequest([Assert.Single(Kept(_bob)).Id]));
        Assert.Single(Kept(_bob));
        // Removing someone whose request is pending declines it: Ann hears 101, and both the
        // stored request and the two list entries vanish.
        _bob.Ask(new RemoveFriendRequest(_ann.Id));
        Assert.Equal([101], _ann.TakeNotifications());
        Assert.Empty(Kept(_ann).Concat(Kept(_bob)));
        Assert.Empty(States());

        Befriend();
        Assert.Equal([FriendState.Friend, FriendState.Friend], States());
        Assert.Equal([3], _ann.TakeNotifications());
        // Ann may delete this one, as it is stored for her; compare the attempt on Bob's above.
        _ann.Ask(new DeleteNotificationsRequest([Assert.Single(Kept(_ann)).Id]));
        Assert.Empty(Kept(_ann));
        Assert.NotEqual(0, _ann.Ask(new ListFriendsRequest())[0].User.LastOnlineAt);

        _ann.Ask(new RemoveFriendRequest(_bob.Id));
        // Bob has not taken notifications since the second request, so its 2 still stands before
        // the 101 of the removal.
        Assert.Equal([2, 101], _bob.TakeNotifications());
        Assert.Empty(States());
    }

    [Fact]
    public void ProfileNoticesAndInvitationsPassOnlyBetweenFriends()
    {
        var changed = new FunctionRequest(ServerFunctions.MetadataChanged, $$"""{"friendIds":["{{_bob.Id}}"]}""");
        var invitation = new FunctionRequest(ServerFunctions.InviteToRoom, $$"""{"userId": "{{_bob.Id}}"}""");
        _ann.Ask(new AddFriendRequest(_bob.Id));
        // Before Bob accepts, the profile notice is answered without error but not delivered,
        // while the invitation is refused outright.
        _ann.Ask(changed);
        Assert.Equal(BackendErrorCode.Forbidden, _ann.Refusal(invitation));
        Assert.Equal([2], _bob.TakeNotifications());

        // Ann's request is already pending, so this sends Bob no second 2 and his next
        // notifications are 102 and 103 alone.
        Befriend();
        _ann.Ask(changed);
        _ann.Ask(invitation);
        Assert.Equal([102, 103], _bob.TakeNotifications());
    }

    [Fact]
    public void ABlockHoldsAgainstRequestsAndMessages()
    {
        Befriend();
        // The topic is opened before the block, to show that holding it does not let Bob write
        // afterwards.
        TopicId topic = _bob.Ask(new JoinDirectTopicRequest(_ann.Id)).Topic;
        _ann.Ask(new BlockUserRequest(_bob.Id));
        _bob.Ask(new RemoveFriendRequest(_ann.Id));

        // Bob's removal of Ann does not lift her block: her entry stays and his list is empty,
        // hence one state for two guests.
        Assert.Equal([FriendState.Blocked], States());
        Assert.Equal(BackendErrorCode.Forbidden, _bob.Refusal(new AddFriendRequest(_ann.Id)));
        Assert.Equal(BackendErrorCode.Forbidden, _bob.Refusal(new SendMessageRequest(topic, "Hello?")));
    }

    [Fact]
    public void ADirectTopicCarriesPresenceAndHistoryForItsTwoUsersAlone()
    {
        Guest cy = _stand.Online("Cy");
        TopicId topic = _ann.Ask(new JoinDirectTopicRequest(_bob.Id)).Topic;
        // Both users reach the same topic, each by naming the other, so Ann is already present
        // when Bob joins.
        Assert.Equal([_ann.Id, _bob.Id], _bob.Ask(new JoinDirectTopicRequest(_ann.Id)).Present);
        for (int i = 1; i <= 4; i++)
            _ann.Ask(new SendMessageRequest(topic, $"{i}"));

        // The history runs from the newest back, so a limit of 3 out of 4 messages leaves out "1".
        Assert.Equal(["4", "3", "2"], _bob.Ask(new HistoryRequest(_ann.Id, 3)).Select(message => message.Data));
        Assert.Equal(_ann.All<TopicMessage>(), _bob.All<TopicMessage>());
        Assert.Equal(4, _bob.All<TopicMessage>().Count(message => message.SenderId == _ann.Id));
        Assert.Equal(BackendErrorCode.Forbidden, cy.Refusal(new SendMessageRequest(topic, "Me too")));
        // A history is looked up by the asker and the named user, so Cy gets his own empty one
        // with Ann, not hers with Bob.
        Assert.Empty(cy.Ask(new HistoryRequest(_ann.Id, 15)));

        _bob.Dispose();
        // Bob's leaving is announced after his connection ends, so the test waits for the second
        // presence: one for his joining, one for his going.
        _stand.Await(() => _ann.All<TopicPresence>().Count == 2);
        Assert.Equal([new(topic, _bob.Id, true), new(topic, _bob.Id, false)], _ann.All<TopicPresence>());
    }

    [Fact]
    public void ARoomsTopicIsOpenOnlyWhileOneIsInTheRoom()
    {
        Guest host = _stand.Hosting("Host");
        var join = new JoinRoomTopicRequest(host.Room.Name);
        TopicId topic = host.Ask(join).Topic;
        // Ann is not in the room yet; the same request succeeds once she has joined it through the
        // rooms connection.
        Assert.Equal(BackendErrorCode.Forbidden, _ann.Refusal(join));

        _ann.ConnectToRooms().Enter(rooms => rooms.Join(host.Room.Name));
        _ann.Ask(join);
        _ann.Rooms.Leave();
        // The backend learns of her leaving a little later. Without this wait the next message
        // could still reach her, and the final check would fail by chance.
        _stand.Await(() => host.Heard.Contains(new TopicPresence(topic, _ann.Id, Joined: false)));
        host.Ask(new SendMessageRequest(topic, "She has gone"));

        Assert.Equal(BackendErrorCode.Forbidden, _ann.Refusal(new SendMessageRequest(topic, "Not quite")));
        Assert.Empty(_ann.All<TopicMessage>());
    }

    private static BackendNotification[] Kept(Guest guest) => guest.Ask(new ListNotificationsRequest(100));

    private FriendState[] States() => [.. new[] { _ann, _bob }
        .SelectMany(guest => guest.Ask(new ListFriendsRequest())).Select(friend => friend.State)];

    private void Befriend()
    {
        // Ann asks first, so Bob gets the request and Ann the acceptance; the notification checks
        // depend on this order.
        _ann.Ask(new AddFriendRequest(_bob.Id));
        _bob.Ask(new AddFriendRequest(_ann.Id));
    }
}
