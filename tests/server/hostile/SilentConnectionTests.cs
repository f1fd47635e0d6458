using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Savannah.Server.Tests;

public sealed class SilentConnectionTests
{
    private const int Interval = 2;

    /// <summary>The connections that one address may hold at once: three for each socket that it may have.</summary>
    private static readonly int Share = 3 * new ServerOptions().SocketsPerAddress;

    /// <summary>The time limit that closes a connection that says nothing, which Kestrel may pass by 2 s.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Late = TimeSpan.FromSeconds(2);

    /// <summary>How much later than the server a busy client may note that a connection was opened or ended.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(1);

    /// <param name="addresses">How many addresses the attack comes from, the connections taking turns.</param>
    [Theory]
    [InlineData(1, 4000)]
    [InlineData(5, 4000)]
    public async Task ConnectionsThatSayNothingGetTheirAddressesShareAndAreClosedWithinSeconds(int addresses, int count)
    {
        // Before, 4,000 TCP connections that sent nothing from one address all stayed open for 130 s, and 19,800
        // from one address or five took all the server's file handles: new players timed out, and it ended with "Out
        // of memory.".
        long start = Stopwatch.GetTimestamp();
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval });
        SilentConnection[] connections =
            await Attacker.ConnectSilentlyAsync(stand.Server.Address, count, Attackers(addresses));
        (Guest ann, Guest bob) = Bystanders.Meet(stand);

        // Those beyond their address's share are closed as they come, the share once the time limit has passed.
        TimeSpan?[] lived = await Task.WhenAll(connections.Select(connection => connection.Lived));
        Assert.All(lived, life => Assert.True(life < Patience + Late + Margin, $"A connection lived {life}"));
        stand.Await(() => Refused(stand).Cases + Closed(stand).Cases == count);
        int held = lived.Count(life => life >= Patience - Margin);
        Assert.Equal(held, Closed(stand).Cases);

        // Opened within the time limit, as they are on any but a very busy machine, they all met the full share; later,
        // the first had been closed while the last came, and their places went to these.
        TimeSpan opening = Seconds(connections.Min(connection => connection.Opened), connections.Max(c => c.Opened));
        if (opening < Patience - Margin)
            Assert.Equal(Share * addresses, held);
        else
            Assert.InRange(held, Share * addresses, count);

        // The players who came meanwhile met and play on, and the output has summed the attack up.
        Bystanders.Relay(ann, bob);
        Assert.InRange(Refused(stand).Lines, 1, Tally.MostLines(start, Interval));
        Assert.InRange(Closed(stand).Lines, 1, Tally.MostLines(start, Interval));
        foreach (SilentConnection connection in connections)
            connection.Dispose();
    }

    [Fact]
    public async Task ConnectionsBeyondWhatTheServerCanHoldWaitWhileItsPlayersPlayOn()
    {
        // A process that may have 1,000 files open, and addresses that each keep below their share. Before, a crowd
        // took every file handle that the process had, and it ended.
        using var stand = new Stand(new ServerOptions { FileHandles = 1000, SummaryInterval = Interval });
        int ceiling = stand.Server.ConnectionLimit;
        Assert.InRange(ceiling, 100, 900);
        (Guest ann, Guest bob) = Bystanders.Meet(stand);
        int before = OpenFiles();
        int count = ceiling + 300;
        SilentConnection[] connections =
            await Attacker.ConnectSilentlyAsync(stand.Server.Address, count, Attackers(count / Share + 1));
        Task<TimeSpan?[]> living = Task.WhenAll(connections.Select(connection => connection.Lived));

        // The server takes no more than it can hold, and the players whose sockets are open play on meanwhile.
        stand.Await(() => HeldBack(stand, ceiling).Cases > 0);
        Bystanders.Relay(ann, bob);
        int most = 0;
        while (!living.IsCompleted)
        {
            most = Math.Max(most, OpenFiles());
            await Task.Delay(TimeSpan.FromMilliseconds(50));
        }

        Assert.All(await living, life => Assert.True(life is not null, "A connection was left open"));
        if (OperatingSystem.IsLinux())
            Assert.InRange(most, before, before + count + ceiling + 20);

        // The rest got in as the first were closed, and once all are gone a new player comes in as usual.
        stand.Await(() => Closed(stand).Cases == count);
        Guest cat = stand.Stranger("Cat", from: Neighbour.Address(Bystanders.Address + 1)).LogIn().ConnectToRooms();
        Assert.True(cat.Enter(rooms => rooms.Join(ann.Room.Name)), "Cat found no room");
        Bystanders.Relay(ann, cat);
        foreach (SilentConnection connection in connections)
            connection.Dispose();
    }

    [Fact]
    public async Task ConnectionsThatNeverShakeHandsForTlsAreClosedWithinSeconds()
    {
        // Before, a TLS handshake had ten seconds.
        using var stand = new Stand(new ServerOptions { Urls = "http://0.0.0.0:0" });
        var address = new Uri($"https://127.0.0.1:{stand.Server.Address.Port}");
        SilentConnection[] connections = await Attacker.ConnectSilentlyAsync(address, Share, Attackers(1));
        Guest ann = stand.Stranger("Ann", address: address, fingerprint: stand.Server.Fingerprint).LogIn();
        Assert.True(ann.ConnectToRooms().Rooms.IsConnected);

        TimeSpan?[] lived = await Task.WhenAll(connections.Select(connection => connection.Lived));
        Assert.All(lived, life => Assert.True(life < Patience + Late + Margin, $"A connection lived {life}"));
        stand.Await(() => Closed(stand).Cases == Share);
        foreach (SilentConnection connection in connections)
            connection.Dispose();
    }

    [Fact]
    public async Task AConnectionThatSpeaksLateIsServedAndOneThatStopsPartwayIsClosed()
    {
        using var stand = new Stand(new ServerOptions { SummaryInterval = Interval });
        var server = new DnsEndPoint(stand.Server.Address.Host, stand.Server.Address.Port);
        using Socket late = await Neighbour.ConnectAsync(Attackers(1)[0], server);
        using Socket partway = await Neighbour.ConnectAsync(Attackers(1)[0], server);
        long opened = Stopwatch.GetTimestamp();

        // A slow line may take its time before its first bytes, as long as it keeps within the time limit.
        await partway.SendAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: savannah\r\n"));
        await Task.Delay(Patience - Late);
        await late.SendAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: savannah\r\n\r\n"));
        var answer = new byte[12];
        int read = await late.ReceiveAsync(answer).WaitAsync(Patience);
        Assert.StartsWith("HTTP/1.1 ", Encoding.ASCII.GetString(answer, 0, read));

        // Headers that never end get the time limit for them, after the one for the first bytes, and at most a
        // "408 Request Timeout" before the end.
        var rest = new byte[1024];
        while (await partway.ReceiveAsync(rest).WaitAsync(2 * (Patience + Late)) > 0)
        {
        }

        Assert.InRange(Stopwatch.GetElapsedTime(opened), Patience - Margin, 2 * (Patience + Late));
        stand.Await(() => Closed(stand).Cases == 1);
    }

    /// <summary>Addresses of their own, beside the one that the bystander comes from.</summary>
    private static IPAddress[] Attackers(int count) =>
        [.. Enumerable.Range(0, count).Select(n => Neighbour.Address(Bystanders.Address + 10 + n))];

    private static TimeSpan Seconds(long from, long to) => Stopwatch.GetElapsedTime(from, to);

    private static (int Lines, int Cases) Refused(Stand stand) => Tally.Of(stand.Log, "Refused a connection:",
        "connections refused", $"its address has {Share} connections open already.");

    private static (int Lines, int Cases) HeldBack(Stand stand, int ceiling) => Tally.Of(stand.Log, "Held back",
        "connections held back", $"the server holds {ceiling} connections, as many as it can.");

    /// <summary>The files that this process has open, the server's and its clients'; 0 where none can tell.</summary>
    private static int OpenFiles() => OperatingSystem.IsLinux() ? Directory.GetFiles("/proc/self/fd").Length : 0;

    private static (int Lines, int Cases) Closed(Stand stand) =>
        Tally.Of(stand.Log, "Closed a connection:", "connections closed", "it sent no whole request in 5 s.");
}
