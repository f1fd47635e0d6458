using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using Savannah.Protocol;
using Savannah.Server.Tests;

namespace Savannah.Benchmarks;

/// <summary>
/// What <see cref="ServerAttack"/> throws at the server, from a process of its own so that the attack's own work
/// doesn't slow the clients that measure: a thousand rooms sockets from one address that shake hands and then say
/// nothing, and 16 sockets from another that send pings as fast as they can, and come back whenever they are dropped.
/// </summary>
internal static class Attackers
{
    private const int SilentSockets = 1000;
    private const int Flooders = 16;
    private const int PingsPerMessage = 1000;
    private const string Handshake = """{"protocol":"json","version":1}""" + Separator;
    private const string Separator = "\u001e";

    private static readonly byte[] Pings =
        Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("""{"type":6}""" + Separator, PingsPerMessage)));

    private static int _floods;
    private static long _pingsSent;

    /// <summary>
    /// Makes the accounts, says "ready", and attacks once it reads a line. At the next line it says what it did: the
    /// silent sockets let in, the floods begun, and the pings sent.
    /// </summary>
    public static async Task RunAsync(Uri server)
    {
        string[] silent = await RegisterAsync(server, SilentSockets);
        string[] flooders = await RegisterAsync(server, Flooders);
        Console.WriteLine("ready");
        Console.ReadLine();

        foreach (string session in flooders)
            _ = Task.Run(() => FloodAsync(server, session, Neighbour.Address(2)));
        WebSocket?[] open =
            await Task.WhenAll(silent.Select(session => OpenAsync(server, session, Neighbour.Address(1))));
        Console.WriteLine("attacking");
        Console.ReadLine();
        Console.WriteLine($"{open.Count(socket => socket is not null)} {_floods} {Interlocked.Read(ref _pingsSent)}");
    }

    private static async Task<string[]> RegisterAsync(Uri server, int count)
    {
        using var http = new HttpClient { BaseAddress = server };
        return await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            var login = new DeviceLogin { ServerKey = DeviceLogin.DefaultServerKey, DeviceId = $"{Guid.NewGuid()}" };
            using HttpResponseMessage response = await http.PostAsJsonAsync(Routes.Register, login);
            return (await response.Content.ReadFromJsonAsync<LoginGrant>())!.Token;
        }));
    }

    /// <summary>A rooms socket that has shaken hands; null when the server refused it.</summary>
    private static async Task<WebSocket?> OpenAsync(Uri server, string session, IPAddress from)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {session}");
        try
        {
            var address = new UriBuilder(server) { Scheme = "ws", Path = Routes.Rooms }.Uri;
            await socket.ConnectAsync(address, new HttpMessageInvoker(Neighbour.Handler(from)), default);
            await socket.SendAsync(Encoding.UTF8.GetBytes(Handshake), WebSocketMessageType.Text, true, default);
            return socket;
        }
        catch (WebSocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    private static async Task FloodAsync(Uri server, string session, IPAddress from)
    {
        while (true)
        {
            using WebSocket? socket = await OpenAsync(server, session, from);
            Interlocked.Increment(ref _floods);
            try
            {
                while (socket is not null)
                {
                    await socket.SendAsync(Pings, WebSocketMessageType.Text, endOfMessage: true, default);
                    Interlocked.Add(ref _pingsSent, PingsPerMessage);
                }
            }
            catch (WebSocketException)
            {
                // Dropped, as it should be: back for more.
            }
        }
    }
}
