/*
 * Supplies the certificate for the server's TLS listeners. Obtain loads the configured PEM
 * certificate, or else a self-signed one: made anew on each call without a data folder, otherwise
 * read from the file that Keep writes when it is missing, so its fingerprint survives restarts.
 * ChainOf reads the configured file again for the chain.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Savannah.Server;

/// <summary>The server's certificate: the configured one, or one that it makes once and keeps.</summary>
internal static class ServerCertificate
{
    private const string OwnFile = "certificate.pem";
    private const int LifetimeYears = 20;

    public static X509Certificate2 Obtain(ServerOptions options)
    {
        using X509Certificate2 certificate = options.Certificate is { } configured
            ? X509Certificate2.CreateFromPemFile(
                InData(configured), options.CertificateKey is { } key ? InData(key) : null)
            : FromPem(options.DataDirectory is null ? Make() : Keep(InData(OwnFile)));

        // Not every system's TLS can use a key that came straight from PEM.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);

        // An absolute path stands as it is, since Path.Combine then drops the folder.
        string InData(string path) => Path.Combine(options.DataDirectory ?? "", path);
    }

    /// <summary>The certificates between a configured one and its authority, which follow it in its file.</summary>
    public static X509Certificate2Collection ChainOf(ServerOptions options)
    {
        X509Certificate2Collection chain = [];
        if (options.Certificate is { } configured)
            chain.ImportFromPemFile(Path.Combine(options.DataDirectory ?? "", configured));
        return chain;
    }

    /// <summary>
    /// The one text is passed as both certificate and key, because Make puts both blocks in it.
    /// </summary>
    private static X509Certificate2 FromPem(string pem) => X509Certificate2.CreateFromPem(pem, pem);

    private static string Keep(string path)
    {
        if (!File.Exists(path))
        {
            var access = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            // Setting a Unix mode throws on Windows.
            if (!OperatingSystem.IsWindows())
                access.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

            using (var file = new FileStream(path + ".new", access))
            {
                file.Write(System.Text.Encoding.ASCII.GetBytes(Make()));
                file.Flush(flushToDisk: true);
            }

            // The final name appears only once the whole text is flushed to disk, so a start cut
            // short leaves no partial file for File.Exists to accept.
            File.Move(path + ".new", path);
        }

        return File.ReadAllText(path);
    }

    private static string Make()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Validity starts a day before this moment, so a client whose clock runs some hours behind
        // still finds it begun.
        DateTimeOffset now = DateTimeOffset.UtcNow;
        using X509Certificate2 certificate = new CertificateRequest("CN=Savannah", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(now.AddDays(-1), now.AddYears(LifetimeYears));
        return $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
    }
}
