namespace Savannah.Server.Tests;

public sealed class StoredMessageTests : IDisposable
{
    /// <summary>Letters that each take one byte, as most chat does.</summary>
    private const int Length = 4000;

    private readonly Stand _stand = new();

    public void Dispose() => _stand.Dispose();

    [Fact]
    public void AConversationKeepsItsNewestMessagesUpToItsBytes()
    {
        Guest stranger = _stand.Stranger("Stranger", from: Neighbour.Address(1)).LogIn();
        Guest victim = _stand.Online("Victim");
        Write(stranger, victim, 0, 30);

        // 16 of 4,000 bytes fit in 64 KiB, the newest.
        Assert.Equal(Enumerable.Range(14, 16).Reverse(), Serials(victim.Ask(new HistoryRequest(stranger.Id, 100))));
        RealPlay.GoesOn(_stand);
    }

    [Fact]
    public void ASenderKeepsHisNewestMessagesUpToHisBytesInAllHisConversations()
    {
        // 16 messages to each of six: 384,000 bytes, of which the newest 65 fit in 256 KiB.
        Guest stranger = _stand.Stranger("Stranger", from: Neighbour.Address(1)).LogIn();
        Guest[] victims = [.. Enumerable.Range(0, 6).Select(number => _stand.Online($"Victim {number}"))];
        for (int i = 0; i < victims.Length; i++)
            Write(stranger, victims[i], 16 * i, 16);
        RealPlay.GoesOn(_stand);

        int[] kept = [.. victims.Select(victim => victim.Ask(new HistoryRequest(stranger.Id, 100)).Length)];
        Assert.Equal([0, 1, 16, 16, 16, 16], kept);
        Assert.Equal([31], Serials(victims[1].Ask(new HistoryRequest(stranger.Id, 100))));

        // What the victims write themselves stays.
        Write(victims[0], stranger, 1000, 1);
        Write(stranger, victims[5], 2000, 1);
        Assert.Equal([1000], Serials(victims[0].Ask(new HistoryRequest(stranger.Id, 100))));
    }

    private static void Write(Guest sender, Guest receiver, int first, int count)
    {
        TopicId topic = sender.Ask(new JoinDirectTopicRequest(receiver.Id)).Topic;
        for (int serial = first; serial < first + count; serial++)
            sender.Ask(new SendMessageRequest(topic, $"{serial:D6}".PadRight(Length, '.')));
    }

    private static int[] Serials(TopicMessage[] history) =>
        [.. history.Select(message => int.Parse(message.Data[..6]))];
}
