using System.Diagnostics;

namespace Savannah.Server.Tests;

public sealed class ReopeningTests
{
    private const int Loops = 16;
    private const int Interval = 2;

    private static readonly TimeSpan Attack = TimeSpan.FromSeconds(3);
    private static readonly int Allowance = new ServerOptions().SocketOpeningsPerMinute;

    [Fact]
    public async Task ASocketThatComesBackAsFastAsItCanIsRefusedBeyondTheBoundWhileOthersPlayOn()
    {
        // 16 loops from one address, each opening a socket, dropping it and opening the next at once. Before, every
        // one of them got in, each with a whole burst of the message rate to spend: some 600 a second.
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval });
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, Loops);
        Task<int[]> reopening = ReopenAsync(stand, sessions, start, _ => Task.CompletedTask);
        (Guest ann, Guest bob) = Bystanders.Meet(stand);
        int[] statuses = await reopening;
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        // The whole allowance gets in at once, and then one more for each part of the minute that has passed. Each
        // refusal keeps its loop waiting for a second, so that the loops can't hammer at the door.
        int admitted = statuses.Count(status => status == 101);
        Assert.InRange(admitted, Allowance, Allowance + (int)(seconds * Allowance / 60) + 1);
        Assert.All(statuses.Where(status => status != 101), status => Assert.Equal(429, status));
        Assert.InRange(statuses.Length - admitted, Loops, Loops * ((int)seconds + 1));

        // The players are still there, and the output has summed the refusals up.
        Bystanders.Relay(ann, bob);
        stand.Await(() => Refused(stand).Cases == statuses.Length - admitted);
        Assert.InRange(Refused(stand).Lines, 2, Tally.MostLines(start, Interval));
    }

    [Fact]
    public async Task ASocketThatFloodsAndComesBackSpendsTenOpeningsEachTime()
    {
        // The same loops, each flooding its socket until it is dropped. Before, all 200 openings went to floods at once,
        // each with a whole burst of the message rate, and the rooms' play waited while the server read them.
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval, MessageRate = 100 });
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, Loops);
        string pings = string.Join('\u001e', Enumerable.Repeat("""{"type":6}""", 1000));
        Task<int[]> reopening = ReopenAsync(stand, sessions, start, async socket =>
            Assert.True((await Attacker.FloodAsync(socket, pings, Attack)).Ended, "A flood was left open"));
        (Guest ann, Guest bob) = Bystanders.Meet(stand);
        int[] statuses = await reopening;
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;

        // Each loop's first socket, then what the rest of the allowance pays for at eleven openings a flood, and what
        // time has earned since.
        int admitted = statuses.Count(status => status == 101);
        Assert.InRange(admitted, Loops, Loops + (Allowance / 11) + (int)(seconds * Allowance / 60) + 1);
        Bystanders.Relay(ann, bob);
    }

    [Fact]
    public async Task AHouseholdThatReconnectsAllAtOnceGetsBackIn()
    {
        // A hundred sockets from one address, as a class of 50 players has; the line drops, and all come back at once
        // while the server still holds the old ones. Then only what time has earned since gets in.
        int household = new ServerOptions().SocketsPerAddress;
        using var stand = new Stand(new ServerOptions { SocketsPerAddress = 10 * household });
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, household);
        Uri server = stand.Server.Address;
        long start = Stopwatch.GetTimestamp();
        RawSocket[] first = await Attacker.OpenAsync(server, Routes.Rooms, sessions, Neighbour.Address(1));
        RawSocket[] again = await Attacker.OpenAsync(server, Routes.Rooms, sessions, Neighbour.Address(1));
        Assert.All(first.Concat(again), socket => Assert.Equal(101, socket.Status));

        List<RawSocket> more = [];
        do
            more.Add(await RawSocket.OpenAsync(server, Routes.Backend, sessions[0], Neighbour.Address(1)));
        while (more[^1].Status == 101);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Assert.Equal(429, more[^1].Status);
        Assert.InRange(more.Count - 1, 0, (int)(seconds * Allowance / 60) + 1);
        Assert.Equal(1, Refused(stand).Cases);
        foreach (RawSocket socket in first.Concat(again).Concat(more))
            socket.Dispose();
    }

    [Fact]
    public void AGameThatIsRefusedIsToldSoAndKeepsItsLogin()
    {
        // The address has spent its one opening on Ann's back-end socket; her rooms socket and Bob's are refused.
        using var stand = new Stand(new ServerOptions { SocketOpeningsPerMinute = 1 });
        Guest ann = stand.Stranger("Ann", from: Neighbour.Address(1)).LogIn();
        Assert.Equal([ConnectFailure.Refused], ann.ConnectToRooms().All<ConnectFailure>());

        Guest bob = stand.Stranger("Bob", from: Neighbour.Address(1));
        Assert.Null(bob.TryAuthenticate(register: true));
        BackendError? refusal = null;
        bob.Backend.Connect(bob.Session, () => Assert.Fail("Bob got in"), error => refusal = error);
        stand.Await(() => refusal is not null);
        Assert.Equal(BackendErrorCode.LimitReached, refusal!.Code);
    }

    /// <summary>
    /// The loops, each opening a socket from one address with a login of its own, doing with it what it is given once
    /// it is let in, dropping it and opening the next at once, for the attack's seconds. The statuses of all their
    /// openings. Had the loops shared a login, each socket would have ended the one before it, which the server drops
    /// as a player who has come back rather than as a flood.
    /// </summary>
    private static async Task<int[]> ReopenAsync(Stand stand, string[] sessions, long start, Func<RawSocket, Task> use)
    {
        int[][] loops = await Task.WhenAll(sessions.Select(session => Task.Run(async () =>
        {
            List<int> statuses = [];
            while (Stopwatch.GetElapsedTime(start) < Attack)
            {
                using RawSocket socket = await RawSocket.OpenAsync(
                    stand.Server.Address, Routes.Rooms, session, Neighbour.Address(1));
                statuses.Add(socket.Status);
                if (socket.Status == 101)
                    await use(socket);
            }

            return statuses.ToArray();
        })));
        return [.. loops.SelectMany(loop => loop)];
    }

    private static (int Lines, int Cases) Refused(Stand stand) => Tally.Of(stand.Log, "Refused a connection of user",
        "sockets refused", $"its address opens more than {Allowance} a minute.");
}
