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

    private const int SceneView = 7;

    /// <summary>Plays it through under names of its own, and checks how long each part took.</summary>
    public static void GoesOn(Stand stand, string name = "Real")
    {
        var watch = Stopwatch.StartNew();
        Guest host = stand.Hosting($"{name} host");
        Guest friend = stand.Joining($"{name} friend", host.Room.Name);
        TimeSpan entry = watch.Elapsed;

        watch.Restart();
        friend.Call(SceneView, "Hello", CallTarget.Master);
        stand.Await(() => host.All<CallRelayed>().Exists(call => call.Name == "Hello"));
        TimeSpan relay = watch.Elapsed;

        Assert.True(entry < UsualEntry, $"Logging in and meeting took {entry}.");
        Assert.True(relay < UsualRelay, $"A call took {relay} to be relayed.");
    }
}
