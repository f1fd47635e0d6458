/*
 * Keeps one room client and one set of networked objects for each world and joins them to the
 * scene. Connect only notes the wish and a deadline; a later Receive opens the connection once
 * there is a session, or reports failure, and then pumps the client. The pump raises the events
 * subscribed to in the constructor, which go to the behaviours found in the scenes. Stream sends
 * object states at a steady pace while in a room.
 */
using System.Runtime.CompilerServices;

namespace Savannah.Online;

/// <summary>Ties one world to its room client: passes the client's events on to the scene, and drives it.</summary>
internal sealed class RoomDriver
{
    /// <summary>Longer than the back-end's pause between two attempts to log in.</summary>
    private const int LoginPatienceMilliseconds = 10_000;

    /// <summary>Seconds between two sendings of the streams.</summary>
    private const float StreamPeriod = 0.1f;

    /// <summary>
    /// Keys are held weakly, so an entry here does not keep its world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, RoomDriver> Drivers = [];

    private (string GameVersion, long Deadline)? _awaitingLogin;
    private RoomPump? _pump;
    private float _sinceStream;

    private RoomDriver(World world)
    {
        Client = new RoomClient(world.Host.Clock);
        Objects = new NetworkObjects(Client);

        Client.Connected += () => Tell(listener => listener.OnConnectedToRooms());
        Client.ConnectFailed += FailToConnect;
        Client.Disconnected += () => EndStay(listener => listener.OnDisconnectedFromRooms());
        Client.Joined += () => Tell(listener => listener.OnJoinedRoom());
        Client.JoinFailed += kind => Tell(listener => listener.OnJoinFailed(kind));
        Client.Left += () => EndStay(listener => listener.OnLeftRoom());
        Client.PlayerJoined += player => Tell(listener => listener.OnPlayerJoined(player));
        Client.PlayerLeft += player => Tell(listener => listener.OnPlayerLeft(player));
        Client.PropertiesChanged += changes => Tell(listener => listener.OnRoomPropertiesChanged(changes));
        Client.ObjectMessage += message => Guard.Run(message, Objects.Receive);
        Client.MasterChanged += master =>
        {
            // Comes before the listeners are told, so that their handlers run after the objects
            // have followed the new master.
            Objects.FollowMaster();
            Tell(listener => listener.OnMasterChanged(master));
        };
    }

    public RoomClient Client { get; }

    public NetworkObjects Objects { get; }

    public Session? Session { get; set; }

    public static RoomDriver Of(World world) => Drivers.GetValue(world, static world => new RoomDriver(world));

    public void Connect(string gameVersion)
    {
        // A repeated call replaces the version and restarts the wait, even when the pump already
        // exists.
        _awaitingLogin = (gameVersion, Environment.TickCount64 + LoginPatienceMilliseconds);
        if (_pump.Exists())
            return;

        var host = new SceneObject(nameof(RoomPump));
        host.KeepAcrossScenes();
        _pump = host.Add<RoomPump>();
    }

    public void Receive()
    {
        if (_awaitingLogin is var (gameVersion, deadline)
            && (Session is not null || Environment.TickCount64 > deadline))
        {
            // Cleared before the outcome is reported, so that a listener that calls Connect again
            // on failure keeps its new wait.
            _awaitingLogin = null;
            if (Session is null)
                FailToConnect(ConnectFailure.NotLoggedIn);
            else
                Client.Connect(Session, gameVersion);
        }

        Client.Pump();
    }

    public void Stream(float elapsed)
    {
        // Time adds up outside a room too, so the first states may go out at once on entry.
        _sinceStream += elapsed;
        if (_sinceStream < StreamPeriod || Client.Current is null)
            return;

        // Keeps only the remainder: after 0.25 s one sending goes out and about 0.05 s is carried
        // over, so missed periods cause no burst.
        _sinceStream %= StreamPeriod;
        Objects.SendStates();
    }

    private static void FailToConnect(ConnectFailure failure) => Tell(listener => listener.OnConnectFailed(failure));

    // Such events are rare, so a search is cheaper than having every behaviour sign in and out.
    private static void Tell(Action<NetworkBehaviour> callback)
    {
        foreach (NetworkBehaviour listener in Scenes.FindAll<NetworkBehaviour>())
            Guard.Run(listener, callback);
    }

    private void EndStay(Action<NetworkBehaviour> callback)
    {
        // Listeners hear of the end before the objects are cleared.
        Tell(callback);
        Objects.Clear();
    }
}
