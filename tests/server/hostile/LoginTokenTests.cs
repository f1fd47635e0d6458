namespace Savannah.Server.Tests;

public sealed class LoginTokenTests : IDisposable
{
    /// <summary>Long enough for the server to have seen a socket close that the client has closed.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(300);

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
        Guest ann = _stand.Online("Ann");
        _stand.Clock.Now += 2 * Lifetime;
        Assert.Equal(101, await ProbeAsync(ann.Session));

        ann.Backend.Disconnect();
        _stand.Await(() => !ann.Backend.IsConnected);
        Thread.Sleep(Settling);
        _stand.Clock.Now += Lifetime - TimeSpan.FromMinutes(1);
        Assert.Equal(101, await ProbeAsync(ann.Session));

        _stand.Clock.Now += Lifetime + TimeSpan.FromMinutes(1);
        Assert.Equal(401, await ProbeAsync(ann.Session));
        Assert.Equal(401, await ProbeAsync(ann.Session));
        Session expired = ann.Session;
        Assert.Null(ann.TryAuthenticate(register: false));
        Assert.True(ann.TryOpen(ann.Session));
        Assert.NotEqual(expired.Token, ann.Session.Token);
    }

    /// <summary>Opens a rooms socket with the login, and closes it again.</summary>
    private async Task<int> ProbeAsync(Session login)
    {
        int status;
        using (RawSocket probe = await RawSocket.OpenAsync(_stand.Server.Address, Routes.Rooms, login))
            status = probe.Status;
        Thread.Sleep(Settling);
        return status;
    }
}
