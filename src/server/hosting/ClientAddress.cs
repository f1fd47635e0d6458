using System.Net;

namespace Savannah.Server;

/// <summary>Where a client comes from, as the limits that are kept for each address see it.</summary>
public static class ClientAddress
{
    /// <summary>
    /// The machine's own loopback address is exempt from every limit kept by address: the server inside a game and
    /// the games that a host starts beside his own server all come from it.
    /// </summary>
    public static bool IsExempt(IPAddress? address)
    {
        if (address is null)
            return true;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return address.Equals(IPAddress.Loopback) || address.Equals(IPAddress.IPv6Loopback);
    }

    /// <summary>The key of an address's limits: an IPv4 address, or the /64 network of an IPv6 one.</summary>
    public static string KeyOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();

        // One home or phone is given a whole /64, so it could otherwise pass for millions of clients.
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }
}
