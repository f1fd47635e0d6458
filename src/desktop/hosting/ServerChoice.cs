using Savannah.Online;
using Savannah.Server;

namespace Savannah.Desktop;

/// <summary>
/// The server that a game plays against: a friend's, or one that it runs itself for as long as it lasts.
/// </summary>
public sealed class ServerChoice : IDisposable
{
    private Uri? _address;
    private string? _fingerprint;
    private string? _key;

    /// <summary>The game's own server, if it has one.</summary>
    public GameServer? Own { get; private init; }

    /// <exception cref="StartupException">
    /// The address or the fingerprint is malformed, or the way there isn't safe.
    /// </exception>
    public static ServerChoice Remote(string url, string? fingerprint = null, string? key = null)
    {
        if (Http.ParseUrl(url) is not { } address)
            throw new StartupException($"'{url}' is not an address like https://example.org:5000.");
        if (!ServerTrust.IsSafe(address))
            throw new StartupException("A server on another machine needs an https address.");
        if (fingerprint is not null && !ServerTrust.IsFingerprint(fingerprint))
            throw new StartupException(
                "A fingerprint is 64 hexadecimal digits. Copy the command that the server printed.");

        return new ServerChoice { _address = address, _fingerprint = fingerprint, _key = key };
    }

    /// <summary>Starts a server for this game alone. If that fails, the game is played offline.</summary>
    public static ServerChoice Private(string gameData, TimeProvider clock)
    {
        try
        {
            ServerOptions options = ServerOptions.Load(DedicatedServer.FolderIn(gameData)) with
            {
                Urls = ServerOptions.PrivateUrl,
                MessageRate = int.MaxValue,
                SetsDamagedDatabaseAside = true,
                Documents = ServedDocuments.Create(),
                Clock = clock,
                Log = EngineLog.Warning,
            };
            GameServer own = GameServer.StartAsync(options).GetAwaiter().GetResult();
            return new ServerChoice { Own = own, _address = own.Address, _key = options.ServerKey };
        }
        catch (ServerStartException problem)
        {
            EngineLog.Warning($"Playing offline. {problem.Message}");
            return new ServerChoice();
        }
    }

    /// <summary>Points a game at the server. This comes before its content is installed.</summary>
    public void ApplyTo(Host host)
    {
        if (_address is not { } address)
            return;

        host.Server = address;
        host.ServerKey = _key;
        host.CreateHttpHandler = () => ServerTrust.CreateHandler(address, _fingerprint);
    }

    public void Dispose() => Own?.DisposeAsync().AsTask().Wait();
}
