using System.Diagnostics;

namespace Savannah.Server.Tests;

/// <summary>
/// What an attack must leave alone: two real players, on the machine's own address, log in, meet in a room, and are
/// relayed to each other within the usual time.
/// </summary>
public static class RealPlay
{
    /// <summary>
    /// Logging in both, making the room and joining it. It takes well under a second, but a test machine that runs
    /// much else at once can be many times slower.
    /// </summary>
    public static readonly TimeSpan UsualEntry = TimeSpan.FromSeconds(10);

    /// <summary>A relayed call takes milliseconds, on such a machine too.</summary>
    public static readonly TimeSpan UsualRelay = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How many times as long as two players on a server of their own, at the same moment, the attacked server's may
    /// take once it is past the usual time: on a machine so busy that the quiet server is slow as well, the attack is
    /// not what slowed them.
    /// </summary>
    private const int AsSlowAsTheMachine = 3;

    private const int SceneView = 7;

    /// <summary>
    /// Plays it through under names of its own, and beside it on a server that nobody attacks, and checks how long each
    /// part took.
    /// </summary>
    public static void GoesOn(Stand stand, string name = "Real")
    {
        using var quiet = new Stand();
        Task<(TimeSpan Entry, TimeSpan Relay)> beside = Task.Run(() => Play(quiet, name));
        (TimeSpan entry, TimeSpan relay) = Play(stand, name);
        (TimeSpan quietEntry, TimeSpan quietRelay) = beside.GetAwaiter().GetResult();

        Assert.True(entry < UsualEntry || entry < AsSlowAsTheMachine * quietEntry,
            $"Logging in and meeting took {entry}, and {quietEntry} on a server of their own.");
        Assert.True(relay < UsualRelay || relay < AsSlowAsTheMachine * quietRelay,
            $"A call took {relay} to be relayed, and {quietRelay} on a server of their own.");
    }

    private static (TimeSpan Entry, TimeSpan Relay) Play(Stand stand, string name)
    {
        var watch = Stopwatch.StartNew();
        Guest host = stand.Hosting($"{name} host");
        Guest friend = stand.Joining($"{name} friend", host.Room.Name);
        TimeSpan entry = watch.Elapsed;

        watch.Restart();
        friend.Call(SceneView, "Hello", CallTarget.Master);
        stand.Await(() => host.All<CallRelayed>().Exists(call => call.Name == "Hello"));
        return (entry, watch.Elapsed);
    }
}
