using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Savannah.Protocol;
using Savannah.Server.Tests;

namespace Savannah.Benchmarks;

/// <summary>
/// What <see cref="ServerAttack"/> throws at the server, from a process of its own so that the attack's own work
/// doesn't slow the clients that measure: a thousand rooms sockets from one address that shake hands and then say
/// nothing, 16 sockets from another that send pings as fast as they can, and come back whenever they are dropped, and
/// 4,000 TCP connections from five more that never send a byte, each dialled again a second after the server ends it.
/// </summary>
internal static class Attackers
{
    private const int SilentSockets = 1000;
    private const int Flooders = 16;
    private const int PingsPerMessage = 1000;
    private const string Handshake = """{"protocol":"json","version":1}""" + Separator;
    private const string Separator = "\u001e";
    private const int SilentConnections = 4000;
    private const int ConnectionAddresses = 5;

    /// <summary>Connections dialled at once: fewer than the server's backlog of connections waiting for it.</summary>
    private const int DiallingAtOnce = 128;

    /// <summary>How often the silent connections are looked at, and those that the server has ended dialled again.</summary>
    private static readonly TimeSpan Redial = TimeSpan.FromSeconds(1);

    private static readonly byte[] Pings =
        Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("""{"type":6}""" + Separator, PingsPerMessage)));

    private static int _floods;
    private static long _pingsSent;
    private static int _dials;
    private static int _held;

    /// <summary>
    /// Makes the accounts, says "ready", and attacks once it reads a line. At the next line it says what it did: the
    /// silent sockets let in, the floods begun, the pings sent, the silent connections that were open at the last
    /// look, and those dialled in all.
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
        Socket[] connections = await DialAsync(server, SilentConnections);
        _ = Task.Run(() => HoldAsync(server, connections));
        Console.WriteLine("attacking");
        Console.ReadLine();
        Console.WriteLine($"{open.Count(socket => socket is not null)} {_floods} {Interlocked.Read(ref _pingsSent)} "
            + $"{Volatile.Read(ref _held)} {Volatile.Read(ref _dials)}");
    }

    /// <summary>Connections that send nothing, from the attack's addresses in turn.</summary>
    private static async Task<Socket[]> DialAsync(Uri server, int count)
    {
        var target = new DnsEndPoint(server.Host, server.Port);
        var connections = new Socket[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = DiallingAtOnce },
            async (n, _) =>
            {
                connections[n] = await Neighbour.ConnectAsync(Neighbour.Address(3 + n % ConnectionAddresses), target);
                Interlocked.Increment(ref _dials);
            });
        return connections;
    }

    /// <summary>
    /// Looks at all the connections together, as a read that waits on each isn't told of every end, and dials again
    /// those that the server has ended: it sends nothing, so a connection that can be read from has been closed.
    /// </summary>
    private static async Task HoldAsync(Uri server, Socket[] connections)
    {
        while (true)
        {
            await Task.Delay(Redial);
            List<Socket> ended = [.. connections];
            Socket.Select(ended, null, null, 0);
            Volatile.Write(ref _held, connections.Length - ended.Count);
            Socket[] again = await DialAsync(server, ended.Count);
            var index = new Dictionary<Socket, int>();
            for (int n = 0; n < connections.Length; n++)
                index[connections[n]] = n;
            for (int n = 0; n < ended.Count; n++)
            {
                connections[index[ended[n]]] = again[n];
                ended[n].Dispose();
            }
        }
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
