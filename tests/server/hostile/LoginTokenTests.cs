namespace Savannah.Server.Tests;

public sealed class LoginTokenTests : IDisposable
{
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(100);

    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(new ServerOptions().TokenMinutes);

    private readonly Stand _stand = new();

    public void Dispose() => _stand.Dispose();

    [Fact]
    public async Task ANewLoginOfTheDeviceEndsTheRoomsSocketThatTheOldTokenOpened()
    {
        Guest ann = _stand.Hosting("Ann");
        Guest bob = _stand.Joining("Bob", ann.Room.Name);

        // Whoever has the device id logs in again, and opens nothing.
        Assert.Null(_stand.Stranger("Ann").TryAuthenticate(register: false));
        _stand.Await(() => !ann.Rooms.IsConnected && !ann.Backend.IsConnected);
        _stand.Await(() => bob.Heard.Contains("left Ann"));

        RealPlay.GoesOn(_stand);
        using RawSocket stale = await RawSocket.OpenAsync(_stand.Server.Address, Routes.Rooms, ann.Session);
        Assert.Equal(401, stale.Status);
    }

    [Fact]
    public async Task ATokenLastsWhileASocketHoldsItAndExpiresWhenItHasBeenIdleForItsLifetime()
    {
        (Guest ann, Guest watcher) = (_stand.Online("Ann"), _stand.Online("Watcher"));
        _stand.Clock.Now += 2 * Lifetime;
        Assert.Equal(101, await ProbeAsync(ann, watcher));

        _stand.Clock.Now += Lifetime - TimeSpan.FromMinutes(1);
        Assert.Equal(101, await ProbeAsync(ann, watcher));

        _stand.Clock.Now += Lifetime + TimeSpan.FromMinutes(1);
        Assert.Equal(401, await ProbeAsync(ann, watcher));
        Assert.Equal(401, await ProbeAsync(ann, watcher));
        Session expired = ann.Session;
        Assert.Null(ann.TryAuthenticate(register: false));
        Assert.True(ann.TryOpen(ann.Session));
        Assert.NotEqual(expired.Token, ann.Session.Token);
    }

    /// <summary>
    /// Opens a back-end socket with the guest's login, in place of his own, and closes it again; then waits until the
    /// server has seen him go, so that the clock moves only once his token is idle.
    /// </summary>
    private async Task<int> ProbeAsync(Guest guest, Guest watcher)
    {
        int status;
        using (RawSocket probe = await RawSocket.OpenAsync(_stand.Server.Address, Routes.Backend, guest.Session))
            status = probe.Status;

        for (long deadline = Environment.TickCount64 + 10_000;
             watcher.Ask(new FetchUsersRequest([guest.Id]))[0].LastOnlineAt != 0;
             Thread.Sleep(10))
            Assert.True(Environment.TickCount64 < deadline, "The server never saw the guest go.");

        // The token is set free just after the socket's service has heard of its closing.
        Thread.Sleep(Settling);
        return status;
    }
}
