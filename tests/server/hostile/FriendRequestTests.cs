/*
 * Plays a user who asks another for friendship and withdraws again and again, and checks which
 * notifications reach the other at once and which a later listing returns. The constructor logs
 * both users in to a fresh server. The tests then send requests in turn, and TakeNotifications
 * yields what has come since it was last called, so moving a take changes what the next one
 * expects.
 */
namespace Savannah.Server.Tests;

public sealed class FriendRequestTests : IDisposable
{
    private const int FriendRequest = (int)NotificationType.FriendRequest;
    private const int RemovedYou = (int)NotificationType.FriendRemovedYou;

    private readonly Stand _stand = new();
    private readonly Guest _victim;
    private readonly Guest _stranger;

    public FriendRequestTests()
    {
        _victim = _stand.Online("Victim");
        _stranger = _stand.Stranger("Stranger", from: Neighbour.Address(1)).LogIn();
    }

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void AskingAndWithdrawingThreeHundredTimesAsksOnceAndTellsNothingOfTheWithdrawals()
    {
        Pester(300);
        // Pester ends on a withdrawal, so this further request is the one left standing: 301
        // requests, one notification.
        _stranger.Ask(new AddFriendRequest(_victim.Id));
        RealPlay.GoesOn(_stand);
        Assert.Equal([FriendRequest], _victim.TakeNotifications());
        Assert.Equal([FriendRequest], Stored());

        // The victim declines; then the stranger may ask once more.
        _victim.Ask(new RemoveFriendRequest(_stranger.Id));
        Assert.Equal([RemovedYou], _stranger.TakeNotifications());
        Pester(10);
        Assert.Equal([FriendRequest], _victim.TakeNotifications());
        Assert.Empty(Stored());

        // A request that has expired may be made anew.
        _stand.Clock.Now += TimeSpan.FromMinutes(new ServerOptions().ChatRequestMinutes) - TimeSpan.FromSeconds(1);
        // One second short of ChatRequestMinutes the earlier request still counts, so ten more
        // rounds stay silent.
        Pester(10);
        Assert.Empty(_victim.TakeNotifications());
        // The clock is now one second past the limit. The ten silent rounds must not have
        // restarted the wait, or the next request would bring nothing.
        _stand.Clock.Now += TimeSpan.FromSeconds(2);
        Pester(1);
        Assert.Equal([FriendRequest], _victim.TakeNotifications());
    }

    [Fact]
    public void AFriendWhoEndsTheFriendshipStillSaysSo()
    {
        _stranger.Ask(new AddFriendRequest(_victim.Id));
        _victim.Ask(new AddFriendRequest(_stranger.Id));
        Assert.Equal([(int)NotificationType.FriendRequestAccepted], _stranger.TakeNotifications());
        _stranger.Ask(new RemoveFriendRequest(_victim.Id));
        Assert.Equal([FriendRequest, RemovedYou], _victim.TakeNotifications());
    }

    private int[] Stored() =>
        [.. _victim.Ask(new ListNotificationsRequest(100)).Select(note => (int)note.Code)];

    private void Pester(int times)
    {
        // Each round ends with the withdrawal, so no request is pending on return.
        for (int i = 0; i < times; i++)
        {
            _stranger.Ask(new AddFriendRequest(_victim.Id));
            _stranger.Ask(new RemoveFriendRequest(_victim.Id));
        }
    }
}
