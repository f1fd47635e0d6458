using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Savannah.Online;

/// <summary>Which servers the game will talk to, and how it knows that it has reached the right one.</summary>
public static class ServerTrust
{
    /// <summary>
    /// Plain HTTP is for this machine only: logins and private chat must not cross a network readable.
    /// </summary>
    public static bool IsSafe(Uri server) =>
        server.IsAbsoluteUri
        && (server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback));

    public static bool IsFingerprint(string text) =>
        text.Length == SHA256.HashSizeInBytes * 2 && text.All(char.IsAsciiHexDigit);

    /// <summary>Makes what carries the game's requests and sockets.</summary>
    /// <param name="fingerprint">
    /// The SHA-256 of the server's certificate, in hexadecimal: that server must then show that certificate and no
    /// other. Without one, and for every other host, the system's authorities decide.
    /// </param>
    public static HttpMessageHandler CreateHandler(Uri server, string? fingerprint)
    {
        var handler = new SocketsHttpHandler { UseProxy = !server.IsLoopback };
        if (fingerprint is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback = (stream, certificate, _, errors) =>
                IsHost(server, ((SslStream)stream).TargetHostName)
                    ? Matches(certificate, fingerprint)
                    : errors == SslPolicyErrors.None;
        }

        return handler;
    }

    private static bool IsHost(Uri server, string host) =>
        host.Trim('[', ']').Equals(server.IdnHost, StringComparison.OrdinalIgnoreCase);

    private static bool Matches(X509Certificate? certificate, string fingerprint) =>
        fingerprint.Equals(
            certificate?.GetCertHashString(HashAlgorithmName.SHA256), StringComparison.OrdinalIgnoreCase);
}
