namespace Savannah.Online;

/// <summary>
/// The game's way into rooms. Answers come to every <see cref="NetworkBehaviour"/>, on the main thread. Outside a room
/// all of it is harmless: the game is its own master, and nothing is sent.
/// </summary>
public static class Room
{
    /// <summary>The back-end's login, which rooms use too; null while there is none.</summary>
    public static Session? Session
    {
        get => Driver.Session;
        set => Driver.Session = value;
    }

    /// <summary>The name under which the next room is joined.</summary>
    public static string Nickname
    {
        get => Client.Nickname;
        set => Client.Nickname = value;
    }

    /// <summary>While this is set, whatever arrives waits in the queue. Leaving the room clears it.</summary>
    public static bool IsPaused
    {
        get => Client.IsPaused;
        set => Client.IsPaused = value;
    }

    /// <summary>Finds the templates that are no assets, such as the ones that a scene lists.</summary>
    public static Func<string, Template?>? FallbackTemplates
    {
        get => Objects.FallbackTemplates;
        set => Objects.FallbackTemplates = value;
    }

    public static bool IsConnected => Client.IsConnected;

    public static bool InRoom => Client.Current is not null;

    public static bool IsMaster => Client.Current?.IsMaster ?? true;

    /// <summary>Empty outside a room.</summary>
    public static string Name => Client.Current?.Name ?? "";

    /// <summary>Everyone in the room, the local player included, longest present first.</summary>
    public static IReadOnlyList<RoomPlayer> Players => Client.Current?.Players ?? [];

    public static RoomPlayer? LocalPlayer => Client.Current?.LocalPlayer;

    public static RoomPlayer? Master => Client.Current?.Master;

    public static RoomProperties Properties => Client.Current?.Properties ?? NoProperties;

    /// <summary>
    /// What peers sent that this game doesn't take, and dropped: remote calls that matched nothing here or asked for
    /// what play can't give, and objects or states outside the <see cref="Expanse"/>.
    /// </summary>
    public static int StrayCalls => Objects.Strays.Count;

    /// <summary>
    /// Where the room's objects can be. An object that a peer creates or moves to any other point, or to one that is
    /// not finite, is his mistake, and stays where it was or is never made. Leaving the room forgets it; until the game
    /// sets it, any finite point will do.
    /// </summary>
    public static Bounds? Expanse
    {
        get => Objects.Expanse;
        set => Objects.Expanse = value;
    }

    /// <summary>The round trip to the service, in milliseconds.</summary>
    public static int Ping => Client.Ping;

    /// <summary>The clock that all clients share, in seconds.</summary>
    public static double ServerTime => Client.ServerTime;

    internal static RoomClient Client => Driver.Client;

    internal static NetworkObjects Objects => Driver.Objects;

    private static RoomProperties NoProperties { get; } = new();

    private static RoomDriver Driver => RoomDriver.Of(World.Current);

    /// <summary>Connects to the service, waiting a little for the back-end's login if there is none yet.</summary>
    public static void Connect(string gameVersion) => Driver.Connect(gameVersion);

    public static void Disconnect() => Client.Dispose();

    /// <summary>Joins any room with a free place whose lobby properties have these values.</summary>
    public static void JoinRandom(params ReadOnlySpan<(string Key, object? Value)> wanted) =>
        Client.JoinRandom(new RoomProperties(wanted));

    public static void Join(string name) => Client.Join(name);

    /// <summary>Opens a room, which the service names, and joins it.</summary>
    public static void Create(int maxPlayers, params ReadOnlySpan<(string Key, object? Value)> lobbyProperties) =>
        Client.Create(maxPlayers, new RoomProperties(lobbyProperties));

    /// <summary>Leaves the room and stays connected.</summary>
    public static void Leave() => Client.Leave();

    /// <summary>
    /// Writes properties; null deletes one. They can be read at once, and the notice comes to us too.
    /// </summary>
    public static void SetProperties(params ReadOnlySpan<(string Key, object? Value)> changes) =>
        Client.SetProperties(new RoomProperties(changes));

    public static RoomPlayer? FindPlayer(int actor) => Client.Current?.FindPlayer(actor);

    public static NetworkView? FindView(int viewId) => Objects.Find(viewId);

    /// <summary>
    /// Creates an object on every client, here at once. The template's <see cref="NetworkView"/> says whether it
    /// belongs to this player or to the room; only the master creates the room's. Null, with an error, when it fails.
    /// </summary>
    public static SceneObject? Instantiate(
        string template, Vector3 position, Quaternion rotation, params ReadOnlySpan<object> data) =>
        Objects.Instantiate(template, ValueCodec.Encode([position, rotation, .. data]));

    /// <summary>Destroys an object on every client. Does nothing to one that another client controls.</summary>
    public static void Destroy(SceneObject target) => Objects.Destroy(target);
}
