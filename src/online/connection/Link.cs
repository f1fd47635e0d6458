using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Savannah.Online;

/// <summary>
/// One socket to the server, from its opening to its end. Packing, sending and receiving happen on other threads; its
/// owner only puts messages into one queue and takes them from another, and never waits.
/// </summary>
internal sealed class Link<TRequest, TEvent> : IDisposable where TEvent : class
{
    private readonly Channel<TRequest> _outbox = Channel.CreateUnbounded<TRequest>(new() { SingleReader = true });
    private readonly ConcurrentQueue<(TEvent Message, long Arrival)> _inbox = new();
    private volatile string? _endReason;

    public Link(Session session, string route) => Task.Run(() => RunAsync(session, route));

    /// <summary>Why the link has ended; null until it has, and everything that came before has been taken.</summary>
    public string? EndReason => _endReason is { } reason && _inbox.IsEmpty ? reason : null;

    /// <summary>Whether the server refused to open the socket for this address, which only time can change.</summary>
    public bool WasRefused { get; private set; }

    public void Send(TRequest request) => _outbox.Writer.TryWrite(request);

    /// <param name="arrival">The <see cref="Stopwatch"/> timestamp at which the message came in.</param>
    public bool TryTake(out TEvent message, out long arrival)
    {
        bool taken = _inbox.TryDequeue(out var item);
        (message, arrival) = item;
        return taken;
    }

    /// <summary>Hangs up, after what has been sent so far has gone out.</summary>
    public void Dispose() => _outbox.Writer.TryComplete();

    private async Task RunAsync(Session session, string route)
    {
        try
        {
            await using HubConnection hub = SocketOpener.Build(session, route);
            hub.On<byte[]>(Wire.Method, Receive);
            hub.Closed += error => Task.FromResult(_outbox.Writer.TryComplete(error));

            using (var patience = new CancellationTokenSource(Wire.Timeout))
                await hub.StartAsync(patience.Token);
            await foreach (TRequest request in _outbox.Reader.ReadAllAsync())
                await hub.SendAsync(Wire.Method, Wire.Pack(request));
            _endReason = "The connection was closed.";
        }
        catch (Exception exception)
        {
            // Whatever ends the socket, the owner's answer is the same.
            _outbox.Writer.TryComplete();
            WasRefused = exception is SocketRefused;
            _endReason = exception.Message;
        }
    }

    private void Receive(byte[] packet)
    {
        if (Wire.Unpack<TEvent>(packet) is { } message)
            _inbox.Enqueue((message, Stopwatch.GetTimestamp()));
    }
}
