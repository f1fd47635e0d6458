using System.Diagnostics;

namespace Savannah.Server.Tests;

/// <summary>Real players who meet in a room while an attack goes on, one from an address of his own.</summary>
public static class Bystanders
{
    /// <summary>The neighbour that the real player comes from; attackers come from others.</summary>
    public const int Address = 2;

    /// <summary>Far longer than a relay takes on a quiet loopback, and far shorter than a stalled one.</summary>
    private static readonly TimeSpan UsualRelay = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How many times as long as on a server that nobody attacks, measured at once after it, a relay may take once it
    /// is past the usual time: on a machine so busy that the quiet server is slow as well, the attack is not what slowed
    /// it.
    /// </summary>
    private const int AsSlowAsTheMachine = 3;

    /// <summary>Ann hosts a room and Bob joins it by name; what Ann writes then reaches Bob in time.</summary>
    public static (Guest Ann, Guest Bob) Meet(Stand stand)
    {
        Guest ann = stand.Hosting("Ann");
        Guest bob = stand.Stranger("Bob", from: Neighbour.Address(Address)).LogIn().ConnectToRooms();
        Assert.True(bob.Enter(rooms => rooms.Join(ann.Room.Name)), "Bob found no room");
        Relay(ann, bob);
        return (ann, bob);
    }

    public static void Relay(Guest ann, Guest bob)
    {
        TimeSpan took = Timed(ann, bob);
        if (took < UsualRelay)
            return;

        using var quiet = new Stand();
        Guest host = quiet.Hosting("Ann");
        TimeSpan alone = Timed(host, quiet.Joining("Bob", host.Room.Name));
        Assert.True(took < AsSlowAsTheMachine * alone,
            $"A relay took {took.TotalMilliseconds:0} ms, and {alone.TotalMilliseconds:0} ms on a server of its own");
    }

    private static TimeSpan Timed(Guest ann, Guest bob)
    {
        long start = Stopwatch.GetTimestamp();
        ann.Settle(bob.Rooms);
        return Stopwatch.GetElapsedTime(start);
    }
}
