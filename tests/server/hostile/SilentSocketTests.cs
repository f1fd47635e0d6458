using System.Diagnostics;

namespace Savannah.Server.Tests;

public sealed class SilentSocketTests
{
    private const int Attackers = 300;
    private const int Timeout = 5;
    private const int Interval = 2;

    /// <param name="userLimit">Fewer places than the attack has sockets, so that an attack that fits fills all.</param>
    /// <param name="seated">How many of the attacker's sockets get a place: half the places at most.</param>
    [Theory]
    [InlineData(200, 100)]
    [InlineData(50, 25)]
    public async Task SilentSocketsFromOneAddressTakeOnlyTheirShareAndCloseOnceTheTimeOutPasses(
        int userLimit, int seated)
    {
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(
            new ServerOptions { UserLimit = userLimit, SocketTimeout = Timeout, SummaryInterval = Interval });
        int share = new ServerOptions().SocketsPerAddress;

        // 300 accounts, then from one address a rooms socket for each, all at once: each shakes hands, then is silent.
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, Attackers);
        RawSocket[] sockets = await Attacker.OpenAsync(
            stand.Server.Address, Routes.Rooms, sessions, Neighbour.Address(1));
        long opened = Stopwatch.GetTimestamp();
        RawSocket[] admitted = [.. sockets.Where(socket => socket.Status == 101)];
        Task<(long Opened, long Ended)>[] endings = [.. admitted.Select(async socket =>
            (socket.Opened, await socket.EndsAsync() ? Stopwatch.GetTimestamp() : long.MaxValue))];
        (Guest ann, Guest bob) = Bystanders.Meet(stand);

        // Those without a place are told so and closed at once; those with one when the time-out has passed.
        Assert.Equal(share, admitted.Length);
        Assert.All(sockets.Except(admitted), socket => Assert.Equal(429, socket.Status));
        // Each socket's life counts from its own opening: at a load of 200, opening them all took longer than the
        // time-out.
        (long Opened, long Ended)[] lives = await Task.WhenAll(endings);
        Assert.All(lives, life => Assert.True(Seconds(opened, life.Ended) < Timeout + 3, "A socket was left open"));
        Assert.Equal(seated, lives.Count(life => Seconds(life.Opened, life.Ended) > Timeout - 1));

        // The players who spoke meanwhile are still there, and the output has summed the attack up.
        Bystanders.Relay(ann, bob);
        stand.Await(() => Silenced(stand).Cases == seated && Refused(stand).Cases == Attackers - share);
        Assert.InRange(Silenced(stand).Lines, 2, Tally.MostLines(start, Interval));
        Assert.InRange(Refused(stand).Lines, 2, Tally.MostLines(start, Interval));
        Assert.Equal(Silenced(stand).Lines + Refused(stand).Lines, stand.Log.Count);
        foreach (RawSocket socket in sockets)
            socket.Dispose();
    }

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    private static (int Lines, int Cases) Silenced(Stand stand) =>
        Tally.Of(stand.Log, "Dropped user", "users dropped", "it stayed silent.");

    private static (int Lines, int Cases) Refused(Stand stand) => Tally.Of(
        stand.Log, "Refused a connection of user", "sockets refused", "its address has 100 open already.");
}
