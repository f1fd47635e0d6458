namespace Savannah.Server.Tests;

/// <summary>
/// A real server on loopback, with a folder and a clock of its own, and the clients that have come to it.
/// </summary>
public sealed class Stand : IDisposable
{
    private readonly List<Guest> _guests = [];
    private readonly ServerOptions _options;

    public Stand(ServerOptions? options = null)
    {
        options ??= new ServerOptions();
        _options = options with
        {
            Urls = options.Urls == new ServerOptions().Urls ? ServerOptions.PrivateUrl : options.Urls,
            DataDirectory = Folder,
            Clock = Clock,
            Log = Log.Enqueue,
        };
        Server = Start();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("savannah-server-").FullName;

    public ManualClock Clock { get; } = new();

    public System.Collections.Concurrent.ConcurrentQueue<string> Log { get; } = [];

    public GameServer Server { get; private set; }

    /// <summary>Something else that must run while a test waits, such as a world.</summary>
    public Action? Meanwhile { get; set; }

    /// <summary>A client that has not logged in. The same name is the same device.</summary>
    /// <param name="from">The address that the client comes from, such as a <see cref="Neighbour"/>'s.</param>
    public Guest Stranger(string name, string key = DeviceLogin.DefaultServerKey, Uri? address = null,
        string? fingerprint = null, System.Net.IPAddress? from = null)
    {
        address ??= Server.Address;
        HttpMessageHandler handler = from is null
            ? ServerTrust.CreateHandler(address, fingerprint)
            : Neighbour.Handler(from);
        return Add(new Guest(this, name, new BackendClient(address, key, handler)));
    }

    /// <summary>A client that has not logged in, and comes from another address than the real players.</summary>
    public Guest Stranger(string name, System.Net.IPAddress from) =>
        Add(new Guest(
            this, name, new BackendClient(Server.Address, DeviceLogin.DefaultServerKey, Neighbour.Handler(from))));

    /// <summary>A client whose back-end socket is open.</summary>
    public Guest Online(string name) => Stranger(name).LogIn();

    /// <summary>A client in a new room of his own.</summary>
    public Guest Hosting(string name, params (string, object?)[] lobby)
    {
        Guest host = Online(name).ConnectToRooms();
        Assert.True(host.Enter(rooms => rooms.Create(11, new RoomProperties(lobby))));
        return host;
    }

    public Guest Joining(string name, string room)
    {
        Guest guest = Online(name).ConnectToRooms();
        Assert.True(guest.Enter(rooms => rooms.Join(room)));
        return guest;
    }

    public void Await(Func<bool> condition)
    {
        for (long deadline = Environment.TickCount64 + 30_000; !condition(); Thread.Sleep(1))
        {
            Assert.True(Environment.TickCount64 < deadline, "The awaited condition never held.");
            _guests.ForEach(guest => guest.Pump());
            Meanwhile?.Invoke();
        }
    }

    public void Restart()
    {
        Stop();
        Server = Start();
    }

    public void Dispose()
    {
        _guests.ForEach(guest => guest.Dispose());
        Stop();
        Directory.Delete(Folder, recursive: true);
    }

    private Guest Add(Guest guest)
    {
        _guests.Add(guest);
        return guest;
    }

    private GameServer Start() => Task.Run(() => GameServer.StartAsync(_options)).GetAwaiter().GetResult();

    private void Stop() => Task.Run(async () => await Server.DisposeAsync()).Wait();
}
