namespace Savannah.Online;

/// <summary>
/// A component that takes part in rooms. While its object is active it hears of everything that happens to the
/// connection and the room; if there is a <see cref="NetworkView"/> on or above it, it sends and takes remote calls.
/// </summary>
public abstract class NetworkBehaviour : Component
{
    public NetworkView? View => field = field.IfExists() ?? GetInParents<NetworkView>();

    /// <summary>This client controls the object. True of an object without a view.</summary>
    public bool IsMine => View?.IsMine ?? true;

    /// <summary>0 for an object that no room knows.</summary>
    public int ViewId => View?.ViewId ?? 0;

    /// <summary>Inside the handler of a remote call: who sent it.</summary>
    protected Caller Caller { get; private set; }

    /// <summary>Inside the handler of a remote call: this game sent it itself.</summary>
    protected bool IsOwnCall => Caller.Actor == Room.Objects.LocalActor;

    private bool _isRefused;

    private RemoteCalls Calls
    {
        get
        {
            if (field is null)
                DeclareCalls(field = new RemoteCalls());
            return field;
        }
    }

    /// <summary>Sends a remote call to copies of this object. Without a view nothing happens.</summary>
    public void Call(RemoteCall call, CallTarget target) => View?.Call(call, target);

    /// <inheritdoc cref="Call(RemoteCall, CallTarget)"/>
    public void Call<T>(RemoteCall<T> call, CallTarget target, T argument) where T : notnull =>
        View?.Call(call, target, argument);

    /// <inheritdoc cref="Call(RemoteCall, CallTarget)"/>
    public void Call<T1, T2>(RemoteCall<T1, T2> call, CallTarget target, T1 first, T2 second)
        where T1 : notnull where T2 : notnull =>
        View?.Call(call, target, first, second);

    /// <inheritdoc cref="Call(RemoteCall, CallTarget)"/>
    public void Call<T1, T2, T3>(RemoteCall<T1, T2, T3> call, CallTarget target, T1 first, T2 second, T3 third)
        where T1 : notnull where T2 : notnull where T3 : notnull =>
        View?.Call(call, target, first, second, third);

    /// <summary>
    /// Lists the remote calls that this component takes. It is asked once, when the first call comes or is sent.
    /// </summary>
    protected virtual void DeclareCalls(RemoteCalls calls) { }

    /// <summary>
    /// Inside the handler of a peer's remote call: it asks for what play can't give here and now, so it is dropped as
    /// his mistake, like a call that matches nothing.
    /// </summary>
    protected void Refuse() => _isRefused = true;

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

    /// <summary>Whether this component declares that very call, to take it or to let it pass.</summary>
    internal bool Knows(DeclaredCall call) => Calls.Knows(call);

    internal CallOutcome RunCall(string name, Caller caller, RoomValues arguments)
    {
        RemoteCalls calls = Calls;

        // A handler may send a call that runs here at once. One that throws has still been taken.
        (Caller outer, bool wasRefused) = (Caller, _isRefused);
        (Caller, _isRefused) = (caller, false);
        var outcome = CallOutcome.Ran;
        Guard.Run(() => outcome = calls.Run(name, caller, arguments));
        if (_isRefused)
            outcome = CallOutcome.Mismatched;
        (Caller, _isRefused) = (outer, wasRefused);
        return outcome;
    }
}
