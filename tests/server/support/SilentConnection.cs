using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Savannah.Server.Tests;

/// <summary>A TCP connection that never sends a byte, nor shakes hands for TLS, and when the server ends it.</summary>
public sealed class SilentConnection : IDisposable
{
    /// <summary>Far longer than the server lets such a connection live.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Look = TimeSpan.FromSeconds(0.1);

    private readonly Socket _socket;

    private SilentConnection(Socket socket)
    {
        _socket = socket;
        Opened = Stopwatch.GetTimestamp();
        Lived = Task.Run(LiveAsync);
    }

    /// <summary>When it was opened, by the stopwatch.</summary>
    public long Opened { get; }

    /// <summary>How long it was open until the server ended it; null if it was still open after the patience.</summary>
    public Task<TimeSpan?> Lived { get; }

    public static async Task<SilentConnection> OpenAsync(IPAddress from, EndPoint to) =>
        new(await Neighbour.ConnectAsync(from, to));

    public void Dispose() => _socket.Dispose();

    /// <summary>
    /// Looks for the end ten times a second: with thousands of connections opened at once, a read that waited for it
    /// was not told of the end of some, though the system had seen it.
    /// </summary>
    private async Task<TimeSpan?> LiveAsync()
    {
        while (Stopwatch.GetElapsedTime(Opened) < Patience)
        {
            if (_socket.Poll(0, SelectMode.SelectRead))
                return Stopwatch.GetElapsedTime(Opened);
            await Task.Delay(Look);
        }

        return null;
    }
}
