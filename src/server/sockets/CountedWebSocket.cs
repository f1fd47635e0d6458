using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Http.Features;

namespace Savannah.Server;

/// <summary>
/// A socket's WebSocket, which counts against its <see cref="Pulse"/> the frames that carry nothing. The hub counts
/// each message that it reads, and without this a flood of empty frames would cost the server a core for free. (A
/// flood of small pieces of a message ends when the message grows beyond the largest packet.)
/// </summary>
internal sealed class CountedWebSocket(WebSocket inner, Pulse pulse) : WebSocket
{
    public override WebSocketCloseStatus? CloseStatus => inner.CloseStatus;

    public override string? CloseStatusDescription => inner.CloseStatusDescription;

    public override WebSocketState State => inner.State;

    public override string? SubProtocol => inner.SubProtocol;

    // Every message of every socket comes this way, so its awaiting is pooled rather than made anew each time.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(
        Memory<byte> buffer, CancellationToken cancellationToken)
    {
        ValueWebSocketReceiveResult result = await inner.ReceiveAsync(buffer, cancellationToken);
        Count(buffer.Length, result.Count, result.MessageType);
        return result;
    }

    public override async Task<WebSocketReceiveResult> ReceiveAsync(
        ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        WebSocketReceiveResult result = await inner.ReceiveAsync(buffer, cancellationToken);
        Count(buffer.Count, result.Count, result.MessageType);
        return result;
    }

    public override ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType,
        bool endOfMessage, CancellationToken cancellationToken) =>
        inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public override Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage,
        CancellationToken cancellationToken) => inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);

    public override Task CloseAsync(
        WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseAsync(closeStatus, statusDescription, cancellationToken);

    public override Task CloseOutputAsync(
        WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

    public override void Abort() => inner.Abort();

    public override void Dispose() => inner.Dispose();

    // A read into no room at all only waits for data to come. The frame is read by the transport, below the hub,
    // which hears of the flood from the pulse when the socket has ended.
    private void Count(int room, int received, WebSocketMessageType type)
    {
        if (room > 0 && received == 0 && type != WebSocketMessageType.Close && !pulse.AdmitMessage())
            inner.Abort();
    }

    /// <summary>Hands out the counted socket in place of the framework's own.</summary>
    public sealed class Feature(IHttpWebSocketFeature inner, Pulse pulse) : IHttpWebSocketFeature
    {
        public bool IsWebSocketRequest => inner.IsWebSocketRequest;

        public async Task<WebSocket> AcceptAsync(WebSocketAcceptContext context) =>
            new CountedWebSocket(await inner.AcceptAsync(context), pulse);
    }
}
