namespace Savannah.Server;

// The room's objects: who may create, stream and destroy them, and the calls that are addressed to them.
internal sealed partial class LiveRoom
{
    /// <summary>In the order of their creation, in which a newcomer needs them: a pet looks for its player.</summary>
    private readonly OrderedDictionary<int, RoomObject> _objects = [];

    private bool Controls(Member member, RoomObject target) =>
        target.Owner is { } owner ? owner == member.Actor : IsMaster(member);

    /// <summary>An object of the scene is never created, so the room learns of it when it is first addressed.</summary>
    private RoomObject? Find(int viewId) =>
        _objects.GetValueOrDefault(viewId)
        ?? (ViewIds.IsOfScene(viewId) ? _objects[viewId] = new RoomObject(viewId) : null);

    private void Create(Member sender, CreateObject creation)
    {
        var created = new RoomObject(creation.ViewId, creation);
        if (ViewIds.CreatorOf(created.ViewId) != sender.Actor || !Controls(sender, created)
            || _objects.ContainsKey(created.ViewId))
        {
            sender.Peer.Refuse("it created an object under an id that isn't its own to give");
            return;
        }

        // A player's animal carries the name that is shown over it.
        if (creation.PlayerOwned && ValueCodec.Decode(creation.Data) is { } values
            && !values.OfType<string>().All(PlayerName.IsShowable))
        {
            sender.Peer.Refuse("it created an object with a name that has characters that no name shows");
            return;
        }

        int alike = _objects.Values.Count(other => other.Owner == created.Owner && !ViewIds.IsOfScene(other.ViewId));
        if (alike >= (creation.PlayerOwned ? RoomLimits.ObjectsPerPlayer : RoomLimits.ObjectsOfRoom))
        {
            sender.Peer.Drop("it created too many objects");
            return;
        }

        _objects[created.ViewId] = created;
        Broadcast(creation, except: sender);
    }

    private void Destroy(RoomObject target, Member sender)
    {
        _objects.Remove(target.ViewId);
        Broadcast(new DestroyObject(target.ViewId), except: sender);
    }

    private void Relay(Member sender, RoomObject target, SendCall call)
    {
        var caller = new Caller(sender.Actor, IsMaster(sender), Controls(sender, target));
        var relayed = new CallRelayed(call.ViewId, call.Name, caller, call.Arguments);
        switch (call.Target)
        {
            // A sender who has only just become the master doesn't know yet, and hasn't run the call himself.
            case CallTarget.Master:
                _members[0].Peer.Send(relayed);
                break;
            case CallTarget.AllBuffered when !caller.IsOwner:
                sender.Peer.Refuse("it sent a buffered call for an object that it doesn't control");
                break;
            default:
                if (call.Target == CallTarget.AllBuffered)
                    target.Buffer(relayed);
                Broadcast(relayed, except: sender);
                break;
        }
    }

    private void Relay(Member sender, StreamStates stream)
    {
        // Nearly always every state is the sender's to stream, and the stream goes on as it came.
        List<ObjectState>? accepted = null;
        for (int i = 0; i < stream.States.Length; i++)
        {
            ObjectState state = stream.States[i];
            RoomObject? target = Find(state.ViewId);
            bool isControlled = target is not null && Controls(sender, target);
            if (isControlled)
                target!.Remember(state.Parts);
            else if (target is not null)
                sender.Peer.Refuse("it streamed an object that it doesn't control");

            if (!isControlled && accepted is null)
                accepted = [.. stream.States[..i]];
            else if (isControlled && accepted is not null)
                accepted.Add(state);
        }

        if (accepted is null)
            Broadcast(stream, except: sender);
        else if (accepted.Count > 0)
            Broadcast(new StreamStates([.. accepted]), except: sender);
    }
}
