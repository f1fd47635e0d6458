/*
 * Checks that random room searches and back-end searches are refused beyond a share, while
 * ordinary players still meet and play. The first test fills the server with rooms that do not
 * match, lets 50 sockets of one address search without pause, and times real meetings meanwhile.
 * The other two spend one user's burst exactly or overrun it, and read the refusals from the log
 * or the answers. Each test makes its own server, so the counts in the log start from nothing.
 */
using System.Diagnostics;

namespace Savannah.Server.Tests;

public sealed class MatchmakingScanTests
{
    private const int Rooms = 900;
    private const int Scanners = 50;
    private const int ScansPerSecond = 600;
    private const int Meetings = 5;

    private static readonly RoomProperties Sought = new(("isFull", false), ("isRussian", false));

    [Fact]
    public async Task AScanOfTheRoomsFromOneAddressIsRefusedWhileRealPlayersMeetAsQuickAsEver()
    {
        // Taken before the server exists, so that the span given to MostLines covers the whole
        // time in which summary lines could be written.
        long begun = Stopwatch.GetTimestamp();
        using var stand = new Stand();

        // 900 rooms that the game's search passes over, as the Russian players' would be.
        string[] hosts = await Attacker.RegisterAsync(stand.Server.Address, Rooms);
        RawSocket[] rooms = await Task.WhenAll(hosts.Select(async session =>
        {
            RawSocket socket = await RawSocket.OpenAsync(stand.Server.Address, Routes.Rooms, session);
            // The rooms have isRussian true where Sought asks for false, so Bob's search cannot
            // end in one of them. Their sockets are held open until the end of the test.
            await socket.DeliverAsync<IRoomRequest>(new CreateRoom(
                new Applicant("0.1", "Host"), 11, new RoomProperties(("isFull", false), ("isRussian", true)).Encode()));
            return socket;
        }));

        // 50 sockets from one address ask for a room that none offers, 600 times a second in all. Before, each
        // search walked every room under the lock that every message of every room took as well.
        string[] sessions = await Attacker.RegisterAsync(stand.Server.Address, Scanners);
        RawSocket[] scanners = await Attacker.OpenAsync(
            stand.Server.Address, Routes.Rooms, sessions, Neighbour.Address(1));
        // 101 means the upgrade to a WebSocket was accepted: the sockets are let in, and it is
        // their searches that are limited.
        Assert.All(scanners, socket => Assert.Equal(101, socket.Status));
        using var stop = new CancellationTokenSource();
        // The number 2 equals neither true nor false, so this search matches no room, Ann's
        // included. It is packed once, and the sockets share the text.
        string scan = RawSocket.Delivery(Wire.Pack<IRoomRequest>(new JoinRandomRoom(
            new Applicant("0.1", "Scan"), new RoomProperties(("isFull", false), ("isRussian", 2)).Encode())));
        Task[] scanning = [.. scanners.Select(socket => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await socket.SendAsync(scan);
                // Each socket waits 1000 * 50 / 600 = 83 ms between scans, about 12 a second, so
                // 50 sockets come to roughly 600.
                await Task.Delay(1000 * Scanners / ScansPerSecond);
            }
        }))];

        // Meanwhile real players meet by the game's own search, one from an address of his own.
        for (int i = 0; i < Meetings; i++)
        {
            Guest ann = stand.Hosting($"Ann {i}", ("isFull", false), ("isRussian", false));
            Guest bob = stand.Stranger($"Bob {i}", from: Neighbour.Address(Bystanders.Address)).LogIn()
                .ConnectToRooms();
            // Hosting, login and connecting are done by now, so the search and the join alone are
            // timed.
            long start = Stopwatch.GetTimestamp();
            Assert.True(bob.Enter(client => client.JoinRandom(Sought)), "Bob found no room");
            Assert.Equal(ann.Room.Name, bob.Room.Name);
            TimeSpan took = Stopwatch.GetElapsedTime(start);
            Assert.True(took < RealPlay.UsualRelay, $"Meeting took {took.TotalMilliseconds:0} ms");
            Bystanders.Relay(ann, bob);
            // Both must leave, or the next Bob could be sent to this room and the comparison of
            // names would fail.
            ann.Rooms.Leave();
            bob.Rooms.Leave();
        }

        // Each scanner is refused once it has spent its searches, and the output sums it up.
        stand.Await(() => Refused(stand).Cases == Scanners);
        // The refusals are summed up, so their lines must stay within what the summary interval
        // allows for the time since the start.
        Assert.InRange(Refused(stand).Lines, 1, Tally.MostLines(begun, new ServerOptions().SummaryInterval));
        // The loops must have ended before the sockets they send on are disposed.
        stop.Cancel();
        await Task.WhenAll(scanning);
        foreach (RawSocket socket in rooms.Concat(scanners))
            socket.Dispose();
    }

    [Fact]
    public void AGameAsksForRandomRoomsAsOftenAsItNeedsButNoMore()
    {
        using var stand = new Stand();
        Guest di = stand.Stranger("Di", from: Neighbour.Address(1)).LogIn().ConnectToRooms();
        // The whole burst is answered with no room found, which is not a refusal and leaves the
        // log empty.
        for (int i = 0; i < SearchLimits.RandomJoinBurst; i++)
            Assert.False(di.Enter(rooms => rooms.JoinRandom(Sought)));
        Assert.Empty(stand.Log);

        // Sent without waiting for answers, so that little is earned back between the five.
        for (int i = 0; i < 5; i++)
            di.Rooms.JoinRandom(Sought);
        stand.Await(() => !stand.Log.IsEmpty);
        Assert.Equal(
            $"Refused user {di.Id}: it asked for random rooms more often than a game does", stand.Log.First());
        // Being refused costs the search, not the connection.
        Assert.True(di.Rooms.IsConnected);
    }

    [Fact]
    public void ABackEndSocketThatSearchesMoreThanAGameIsRefusedBeyondItsShare()
    {
        using var stand = new Stand();
        Guest stranger = stand.Stranger("Stranger", from: Neighbour.Address(1)).LogIn();
        var outcomes = new List<object>();
        const int asked = SearchLimits.BackendBurst + 50;
        for (int i = 0; i < asked; i++)
            stranger.Backend.Send(new FetchUsersRequest([stranger.Id]), outcomes.Add, outcomes.Add);
        stand.Await(() => outcomes.Count == asked);

        // The share, and what the time spent asking has earned back.
        int answered = outcomes.Count(outcome => outcome is BackendUser[]);
        // At least the burst is answered and at least one request refused. The range between
        // allows for a slow run, which earns more.
        Assert.InRange(answered, SearchLimits.BackendBurst, asked - 1);
        Assert.All(outcomes.OfType<BackendError>(), error => Assert.Equal(BackendErrorCode.LimitReached, error.Code));
        Assert.Equal($"Refused user {stranger.Id}: it searched more often than a game does", stand.Log.First());
        RealPlay.GoesOn(stand);
    }

    /// <summary>
    /// Lines and the cases they stand for are told apart, since one summary line can cover many
    /// refusals.
    /// </summary>
    private static (int Lines, int Cases) Refused(Stand stand) => Tally.Of(
        stand.Log, "Refused user", "requests refused", "it asked for random rooms more often than a game does");
}
