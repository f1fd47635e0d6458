using System.Diagnostics;

namespace Savannah.Server.Tests;

public sealed class FloodTests
{
    private const int Attackers = 16;
    private const int Interval = 2;

    /// <summary>
    /// Messages a second, a tenth of the game's own. The rule is the same at any rate, and at this one a server slowed
    /// by a busy machine still reads well ahead of it, and ends each flooder soon after it begins: at the game's rate
    /// and a load of 100 and more, the sockets of clock queries were not seen ended within the test's wait.
    /// </summary>
    private const int Rate = 100;

    /// <summary>What each attacking socket sends, over and over, as one WebSocket message.</summary>
    /// <remarks>
    /// A socket that floods before its handshake never reaches the hub; a busy server may also read a whole burst of
    /// empty messages before it has read the handshake that came first.
    /// </remarks>
    public static TheoryData<string, string, bool> Floods() => new()
    {
        { "pings", Repeat("""{"type":6}""", 1000), true },
        { "clock queries", Repeat(RawSocket.Delivery(Wire.Pack<IRoomRequest>(new ClockQuery(1))), 100), true },
        { "empty WebSocket messages", "", true },
        { "empty WebSocket messages before the handshake", "", false },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task EveryKindOfFloodDropsItsSocketWhileOthersPlayOn(string kind, string message, bool shakeHands)
    {
        // 16 sockets from one address, each sending as fast as it can for up to five seconds. Before, a socket sent
        // some 5,800 messages of 1,000 pings in those seconds, 1.2 million pings a second, and was never dropped.
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval, MessageRate = Rate });
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, Attackers);
        RawSocket[] sockets = await Attacker.OpenAsync(
            stand.Server.Address, Routes.Rooms, sessions, Neighbour.Address(1), shakeHands);
        Assert.All(sockets, socket => Assert.Equal(101, socket.Status));

        Task<(bool Ended, int Sent)[]> flooding = Task.WhenAll(
            sockets.Select(socket => Attacker.FloodAsync(socket, message, TimeSpan.FromSeconds(5))));
        Bystanders.Meet(stand);
        Assert.All(await flooding, flood => Assert.True(flood.Ended, $"{kind}: left open after {flood.Sent} messages"));

        AssertSummedUp(stand, start);
        foreach (RawSocket socket in sockets)
            socket.Dispose();
    }

    [Fact]
    public async Task AFloodOfWebSocketPingsDropsItsSocketWhileOthersPlayOn()
    {
        // The WebSocket answers ping frames within its own reads, beneath the hub. Before, a socket sent 2 million
        // of them a second for ten seconds and was never dropped.
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval, MessageRate = Rate });
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, Attackers);
        Task<(bool Ended, long Sent)[]> flooding = Task.WhenAll(sessions.Select(session =>
            Task.Run(() => PingingSocket.FloodAsync(
                stand.Server.Address, session, Neighbour.Address(1), TimeSpan.FromSeconds(5)))));
        Bystanders.Meet(stand);
        Assert.All(await flooding, flood => Assert.True(flood.Ended, $"left open after {flood.Sent} pings"));

        AssertSummedUp(stand, start);
    }

    private static void AssertSummedUp(Stand stand, long start)
    {
        stand.Await(() => Flooded(stand).Cases == Attackers);
        Assert.InRange(Flooded(stand).Lines, 2, Tally.MostLines(start, Interval));
        Assert.Equal(Flooded(stand).Lines, stand.Log.Count);
    }

    private static string Repeat(string frame, int times) => string.Join('\u001e', Enumerable.Repeat(frame, times));

    private static (int Lines, int Cases) Flooded(Stand stand) =>
        Tally.Of(stand.Log, "Dropped user", "users dropped", "it floods.");
}
