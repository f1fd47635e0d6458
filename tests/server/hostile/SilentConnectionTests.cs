using System.Diagnostics;
using System.Net;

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
    public async Task ConnectionsBeyondWhatTheServerCanHoldAreRefusedWhileItsPlayersPlayOn()
    {
        // A process that may have 1,000 files open, and addresses that each keep below their share.
        using var stand = new Stand(new ServerOptions { FileHandles = 1000, SummaryInterval = Interval });
        int ceiling = stand.Server.ConnectionLimit;
        Assert.InRange(ceiling, 100, 900);
        (Guest ann, Guest bob) = Bystanders.Meet(stand);
        int count = ceiling + 500;
        SilentConnection[] connections =
            await Attacker.ConnectSilentlyAsync(stand.Server.Address, count, Attackers(count / Share + 1));

        // The players whose sockets are open play on while the server is full; the attack gets what is left.
        Bystanders.Relay(ann, bob);
        TimeSpan?[] lived = await Task.WhenAll(connections.Select(connection => connection.Lived));
        Assert.All(lived, life => Assert.True(life < Patience + Late + Margin, $"A connection lived {life}"));
        stand.Await(() => Full(stand, ceiling).Cases + Closed(stand).Cases == count);
        Assert.InRange(Full(stand, ceiling).Cases, count - ceiling, count - ceiling + 10);

        // Once the silent ones are closed, a new player comes in as usual.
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

    /// <summary>Addresses of their own, beside the one that the bystander comes from.</summary>
    private static IPAddress[] Attackers(int count) =>
        [.. Enumerable.Range(0, count).Select(n => Neighbour.Address(Bystanders.Address + 10 + n))];

    private static TimeSpan Seconds(long from, long to) => Stopwatch.GetElapsedTime(from, to);

    private static (int Lines, int Cases) Refused(Stand stand) => Tally.Of(stand.Log, "Refused a connection:",
        "connections refused", $"its address has {Share} connections open already.");

    private static (int Lines, int Cases) Full(Stand stand, int ceiling) => Tally.Of(stand.Log, "Refused a connection:",
        "connections refused", $"the server holds {ceiling} connections already, as many as it can.");

    private static (int Lines, int Cases) Closed(Stand stand) =>
        Tally.Of(stand.Log, "Closed a connection:", "connections closed", "it sent no whole request in 5 s.");
}
