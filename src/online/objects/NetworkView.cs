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
    /// Runs the handler of that name on copies of this object. Outside a room there is only this one.
    /// </summary>
    public void Call(string name, CallTarget target, params ReadOnlySpan<object> arguments)
    {
        byte[] encoded = ValueCodec.Encode(arguments);
        bool onlyHere = target == CallTarget.Master && Room.IsMaster;
        if (!onlyHere && Room.FindView(ViewId) == this)
            Room.Objects.Send(new SendCall(ViewId, name, target, encoded));
        if (onlyHere || target is CallTarget.All or CallTarget.AllBuffered)
            Run(name, new Caller(Room.Objects.LocalActor, Room.IsMaster, IsMine), encoded);
    }

    protected override void OnWake()
    {
        if (ViewIds.IsOfScene(ViewId))
            Room.Objects.Register(this);
    }

    protected override void OnDestroy() => Room.Objects.Withdraw(this);

    internal void Run(string name, Caller caller, byte[] encoded)
    {
        if (ValueCodec.Decode(encoded) is not { } arguments)
            return;

        foreach (NetworkBehaviour behaviour in SceneObject.GetAllInChildren<NetworkBehaviour>(includeInactive: true))
        {
            if (behaviour.View == this)
                behaviour.RunCall(name, caller, new RoomValues(arguments));
        }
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

    private static byte[] Write(IStateStream stream)
    {
        byte[] part = [];
        if (IsPresent(stream))
            Guard.Run(() => part = ValueCodec.Encode(stream.WriteState()));
        return part;
    }

    private static bool IsPresent(IStateStream stream) => stream is not Component component || component.Exists();
}
