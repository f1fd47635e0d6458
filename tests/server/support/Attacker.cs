using System.Net;
using System.Net.Http.Json;

namespace Savannah.Server.Tests;

/// <summary>What a hostile stranger does in bulk: accounts, sockets from one address, and floods.</summary>
public static class Attacker
{
    /// <summary>Connections begun at once: fewer than the server's backlog of connections waiting for it.</summary>
    private const int ConnectingAtOnce = 128;

    /// <summary>How often a login is sent before its failure counts.</summary>
    private const int LoginAttempts = 3;

    /// <summary>
    /// Registers accounts from loopback, which no limit kept by address applies to, so that only the sockets opened
    /// with them meet the server's limits. Gives the header that carries each session. The logins go over no more
    /// connections at once than the server keeps waiting: of hundreds begun together on a busy machine, the server
    /// closed some before it answered them. A connection that the server ends for idling at the moment that the next
    /// login goes out on it (on a machine so busy that the client took five seconds to send it) carries that login
    /// again on another.
    /// </summary>
    public static async Task<string[]> RegisterAsync(Uri server, int count)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = ConnectingAtOnce })
        {
            BaseAddress = server,
        };
        return await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            for (int attempt = 1; ; attempt++)
            {
                // A login that was lost on its way back may have made its account: the next is another's.
                var login = new DeviceLogin
                {
                    ServerKey = DeviceLogin.DefaultServerKey,
                    DeviceId = $"{Guid.NewGuid()}",
                };
                try
                {
                    using HttpResponseMessage response = await http.PostAsJsonAsync(Routes.Register, login);
                    return $"Bearer {(await response.Content.ReadFromJsonAsync<LoginGrant>())!.Token}";
                }
                catch (HttpRequestException) when (attempt < LoginAttempts)
                {
                }
            }
        }));
    }

    /// <summary>A socket for each session, all opened at once from one address: each shakes hands, no more.</summary>
    public static Task<RawSocket[]> OpenAsync(
        Uri server, string path, IEnumerable<string> sessions, IPAddress from, bool shakeHands = true) =>
        Task.WhenAll(sessions.Select(session => RawSocket.OpenAsync(server, path, session, from, shakeHands)));

    /// <summary>
    /// Connections that never send a byte, from the addresses in turn, opened as fast as the server takes them. The
    /// system keeps a few hundred waiting to be taken: past those, a client may think itself connected to a server
    /// that has never heard of it, which would tell nothing of the server.
    /// </summary>
    public static async Task<SilentConnection[]> ConnectSilentlyAsync(Uri server, int count, params IPAddress[] from)
    {
        var target = new DnsEndPoint(server.Host, server.Port);
        var connections = new SilentConnection[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = ConnectingAtOnce },
            async (n, _) => connections[n] = await SilentConnection.OpenAsync(from[n % from.Length], target));
        return connections;
    }

    /// <summary>
    /// Sends the same WebSocket message as fast as the socket takes it, until the server ends the socket or the time
    /// is up. Whether the server ended it, and how many times the message went.
    /// </summary>
    public static async Task<(bool Ended, int Sent)> FloodAsync(RawSocket socket, string message, TimeSpan limit)
    {
        Task<bool> ends = socket.EndsAsync();
        int sent = 0;
        for (long deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
            !ends.IsCompleted && Environment.TickCount64 < deadline;)
        {
            // A server that has stopped reading leaves a send waiting until it hangs up.
            Task sending = socket.SendAsync(message);
            if (await Task.WhenAny(sending, ends) == ends || !sending.IsCompletedSuccessfully)
                break;
            sent++;
        }

        return (await ends, sent);
    }
}
