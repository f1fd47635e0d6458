/*
 * Sends hand-written HTTP requests over plain TCP to the document routes and checks the status of
 * each answer. The constructor adds a JSON document at /promo, which most of the odd requests aim
 * at, and StatusAsync opens a new connection for each request. It is written by hand because an
 * HTTP client would correct or reject such requests before sending them.
 */
using System.Net.Sockets;
using System.Text;

namespace Savannah.Server.Tests;

public sealed class DocumentRouteTests : IDisposable
{
    private readonly Stand _stand = new();

    public DocumentRouteTests() =>
        _stand.Server.Documents.AddJson("/promo", server => $"\"{server}picture\"");

    public void Dispose() => _stand.Dispose();

    [Theory]
    [InlineData("GET /promo HTTP/1.0\r\n", 400)]
    [InlineData("GET /promo HTTP/1.1\r\nHost: 127.0.0.1\r\n", 200)]
    [InlineData("GET /promo HTTP/1.1\r\n", 400)]
    [InlineData("GET /promo HTTP/1.1\r\nHost: a b\r\n", 400)]
    [InlineData("GET /promo?x=%00&y=../../backend.db HTTP/1.1\r\nHost: h\r\n", 200)]
    [InlineData("GET /../backend.db HTTP/1.1\r\nHost: h\r\n", 404)]
    [InlineData("GET /%2e%2e/%2e%2e/backend.db HTTP/1.1\r\nHost: h\r\n", 404)]
    [InlineData("GET /promo%00 HTTP/1.1\r\nHost: h\r\n", 400)]
    [InlineData("DELETE /promo HTTP/1.1\r\nHost: h\r\n", 405)]
    [InlineData("POST /promo HTTP/1.1\r\nHost: h\r\nContent-Length: 1000000\r\n", 405)]
    [InlineData("BREW /promo HTTP/1.1\r\nHost: h\r\n", 405)]
    public async Task AStrangeRequestIsAnsweredWithoutAFault(string head, int expected)
    {
        Assert.Equal(expected, await StatusAsync(head));
        // An ordinary request must still succeed after the strange one, and the log must show no
        // trace of it.
        Assert.Equal(200, await StatusAsync("GET /ping HTTP/1.1\r\nHost: h\r\n"));
        Assert.Empty(_stand.Log);
    }

    [Fact]
    public async Task AnOverlongRequestIsRefused()
    {
        // The path is too long for the request line, giving 414; below, a single header is too
        // large, giving 431.
        Assert.Equal(414, await StatusAsync($"GET /{new string('a', 20_000)} HTTP/1.1\r\nHost: h\r\n"));
        Assert.Equal(431, await StatusAsync($"GET /ping HTTP/1.1\r\nHost: h\r\nX: {new string('a', 40_000)}\r\n"));
    }

    /// <summary>The status of the answer to a request written by hand, which no client library would send.</summary>
    private async Task<int> StatusAsync(string head)
    {
        // One limit for connecting, sending and reading together, so a silent server fails the
        // test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var tcp = new TcpClient();
        await tcp.ConnectAsync("127.0.0.1", _stand.Server.Address.Port, patience.Token);
        NetworkStream stream = tcp.GetStream();
        // Each head ends its last line already, so the added line break forms the blank line that
        // closes the headers. The POST row announces a body that is never sent, so its 405 must
        // come without waiting for one.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + "\r\n"), patience.Token);

        using var reader = new StreamReader(stream, Encoding.ASCII);
        string status = await reader.ReadLineAsync(patience.Token) ?? "";
        // "HTTP/1.1 404 Not Found" splits into parts of which the second is 404. If the server
        // closes without answering, the line is empty, there is no second part, and the test fails
        // with an exception.
        return int.Parse(status.Split(' ')[1]);
    }
}
