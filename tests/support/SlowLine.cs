using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Savannah.Testing;

/// <summary>
/// A bad connection to a server on this machine: a proxy that holds everything back, in both directions.
/// </summary>
public sealed class SlowLine : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Uri _server;
    private readonly TimeSpan _delay;
    private volatile CancellationTokenSource _open = new();
    private volatile TaskCompletionSource _flowing = Flowing();

    /// <param name="delay">What each direction adds.</param>
    public SlowLine(Uri server, TimeSpan delay)
    {
        (_server, _delay) = (server, delay);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The address to use in place of the server's.</summary>
    public Uri Address => new UriBuilder(_server) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;

    /// <summary>Breaks the connections that are open. New ones get through.</summary>
    public void Cut() => Interlocked.Exchange(ref _open, new CancellationTokenSource()).Cancel();

    /// <summary>
    /// Holds back everything, in both directions, until <see cref="Release"/>: a line that has gone quiet without
    /// breaking.
    /// </summary>
    public void Hold()
    {
        if (_flowing.Task.IsCompleted)
            _flowing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    public void Release() => _flowing.TrySetResult();

    public void Dispose()
    {
        _listener.Dispose();
        Cut();
    }

    private static TaskCompletionSource Flowing()
    {
        var flowing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        flowing.SetResult();
        return flowing;
    }

    private async Task AcceptAsync()
    {
        while (true)
            _ = CarryAsync(await _listener.AcceptTcpClientAsync(), _open.Token);
    }

    private async Task CarryAsync(TcpClient near, CancellationToken cut)
    {
        using (near)
        using (var far = new TcpClient { NoDelay = true })
        {
            near.NoDelay = true;
            await far.ConnectAsync(_server.Host, _server.Port, cut);
            await Task.WhenAny(
                ForwardAsync(near.GetStream(), far.GetStream(), cut),
                ForwardAsync(far.GetStream(), near.GetStream(), cut));
        }
    }

    private async Task ForwardAsync(Stream from, Stream to, CancellationToken cut)
    {
        var underWay = Channel.CreateUnbounded<(byte[] Bytes, long Sent)>();
        _ = ReadAsync().ContinueWith(_ => underWay.Writer.Complete());
        await foreach ((byte[] bytes, long sent) in underWay.Reader.ReadAllAsync(cut))
        {
            if (_delay - Stopwatch.GetElapsedTime(sent) is { Ticks: > 0 } left)
                await Task.Delay(left, cut);
            await _flowing.Task.WaitAsync(cut);
            await to.WriteAsync(bytes, cut);
        }

        async Task ReadAsync()
        {
            byte[] buffer = new byte[16 * 1024];
            while (await from.ReadAsync(buffer, cut) is > 0 and int count)
                underWay.Writer.TryWrite((buffer[..count], Stopwatch.GetTimestamp()));
        }
    }
}
