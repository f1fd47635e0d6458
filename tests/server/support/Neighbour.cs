using System.Net;
using System.Net.Sockets;

namespace Savannah.Server.Tests;

/// <summary>
/// Clients that reach the server from another address of this machine's loopback network (127.0.0.2 and up), so
/// that the limits kept for each address apply to them as to a stranger on the internet.
/// </summary>
public static class Neighbour
{
    /// <summary>The address of the n-th neighbour, from 1.</summary>
    public static IPAddress Address(int n) => new([127, 0, (byte)(n / 250), (byte)(2 + n % 250)]);

    /// <summary>What carries requests and sockets from that address.</summary>
    public static SocketsHttpHandler Handler(IPAddress from) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
            new NetworkStream(await ConnectAsync(from, context.DnsEndPoint, cancellation), ownsSocket: true),
    };

    /// <summary>A bare TCP connection from that address, which sends nothing of itself.</summary>
    public static async Task<Socket> ConnectAsync(IPAddress from, EndPoint to, CancellationToken cancellation = default)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, cancellation);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
