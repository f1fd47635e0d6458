using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;

namespace Savannah.Server;

/// <summary>Rooms, the back-end and the web documents, on one port. It runs inside a game as well as alone.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>A login is the only request with a body.</summary>
    private const int LargestBody = 4096;

    private readonly ServerOptions _options;
    private readonly ListenAddress[] _addresses;
    private readonly List<ListenOptions> _listeners = [];
    private readonly X509Certificate2? _certificate;
    private readonly Database _database;
    private readonly Journal _journal;
    private readonly ConnectionDoor _connections;
    private readonly SocketDoor _door;
    private readonly LoginLimits _loginLimits;
    private readonly WebApplication _app;

    private GameServer(ServerOptions options)
    {
        _options = options;
        _addresses = ListenAddress.ParseAll(options.Urls);
        if (options.DataDirectory is { } folder)
            Directory.CreateDirectory(folder);
        if (_addresses.Any(address => address.UsesTls))
            _certificate = ServerCertificate.Obtain(options);
        _database = Database.Open(options);
        _journal = new Journal(options.Log, TimeSpan.FromSeconds(options.SummaryInterval));
        _connections = new ConnectionDoor(options, _journal);
        _door = new SocketDoor(options, _journal);
        _loginLimits = new LoginLimits(options);
        _app = Build();
    }

    /// <summary>Where a game finds this server: the first of its addresses.</summary>
    public Uri Address => _addresses[0].ToUri(_listeners[0].IPEndPoint!.Port);

    public WebDocuments Documents => _options.Documents;

    /// <summary>The SHA-256 of the certificate, in hexadecimal; null without TLS.</summary>
    public string? Fingerprint => _certificate?.GetCertHashString(HashAlgorithmName.SHA256).ToLowerInvariant();

    /// <summary>
    /// What a friend types to play here. It leaves out a key of the host's own, and the fingerprint of a configured
    /// certificate that an authority vouches for, since that one will be renewed.
    /// </summary>
    public string JoinCommand => $"./run --server {Address.AbsoluteUri.TrimEnd('/')}"
        + (_addresses[0].UsesTls && !IsVouchedFor ? $" --fingerprint {Fingerprint}" : "")
        + (_options.ServerKey == DeviceLogin.DefaultServerKey ? "" : " --key KEY");

    /// <summary>
    /// What the host should know before strangers come: null unless the server listens beyond this machine with the
    /// built-in key, which every copy of the game knows.
    /// </summary>
    public string? Warning => _options.ServerKey != DeviceLogin.DefaultServerKey
        || _addresses.All(address => IPAddress.IsLoopback(address.EndPoint.Address))
            ? null
            : "Anyone who reaches this server can play on it and take its places: it has the built-in key. To keep "
                + $"strangers out, set \"serverKey\" in {Path.Combine(_options.DataDirectory ?? "", "settings.json")}"
                + " and restart; players then add --key KEY.";

    /// <summary>How many connections the server holds at once in all, from what the process can hold.</summary>
    public int ConnectionLimit => _connections.Ceiling;

    private bool IsVouchedFor => _options.Certificate is not null && _certificate!.Issuer != _certificate.Subject;

    /// <exception cref="ServerStartException">The settings, the data folder or the port are at fault.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        GameServer? server = null;
        try
        {
            server = new GameServer(options);
            await server._app.StartAsync();
            return server;
        }
        catch (Exception problem) when (problem is IOException or SocketException
            or UnauthorizedAccessException or CryptographicException or SqliteException)
        {
            if (server is not null)
                await server.DisposeAsync();
            throw new ServerStartException($"The server can't start: {problem.Message}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await _app.StopAsync(patience.Token);
        await _app.DisposeAsync();
        _door.Dispose();
        _connections.Dispose();
        _journal.Dispose();
        _database.Dispose();
        _loginLimits.Dispose();
        _certificate?.Dispose();
    }

    private WebApplication Build()
    {
        var rooms = new RoomService(_options);
        var backend = new BackendService(_options, _database, rooms, _journal);
        var logins = new Logins(_options, backend, _loginLimits);

        // The empty builder reads no files or variables and logs nothing, so no secret can reach a log through it.
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(Listen);
        builder.Services.RemoveAll<IConnectionListenerFactory>()
            .AddSingleton<IConnectionListenerFactory>(new AcceptGate(_connections));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>().AddSingleton(_options)
            .AddSingleton(rooms).AddSingleton(backend).AddSingleton(_journal).AddRoutingCore();
        LoginLimits.AddTo(builder.Services, _options);
        builder.Services.AddSingleton(typeof(HubLifetimeManager<>), typeof(SocketRegistry<>)).AddSignalR(hubs =>
        {
            hubs.MaximumReceiveMessageSize = Wire.LargestPacket;
            hubs.KeepAliveInterval = Wire.KeepAlive;
            hubs.ClientTimeoutInterval = TimeSpan.FromSeconds(_options.SocketTimeout);
        });
        builder.Services
            .AddSingleton<IHubActivator<SocketHub<RoomService>>, HubMaker<RoomService>>()
            .AddSingleton<IHubActivator<SocketHub<BackendService>>, HubMaker<BackendService>>();

        // The game speaks MessagePack; a socket may also speak JSON, which is easier to write by hand.
        builder.Services.RemoveAll<IHubProtocol>()
            .AddSingleton<IHubProtocol>(new StrictProtocol(new MessagePackHubProtocol()))
            .AddSingleton<IHubProtocol>(new StrictProtocol(new JsonHubProtocol()));

        WebApplication app = builder.Build();
        app.Use(ConnectionDoor.MarkAsync).UseRateLimiter();
        app.Use(logins.GuardSocketsAsync);
        app.Use(CountedStream.Feature.WrapAsync).UseWebSockets().Use(_door.GuardAsync);
        app.MapPost(Routes.Login, logins.LoginAsync);
        LoginLimits.Limit(app.MapPost(Routes.Register, logins.RegisterAsync));
        app.MapHub<SocketHub<RoomService>>(Routes.Rooms, OnlyWebSockets);
        app.MapHub<SocketHub<BackendService>>(Routes.Backend, OnlyWebSockets);
        app.MapMethods("/{**path}", [HttpMethods.Get, HttpMethods.Head], _options.Documents.ServeAsync);
        return app;
    }

    /// <summary>
    /// The game speaks nothing else, and the door lets nothing else in either. A socket that has been ended stays
    /// unread until its client answers the closing, or for the framework's five seconds: a game answers at once, while
    /// a flood that comes back at once would cost the server more.
    /// </summary>
    private static void OnlyWebSockets(HttpConnectionDispatcherOptions sockets) =>
        sockets.Transports = HttpTransportType.WebSockets;

    private void Listen(KestrelServerOptions kestrel)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = LargestBody;
        kestrel.Limits.KeepAliveTimeout = ConnectionDoor.Patience;
        kestrel.Limits.RequestHeadersTimeout = ConnectionDoor.Patience;
        foreach (ListenAddress address in _addresses)
        {
            kestrel.Listen(address.EndPoint, listener =>
            {
                _listeners.Add(listener);
                listener.Protocols = HttpProtocols.Http1;

                // Before the handshake, which costs the server more than a refusal.
                listener.Use(next => connection => _connections.EnterAsync(connection, next));
                if (address.UsesTls)
                {
                    listener.UseHttps(new HttpsConnectionAdapterOptions
                    {
                        HandshakeTimeout = ConnectionDoor.Patience,
                        ServerCertificate = _certificate,
                        ServerCertificateChain = IsVouchedFor ? ServerCertificate.ChainOf(_options) : null,
                    });
                }
            });
        }
    }

    /// <summary>Leaves the process's signals to the program that started the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
