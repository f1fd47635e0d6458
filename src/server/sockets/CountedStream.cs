using Microsoft.AspNetCore.Http.Features;

namespace Savannah.Server;

/// <summary>
/// The upgraded connection beneath a socket's WebSocket, which counts every byte that it reads against the socket's
/// <see cref="Pulse"/>. The WebSocket answers ping and pong frames inside its own reads, so neither the hub nor the
/// <see cref="CountedWebSocket"/> above hears of them; here they cost like any other bytes.
/// </summary>
internal sealed class CountedStream(Stream inner, Pulse pulse) : Stream
{
    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        int read = await inner.ReadAsync(buffer, cancellationToken);
        return Count(read);
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => Count(inner.Read(buffer, offset, count));

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override ValueTask DisposeAsync() => inner.DisposeAsync();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    // The WebSocket takes a failed read for a lost connection and ends the socket; the hub then finds the flood in
    // the pulse.
    private int Count(int read) => read == 0 || pulse.AdmitBytes(read) ? read : throw new Flood();

    /// <summary>Hands out the counted connection in place of the framework's own.</summary>
    /// <remarks>
    /// The WebSocket layer takes this feature as a request comes, before the door has given the socket its pulse, so
    /// the pulse is found when the connection is upgraded, within the door.
    /// </remarks>
    public sealed class Feature(IHttpUpgradeFeature inner) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => inner.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync()
        {
            // Without a pulse the socket was not let in by the door, and has no business here.
            Pulse pulse = Pulse.Current
                ?? throw new InvalidOperationException("A connection is being upgraded without its pulse.");
            return new CountedStream(await inner.UpgradeAsync(), pulse);
        }

        /// <summary>Puts the feature in place on the requests to the sockets' routes.</summary>
        public static Task WrapAsync(HttpContext context, RequestDelegate next)
        {
            if (context.Request.Path.StartsWithSegments(Routes.Sockets)
                && context.Features.Get<IHttpUpgradeFeature>() is { } upgrade)
                context.Features.Set<IHttpUpgradeFeature>(new Feature(upgrade));
            return next(context);
        }
    }
}
