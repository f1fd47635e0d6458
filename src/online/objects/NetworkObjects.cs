namespace Savannah.Online;

/// <summary>The networked objects of one world: creates and destroys them, and routes their messages.</summary>
internal sealed class NetworkObjects(RoomClient client)
{
    /// <summary>The number under which a game that is in no room creates objects.</summary>
    private const int LoneActor = 1;

    private readonly Dictionary<int, NetworkView> _views = [];
    private int _lastSerial;

    public Func<string, Template?>? FallbackTemplates { get; set; }

    /// <summary>What peers sent that this game doesn't take, and was dropped.</summary>
    public StrayCalls Strays { get; } = new();

    /// <summary>Where the objects of the present room can be; null while the game has not said.</summary>
    public Bounds? Expanse { get; set; }

    public int LocalActor => client.Current?.LocalPlayer.Actor ?? LoneActor;

    public NetworkView? Find(int viewId) => _views.GetValueOrDefault(viewId);

    public void Register(NetworkView view) => _views[view.ViewId] = view;

    /// <summary>Forgets a view. If this client controls it, the other clients lose their copies too.</summary>
    public void Withdraw(NetworkView view)
    {
        if (Find(view.ViewId) != view)
            return;

        _views.Remove(view.ViewId);
        if (view.IsMine && !ViewIds.IsOfScene(view.ViewId))
            Send(new DestroyObject(view.ViewId));
    }

    public SceneObject? Instantiate(string name, byte[] data)
    {
        if (FindTemplate(name) is not var (template, playerOwned))
            return Fail($"Object not found in scene or resources: {name}");
        if (!playerOwned && !Room.IsMaster)
            return Fail($"Only the master can create {name}.");
        if (NextViewId() is not { } viewId)
            return Fail($"There is no view id left for {name}.");

        // The others must have the object before any call that it sends as it wakes.
        var creation = new CreateObject(viewId, name, playerOwned, data);
        Send(creation);
        return Spawn(template, creation, fromPeer: false);
    }

    public void Destroy(SceneObject target)
    {
        if (target.Get<NetworkView>() is { } view)
        {
            if (!view.IsMine)
                return;

            Withdraw(view);
        }

        target.Destroy();
    }

    public void Receive(IRoomEvent message)
    {
        switch (message)
        {
            case CreateObject creation:
                if (FindTemplate(creation.Template) is var (template, playerOwned)
                    && playerOwned == creation.PlayerOwned)
                    Spawn(template, creation, fromPeer: true);
                else
                    Fail($"Object not found in scene or resources: {creation.Template}");
                break;
            case DestroyObject destruction when _views.Remove(destruction.ViewId, out NetworkView? view):
                view.SceneObject.Destroy();
                break;
            case CallRelayed call:
                if (Find(call.ViewId) is { } target && !target.Run(call.Name, call.Caller, call.Arguments))
                    Strays.Add(call);
                break;
            case StreamStates stream:
                foreach (ObjectState state in stream.States)
                    Find(state.ViewId)?.ReadState(state.Parts);
                break;
        }
    }

    public void SendStates()
    {
        List<ObjectState>? states = null;
        foreach (NetworkView view in _views.Values)
        {
            if (view.IsMine && view.WriteState() is { } parts)
                (states ??= []).Add(new ObjectState(view.ViewId, parts));
        }

        if (states is not null)
            Send(new StreamStates([.. states]));
    }

    public void Send(IRoomRequest request)
    {
        if (client.Current is not null)
            client.Send(request);
    }

    public void FollowMaster()
    {
        foreach (NetworkView view in _views.Values.Where(view => !view.PlayerOwned))
            view.IsMine = Room.IsMaster;
    }

    /// <summary>Whether a peer may put an object there: a finite point, within the expanse when there is one.</summary>
    public bool Admits(Vector3 point) =>
        float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z) && Expanse?.Contains(point) != false;

    /// <summary>Destroys everything that was created in the room that has just been left.</summary>
    public void Clear()
    {
        Strays.Flush();
        Expanse = null;
        _lastSerial = 0;
        foreach (NetworkView view in _views.Values.Where(view => !ViewIds.IsOfScene(view.ViewId)).ToList())
        {
            _views.Remove(view.ViewId);
            view.SceneObject.Destroy();
        }
    }

    private static SceneObject? Fail(string message)
    {
        EngineLog.Error(message);
        return null;
    }

    // The name may come from a peer: only templates that content has given a view can be had by it.
    private (Template Template, bool PlayerOwned)? FindTemplate(string name) =>
        (Assets.Load<Template>(name) ?? FallbackTemplates?.Invoke(name)) is { } template
        && template.Prototype.Get<NetworkView>() is { } view
            ? (template, view.PlayerOwned)
            : null;

    // Ids go round, so that a late message for a destroyed object doesn't meet its successor.
    private int? NextViewId()
    {
        for (int tries = 1; tries < ViewIds.PerActor; tries++)
        {
            _lastSerial = _lastSerial % (ViewIds.PerActor - 1) + 1;
            int viewId = LocalActor * ViewIds.PerActor + _lastSerial;
            if (!_views.ContainsKey(viewId))
                return viewId;
        }

        return null;
    }

    private SceneObject? Spawn(Template template, CreateObject creation, bool fromPeer)
    {
        if (ValueCodec.Decode(creation.Data) is not [Vector3 position, Quaternion rotation, .. var data])
            return null;
        if (fromPeer && !Admits(position))
        {
            Strays.Add(creation, position);
            return null;
        }

        SceneObject instance = template.Instantiate(position, rotation.Normalized, prepare: dormant =>
        {
            var view = dormant.Require<NetworkView>();
            view.ViewId = creation.ViewId;
            view.Data = new RoomValues(data);
            view.IsMine = view.PlayerOwned ? view.CreatorActor == LocalActor : Room.IsMaster;
            Register(view);
        });

        foreach (NetworkBehaviour behaviour in instance.GetAllInChildren<NetworkBehaviour>())
            Guard.Run(behaviour, static behaviour => behaviour.OnNetworkSpawn());
        return instance;
    }
}
