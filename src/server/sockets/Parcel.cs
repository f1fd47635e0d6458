using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Savannah.Server;

/// <summary>A packet for any number of sockets, framed for each protocol once, whoever it goes to.</summary>
internal sealed class Parcel(byte[] packet)
{
    public SerializedHubMessage Message { get; } = new(new InvocationMessage(Wire.Method, [packet]));

    /// <summary>In bytes, as it counts against a socket's backlog.</summary>
    public int Size => packet.Length;
}
