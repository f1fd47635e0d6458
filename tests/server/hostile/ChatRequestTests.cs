/*
 * Checks that opening a direct chat again and again notifies the other user once, until that user
 * answers or the request expires. Visit joins and leaves a topic, Pester repeats it from the
 * stranger's side, and each TakeNotifications empties the victim's list for the next phase. The
 * phases build on each other, as the request left open by one is what the next one tests.
 */
namespace Savannah.Server.Tests;

public sealed class ChatRequestTests : IDisposable
{
    private const int DirectChatRequest = (int)NotificationType.DirectChatRequest;

    private readonly Stand _stand = new();
    private readonly Guest _victim;
    private readonly Guest _stranger;

    public ChatRequestTests() => (_victim, _stranger) = (_stand.Online("Victim"), _stand.Online("Stranger"));

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void JoiningAndLeavingAChatThreeHundredTimesAsksOnceUntilTheRequestIsAnsweredOrExpires()
    {
        Pester(300);
        RealPlay.GoesOn(_stand);
        Assert.Equal([DirectChatRequest], _victim.TakeNotifications());

        // The victim answers by joining, which asks the stranger in turn; then the stranger may ask anew.
        Visit(_victim, _stranger);
        Assert.Equal([DirectChatRequest], _stranger.TakeNotifications());
        Pester(10);
        Assert.Equal([DirectChatRequest], _victim.TakeNotifications());

        // The last request was made at the current clock time, so this stops one second short of
        // its expiry; the two seconds added later pass it by one.
        _stand.Clock.Now += TimeSpan.FromMinutes(new ServerOptions().ChatRequestMinutes) - TimeSpan.FromSeconds(1);
        Pester(10);
        Assert.Empty(_victim.TakeNotifications());
        _stand.Clock.Now += TimeSpan.FromSeconds(2);
        Pester(10);
        Assert.Equal([DirectChatRequest], _victim.TakeNotifications());
    }

    private static void Visit(Guest visitor, Guest host) =>
        visitor.Ask(new LeaveTopicRequest(visitor.Ask(new JoinDirectTopicRequest(host.Id)).Topic));

    private void Pester(int times)
    {
        for (int i = 0; i < times; i++)
            Visit(_stranger, _victim);
    }
}
