namespace Savannah.Online;

/// <summary>
/// Makes an object the same object on every client of a room. Remote calls and streams are addressed to it. On an
/// object that no room knows it does nothing, and the object is this client's own.
/// </summary>
public sealed class NetworkView : Component
{
    private byte[][] _lastSent = [];

    /// <summary>
    /// The object's number in the room, or 0. Content gives each object that is part of the scene a number of its own
    /// below 1000; those belong to the master.
    /// </summary>
    [NotCopied]
    public int ViewId { get; set; }

    /// <summary>
    /// The object belongs to the player who creates it, and goes with him. Otherwise it is the room's.
    /// </summary>
    public bool PlayerOwned { get; set; }

    /// <summary>The components whose state goes from the owner to the copies. Every copy must list the same.</summary>
    public List<IStateStream> Observed { get; } = [];

    /// <summary>This client controls the object. It is known before the object wakes.</summary>
    public bool IsMine
    {
        get => ViewIds.IsOfScene(ViewId) ? Room.IsMaster : field;
        internal set;
    } = true;

    /// <summary>The values that the creator gave. They are there before the object wakes.</summary>
    public RoomValues Data { get; internal set; } = RoomValues.Empty;

    public int CreatorActor => ViewIds.CreatorOf(ViewId);

    /// <summary>The player who controls the object; null outside a room, and once he has left.</summary>
    public RoomPlayer? Owner => PlayerOwned ? Room.FindPlayer(CreatorActor) : Room.Master;

    /// <summary>
    /// Runs the call's handler on copies of this object. Outside a room there is only this one.
    /// </summary>
    public void Call(RemoteCall call, CallTarget target) => Send(call, target, []);

    /// <inheritdoc cref="Call(RemoteCall, CallTarget)"/>
    public void Call<T>(RemoteCall<T> call, CallTarget target, T argument) where T : notnull =>
        Send(call, target, [argument]);

    /// <inheritdoc cref="Call(RemoteCall, CallTarget)"/>
    public void Call<T1, T2>(RemoteCall<T1, T2> call, CallTarget target, T1 first, T2 second)
        where T1 : notnull where T2 : notnull =>
        Send(call, target, [first, second]);

    /// <inheritdoc cref="Call(RemoteCall, CallTarget)"/>
    public void Call<T1, T2, T3>(RemoteCall<T1, T2, T3> call, CallTarget target, T1 first, T2 second, T3 third)
        where T1 : notnull where T2 : notnull where T3 : notnull =>
        Send(call, target, [first, second, third]);

    protected override void OnWake()
    {
        if (ViewIds.IsOfScene(ViewId))
            Room.Objects.Register(this);
    }

    protected override void OnDestroy() => Room.Objects.Withdraw(this);

    /// <summary>False when nothing here knows a call of that name with those arguments.</summary>
    internal bool Run(string name, Caller caller, byte[] encoded)
    {
        if (ValueCodec.Decode(encoded) is not { } arguments)
            return false;

        bool matched = false;
        foreach (NetworkBehaviour behaviour in Behaviours())
        {
            if (behaviour.View != this)
                continue;

            CallOutcome outcome = behaviour.RunCall(name, caller, new RoomValues(arguments));
            matched |= outcome is not (CallOutcome.Unknown or CallOutcome.Mismatched);
        }

        return matched;
    }

    /// <summary>
    /// Null when there is nothing new: the service remembers the last state for those who join later.
    /// </summary>
    internal byte[][]? WriteState()
    {
        if (Observed.Count == 0 || !SceneObject.IsActiveInHierarchy)
            return null;

        byte[][] parts = [.. Observed.Select(Write)];
        if (parts.Length == _lastSent.Length && parts.Zip(_lastSent).All(pair => pair.First.SequenceEqual(pair.Second)))
            return null;

        return _lastSent = parts;
    }

    internal void ReadState(byte[][] parts)
    {
        foreach ((IStateStream stream, byte[] part) in Observed.Zip(parts))
        {
            if (IsPresent(stream) && ValueCodec.Decode(part) is [_, ..] values)
                Guard.Run(new RoomValues(values), stream.ReadState);
        }
    }

    // All copies of an object are made alike, so a call that nothing here declares is taken nowhere: a fault of ours.
    private void Send(DeclaredCall call, CallTarget target, ReadOnlySpan<object> arguments)
    {
        if (!Declares(call))
            EngineLog.Error($"Nothing on {SceneObject.Name} takes the remote call {call.Name}.");

        byte[] encoded = ValueCodec.Encode(arguments);
        bool onlyHere = target == CallTarget.Master && Room.IsMaster;
        if (!onlyHere && Room.FindView(ViewId) == this)
            Room.Objects.Send(new SendCall(ViewId, call.Name, target, encoded));
        if (onlyHere || target is CallTarget.All or CallTarget.AllBuffered)
            Run(call.Name, new Caller(Room.Objects.LocalActor, Room.IsMaster, IsMine), encoded);
    }

    private bool Declares(DeclaredCall call)
    {
        foreach (NetworkBehaviour behaviour in Behaviours())
        {
            if (behaviour.View == this && behaviour.Knows(call))
                return true;
        }

        return false;
    }

    private List<NetworkBehaviour> Behaviours() =>
        SceneObject.GetAllInChildren<NetworkBehaviour>(includeInactive: true);

    private static byte[] Write(IStateStream stream)
    {
        byte[] part = [];
        if (IsPresent(stream))
            Guard.Run(() => part = ValueCodec.Encode(stream.WriteState()));
        return part;
    }

    private static bool IsPresent(IStateStream stream) => stream is not Component component || component.Exists();
}
