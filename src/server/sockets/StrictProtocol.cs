using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Savannah.Server;

/// <summary>
/// Reads a socket's hub messages, and ends the socket at the first one that our clients never send: a call of another
/// method, one with the wrong arguments, one that waits for an answer, or a stream. The hub would pass over these in
/// silence; ending the socket instead puts its client's fault in the server's output. Every message that it reads, of
/// whatever kind, counts against the socket's rate.
/// </summary>
internal sealed class StrictProtocol(IHubProtocol inner) : IHubProtocol
{
    public string Name => inner.Name;

    public int Version => inner.Version;

    public TransferFormat TransferFormat => inner.TransferFormat;

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        // A message of a kind that the reader doesn't know is passed over: it is taken from the input, and none comes.
        long unread = input.Length;
        bool isWhole = inner.TryParseMessage(ref input, binder, out message);
        if (!isWhole && input.Length == unread)
            return false;

        // Without a pulse the socket was not let in by the door, and has no business here.
        Pulse pulse = Pulse.Current
            ?? throw new InvalidOperationException("A socket is being read without its pulse.");
        if (!pulse.AdmitMessage())
            throw new Flood();

        return message is PingMessage or CloseMessage
            or InvocationMessage { Target: Wire.Method, InvocationId: null, StreamIds: null or [] }
            ? true
            : throw new InvalidDataException("The socket carried a message that the server takes from nobody.");
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => inner.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => inner.GetMessageBytes(message);

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);
}
