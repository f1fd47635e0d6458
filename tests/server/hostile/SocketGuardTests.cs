namespace Savannah.Server.Tests;

public sealed class SocketGuardTests : IDisposable
{
    private readonly Stand _stand = new();

    public void Dispose() => _stand.Dispose();

    [Fact]
    public async Task ASocketOpensOnlyWithTheCurrentSessionWhicheverWayItsPathIsWritten()
    {
        Guest ann = _stand.Stranger("Ann");
        Assert.Null(ann.TryAuthenticate(register: true));
        string stale = ann.Session.Token;
        Assert.Null(ann.TryAuthenticate(register: false));

        string?[] refused =
            [null, "", "Bearer", "Bearer ", $"Basic {ann.Session.Token}", $"bearer{ann.Session.Token}",
                $"Bearer {stale}", $"Bearer {ann.Session.Token[..^1]}"];
        string[] paths = [Routes.Rooms, Routes.Backend, "/LIVE/Rooms", "/live//backend", "/live/rooms/",
            "/x/../live/rooms", "/%6Cive/rooms", Routes.Rooms + "/negotiate"];
        foreach (string path in paths)
        {
            foreach (string? authorization in refused)
            {
                using RawSocket socket = await RawSocket.OpenAsync(_stand.Server.Address, path, authorization);
                Assert.True(socket.Status is 401 or 404, $"{path} with '{authorization}' gave {socket.Status}");
            }
        }

        foreach (string path in new[] { "//live/rooms", "/live%2Frooms" })
        {
            using RawSocket socket = await RawSocket.OpenAsync(_stand.Server.Address, path, authorization: null);
            Assert.Equal(404, socket.Status);
        }

        using RawSocket current = await RawSocket.OpenAsync(_stand.Server.Address, Routes.Rooms, ann.Session);
        Assert.Equal(101, current.Status);
        Assert.Empty(_stand.Log);
    }
}
