using MessagePack.Resolvers;

namespace Savannah.Protocol;

/// <summary>
/// Turns messages into bytes and back. A socket carries nothing but such packets, through one method in each direction,
/// so messages keep their order and one that goes to a whole room is packed once.
/// </summary>
public static class Wire
{
    /// <summary>The hub method that takes a packet, at either end.</summary>
    public const string Method = "Deliver";

    /// <summary>The largest packet that the server takes, in bytes.</summary>
    public const int LargestPacket = 64 * 1024;

    /// <summary>How often a silent end shows that it is still there.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(3);

    /// <summary>The silence after which the other end counts as gone.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private static readonly MessagePackSerializerOptions Options =
        ContractlessStandardResolver.Options.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] Pack<T>(T message) => MessagePackSerializer.Serialize(message, Options);

    /// <summary>Null when the bytes are no such message. Any member of what comes back may still be null.</summary>
    public static T? Unpack<T>(byte[]? packet) where T : class
    {
        try
        {
            return MessagePackSerializer.Deserialize<T>(packet, Options);
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }
}
