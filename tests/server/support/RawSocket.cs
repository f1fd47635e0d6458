using System.Net;
using System.Net.WebSockets;
using System.Text;

namespace Savannah.Server.Tests;

/// <summary>
/// A socket to one of the server's hubs that says exactly what it is given, in the hub's JSON framing, so that a test
/// can send what no client of ours would.
/// </summary>
public sealed class RawSocket : IDisposable
{
    private const char Separator = '\u001e';
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // A dropped socket is ended five seconds after its drop, which a busy machine may delay by seconds more; a socket
    // never dropped is ended by its silence only 15 seconds after its last message, so this still tells the two apart.
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(16);

    private readonly ClientWebSocket _socket = new();
    private HttpMessageInvoker? _neighbour;

    private RawSocket()
    {
    }

    /// <summary>When it had opened and shaken hands, by the stopwatch.</summary>
    public long Opened { get; private set; }

    /// <summary>The status of a refused upgrade; 101 when the socket opened.</summary>
    public int Status { get; private set; } = 101;

    public static Task<RawSocket> OpenAsync(Uri server, string path, Session session) =>
        OpenAsync(server, path, $"Bearer {session.Token}");

    /// <param name="authorization">The header that should carry the session; null sends none.</param>
    /// <param name="from">The address to come from, such as a <see cref="Neighbour"/>'s; null for loopback.</param>
    /// <param name="shakesHands">False to leave the hub's handshake unsent.</param>
    public static async Task<RawSocket> OpenAsync(
        Uri server, string path, string? authorization, IPAddress? from = null, bool shakesHands = true)
    {
        var raw = new RawSocket();
        if (from is not null)
            raw._neighbour = new HttpMessageInvoker(Neighbour.Handler(from));
        raw._socket.Options.CollectHttpResponseDetails = true;
        if (authorization is not null)
            raw._socket.Options.SetRequestHeader("Authorization", authorization);

        using var patience = new CancellationTokenSource(Patience);
        try
        {
            string[] pathAndQuery = path.Split('?', 2);
            var address = new UriBuilder(server)
            {
                Scheme = "ws",
                Path = pathAndQuery[0],
                Query = pathAndQuery.ElementAtOrDefault(1),
            };
            await raw._socket.ConnectAsync(address.Uri, raw._neighbour, patience.Token);
            if (shakesHands)
                await raw.SendAsync("""{"protocol":"json","version":1}""");
            raw.Opened = System.Diagnostics.Stopwatch.GetTimestamp();
        }
        catch (WebSocketException)
        {
            raw.Status = (int)raw._socket.HttpStatusCode;
        }

        return raw;
    }

    /// <summary>A packet, as the one method of the hub takes it.</summary>
    public static string Delivery(byte[] packet) =>
        $$"""{"type":1,"target":"{{Wire.Method}}","arguments":["{{Convert.ToBase64String(packet)}}"]}""";

    public Task DeliverAsync<T>(T message) => SendAsync(Delivery(Wire.Pack(message)));

    /// <summary>Sends hub messages as one WebSocket message; an empty text sends an empty WebSocket message.</summary>
    public async Task SendAsync(string frame)
    {
        // A cancelled send would abort the socket, and the socket's end would then read as the server's; a send that
        // outlasts its patience is left to finish or fail as the server decides.
        byte[] bytes = frame.Length == 0 ? [] : Encoding.UTF8.GetBytes(frame + Separator);
        await _socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None)
            .WaitAsync(Patience);
    }

    /// <summary>Reads until the server ends the socket; false if it is still open when patience runs out.</summary>
    public async Task<bool> EndsAsync()
    {
        using var patience = new CancellationTokenSource(EndPatience);
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                WebSocketReceiveResult result = await _socket.ReceiveAsync(buffer, patience.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                    return true;
            }
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested)
        {
            return false;
        }
        catch (OperationCanceledException)
        {
            // The socket aborted itself as its connection broke beneath it: a server that closes a connection with
            // messages still unread resets it.
            return true;
        }
        catch (WebSocketException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        _socket.Dispose();
        _neighbour?.Dispose();
    }
}
