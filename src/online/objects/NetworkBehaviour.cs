namespace Savannah.Online;

/// <summary>
/// A component that takes part in rooms. While its object is active it hears of everything that happens to the
/// connection and the room; if there is a <see cref="NetworkView"/> on or above it, it sends and takes remote calls.
/// </summary>
public abstract class NetworkBehaviour : Component
{
    private RemoteCalls? _calls;

    public NetworkView? View => field = field.IfExists() ?? GetInParents<NetworkView>();

    /// <summary>This client controls the object. True of an object without a view.</summary>
    public bool IsMine => View?.IsMine ?? true;

    /// <summary>0 for an object that no room knows.</summary>
    public int ViewId => View?.ViewId ?? 0;

    /// <summary>Inside the handler of a remote call: who sent it.</summary>
    protected Caller Caller { get; private set; }

    /// <summary>Sends a remote call to copies of this object. Without a view nothing happens.</summary>
    public void Call(string name, CallTarget target, params ReadOnlySpan<object> arguments) =>
        View?.Call(name, target, arguments);

    /// <summary>
    /// Lists the remote calls that this component takes. It is asked once, when the first call comes.
    /// </summary>
    protected virtual void DeclareCalls(RemoteCalls calls) { }

    /// <summary>On every client, when the room has created this object: after it has woken, before it starts.</summary>
    protected internal virtual void OnNetworkSpawn() { }

    /// <summary>The service is ready for matchmaking.</summary>
    protected internal virtual void OnConnectedToRooms() { }

    protected internal virtual void OnConnectFailed(ConnectFailure failure) { }

    /// <summary>The connection has dropped. <see cref="OnLeftRoom"/> is not called for that.</summary>
    protected internal virtual void OnDisconnectedFromRooms() { }

    /// <summary>After a join or a creation. The room's objects are next in the queue.</summary>
    protected internal virtual void OnJoinedRoom() { }

    protected internal virtual void OnJoinFailed(EntryKind kind) { }

    /// <summary>The service has confirmed <see cref="Room.Leave"/>. The room's objects are destroyed next.</summary>
    protected internal virtual void OnLeftRoom() { }

    protected internal virtual void OnPlayerJoined(RoomPlayer player) { }

    /// <summary>His objects are still there.</summary>
    protected internal virtual void OnPlayerLeft(RoomPlayer player) { }

    /// <summary>Comes just before <see cref="OnPlayerLeft"/> for the old master.</summary>
    protected internal virtual void OnMasterChanged(RoomPlayer master) { }

    /// <summary>For every write, this client's own too.</summary>
    protected internal virtual void OnRoomPropertiesChanged(RoomProperties changes) { }

    internal void RunCall(string name, Caller caller, RoomValues arguments)
    {
        if (_calls is null)
            DeclareCalls(_calls = new RemoteCalls());

        // A handler may send a call that runs here at once.
        Caller outer = Caller;
        Caller = caller;
        Guard.Run(() => _calls.Run(name, caller, arguments));
        Caller = outer;
    }
}
