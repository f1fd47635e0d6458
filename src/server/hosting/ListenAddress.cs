using System.Net;

namespace Savannah.Server;

/// <summary>One address to listen on.</summary>
internal sealed record ListenAddress(IPEndPoint EndPoint, bool UsesTls)
{
    /// <summary>A host name stands for every address of this machine, and is what friends are told to join.</summary>
    public string? PublicName { get; init; }

    /// <exception cref="ServerStartException">One of the addresses is malformed.</exception>
    public static ListenAddress[] ParseAll(string urls) =>
        [.. urls.Split(';', StringSplitOptions.TrimEntries).Select(Parse)];

    /// <summary>The address that a game should use, once the port is known.</summary>
    public Uri ToUri(int port) =>
        new UriBuilder(UsesTls ? "https" : "http", PublicName ?? EndPoint.Address.ToString(), port).Uri;

    private static ListenAddress Parse(string url)
    {
        if (!Uri.TryCreate(url.Replace("//*", "//0.0.0.0"), UriKind.Absolute, out Uri? uri)
            || uri is not { Scheme: "http" or "https", PathAndQuery: "/" })
            throw new ServerStartException($"'{url}' is not an address like https://0.0.0.0:5000.");

        bool isName = !IPAddress.TryParse(uri.IdnHost, out IPAddress? address);
        address ??= uri.IsLoopback ? IPAddress.Loopback : IPAddress.Any;
        bool isEverywhere = address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);
        bool usesTls = uri.Scheme == "https" || !IPAddress.IsLoopback(address);
        return new ListenAddress(new IPEndPoint(address, uri.Port), usesTls)
        {
            PublicName = !isEverywhere ? null : isName ? uri.Host : Dns.GetHostName(),
        };
    }
}
