using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Savannah.Server.Tests;

/// <summary>
/// A socket to one of the server's hubs, written by hand on a bare connection, that sends WebSocket ping frames as
/// fast as the connection takes them and reads away every pong, as no WebSocket client of the framework lets one do.
/// </summary>
public static class PingingSocket
{
    /// <summary>A ping with no payload, as a client must send it: masked, here by a mask of zeros.</summary>
    private static readonly byte[] Ping = [0x89, 0x80, 0, 0, 0, 0];

    private const int PingsPerWrite = 10_000;

    /// <summary>
    /// Opens a rooms socket from an address, shakes hands with the hub, then pings until the server ends the
    /// connection or the time is up. Whether the server ended it, and how many pings went.
    /// </summary>
    public static async Task<(bool Ended, long Sent)> FloodAsync(
        Uri server, string authorization, IPAddress from, TimeSpan limit)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(server.Host, server.Port);
        await using var stream = new NetworkStream(socket);
        string upgrade = $"GET {Routes.Rooms} HTTP/1.1\r\nHost: {server.Authority}\r\nUpgrade: websocket\r\n"
            + "Connection: Upgrade\r\nSec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n"
            + $"Authorization: {authorization}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(upgrade));
        string answer = await HeadAsync(stream);
        Assert.StartsWith("HTTP/1.1 101", answer);
        await stream.WriteAsync(Text("""{"protocol":"json","version":1}""" + '\u001e'));

        Task<bool> ends = DrainAsync(stream);
        byte[] pings = [.. Enumerable.Repeat(Ping, PingsPerWrite).SelectMany(ping => ping)];
        long sent = 0;
        try
        {
            for (long deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
                !ends.IsCompleted && Environment.TickCount64 < deadline; sent += PingsPerWrite)
                await stream.WriteAsync(pings);
        }
        catch (IOException)
        {
            // The server has hung up.
        }

        bool ended = await Task.WhenAny(ends, Task.Delay(TimeSpan.FromSeconds(10))) == ends && await ends;
        return (ended, sent);
    }

    private static async Task<string> HeadAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n") && await stream.ReadAsync(one) == 1)
            head.Append((char)one[0]);
        return head.ToString();
    }

    /// <summary>Reads away whatever comes until the server ends the connection.</summary>
    private static async Task<bool> DrainAsync(NetworkStream stream)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (await stream.ReadAsync(buffer) > 0)
            {
            }
        }
        catch (IOException)
        {
        }

        return true;
    }

    /// <summary>A masked text frame (by a mask of zeros), short enough for a one-byte length.</summary>
    private static byte[] Text(string text)
    {
        byte[] payload = Encoding.UTF8.GetBytes(text);
        return [0x81, (byte)(0x80 | payload.Length), 0, 0, 0, 0, .. payload];
    }
}
