using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Http.Features;

namespace Savannah.Server;

/// <summary>
/// The upgraded connection beneath a socket's WebSocket, which counts every byte that it reads against the socket's
/// <see cref="Pulse"/>, and each control frame as a message. The WebSocket answers ping frames inside its own reads,
/// so neither the hub nor the <see cref="CountedWebSocket"/> above hears of them, and each costs the server a pong:
/// counted by their few bytes alone, they would still come by the ten thousand a second.
/// </summary>
internal sealed class CountedStream(Stream inner, Pulse pulse) : Stream
{
    /// <summary>The opcodes from this one on are of control frames: close, ping and pong.</summary>
    private const int FirstControlCode = 8;

    private const int MaskLength = 4;

    // Where the reading stands within the frames, which a read may end anywhere in.
    private Part _part;
    private int _lengthBytesLeft;
    private int _maskBytesLeft;
    private bool _isMasked;
    private long _payloadLeft;

    private enum Part
    {
        First,
        Length,
        LongerLength,
        Mask,
        Payload,
    }

    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    // Every read of every socket comes this way, so its awaiting is pooled rather than made anew each time.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        int read = await inner.ReadAsync(buffer, cancellationToken);
        return Count(buffer.Span[..read]);
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) =>
        Count(buffer.AsSpan(offset, inner.Read(buffer, offset, count)));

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
    private int Count(ReadOnlySpan<byte> read)
    {
        if (read.Length > 0 && !pulse.AdmitBytes(read.Length))
            throw new Flood();

        for (int at = 0; at < read.Length;)
        {
            if (_part == Part.Payload)
            {
                int skipped = (int)Math.Min(_payloadLeft, read.Length - at);
                (at, _payloadLeft) = (at + skipped, _payloadLeft - skipped);
            }
            else
            {
                Take(read[at++]);
            }

            if (_part == Part.Payload && _payloadLeft == 0)
                _part = Part.First;
        }

        return read.Length;
    }

    /// <summary>Takes one byte of a frame's header.</summary>
    private void Take(byte value)
    {
        switch (_part)
        {
            case Part.First:
                if ((value & 0x0F) >= FirstControlCode && !pulse.AdmitMessage())
                    throw new Flood();
                _part = Part.Length;
                break;
            case Part.Length:
                (_isMasked, _payloadLeft) = ((value & 0x80) != 0, value & 0x7F);
                _lengthBytesLeft = _payloadLeft switch { 126 => 2, 127 => 8, _ => 0 };
                if (_lengthBytesLeft > 0)
                    (_part, _payloadLeft) = (Part.LongerLength, 0);
                else
                    EndLength();
                break;
            case Part.LongerLength:
                _payloadLeft = (_payloadLeft << 8) | value;
                if (--_lengthBytesLeft == 0)
                    EndLength();
                break;
            case Part.Mask:
                if (--_maskBytesLeft == 0)
                    _part = Part.Payload;
                break;
        }
    }

    private void EndLength()
    {
        // A length beyond the largest there is ends the socket in the WebSocket's own reading.
        if (_payloadLeft < 0)
            _payloadLeft = long.MaxValue;
        _maskBytesLeft = MaskLength;
        _part = _isMasked ? Part.Mask : Part.Payload;
    }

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
