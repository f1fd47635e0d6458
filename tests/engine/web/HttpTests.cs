/*
 * Checks downloads against a real socket on the loopback address, and which addresses the device
 * agrees to open. Listen starts a server on a free port, the test begins a request without
 * awaiting it, and Answer accepts the connection and sends a hand-written reply. Only then is the
 * request awaited, since awaiting it earlier would wait for a reply that the same test has yet to
 * send.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Savannah.Engine.Tests;

public sealed class HttpTests : TestWorld
{
    private string FilePath => Path.Combine(World.Host.DataDirectory, "downloads", "file");

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 3\r\n\r\nnew", true)]
    [InlineData("200 OK\r\nContent-Length: 30\r\n\r\ncut off", false)]
    [InlineData("404 Not Found\r\nContent-Length: 2\r\n\r\n{}", false)]
    [InlineData("rubbish", false)]
    public async Task OnlyAWholeAnswerReplacesTheFile(string answer, bool good)
    {
        SafeFile.WriteText(FilePath, "old");
        using TcpListener server = Listen(out string url);
        float progress = 0;
        // Disposing of the connection after the answer closes it, which ends the "cut off" body at
        // 7 of its 30 bytes instead of leaving the download waiting.
        Task<HttpReply> download = Http.Download(url, FilePath, share => progress = share);
        (await Answer(server, answer)).Dispose();

        Assert.Equal(good, (await download).Succeeded);
        Assert.Equal(good, progress == 1);
        Assert.Equal(good ? "new" : "old", File.ReadAllText(FilePath));
        // Nothing but the file itself may remain: a partial download left beside it would be a
        // second entry.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Fact]
    public async Task AStalledAnswerCanBeCancelledOrTimesOut()
    {
        using TcpListener server = Listen(out string url);
        using var cancel = new CancellationTokenSource();
        // The first progress report cancels, so the cancellation strikes after part of the body
        // has arrived. The connection stays open meanwhile, so the download is stalled and not cut
        // off.
        Task<HttpReply> download = Http.Download(url, FilePath, _ => cancel.Cancel(), cancel.Token);
        using TcpClient connection = await Answer(server, "200 OK\r\nContent-Length: 30\r\n\r\nsome");

        Assert.True((await download).WasCancelled);
        Assert.False(File.Exists(FilePath));
        // Nobody accepts this second connection, so no answer comes. A timeout counts as a
        // failure, not as a cancellation.
        Assert.True(await Http.Get(url, timeout: 0.05f) is { Succeeded: false, WasCancelled: false });
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpened(string? url, bool opened)
    {
        Assert.Equal(opened, Device.OpenUrl(url));
        // A refusal must show in the pages opened as well as in the result.
        Assert.Equal(opened, OpenedPages.Count == 1);
    }

    private static TcpListener Listen(out string url)
    {
        // Port 0 lets the system choose a free one, which LocalEndpoint tells only after Start.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        url = $"http://{server.LocalEndpoint}/file";
        return server;
    }

    private static async Task<TcpClient> Answer(TcpListener server, string answer)
    {
        TcpClient connection = await server.AcceptTcpClientAsync();
        // Takes the request off the socket first: closing a connection with unread bytes can reset
        // it and lose the answer.
        await connection.Client.ReceiveAsync(new byte[4096]);
        await connection.Client.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
        return connection;
    }
}
