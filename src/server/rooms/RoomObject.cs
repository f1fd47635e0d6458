namespace Savannah.Server;

/// <summary>What the room remembers of an object, so that a late joiner can be given it as it is.</summary>
/// <param name="creation">Null for an object that is part of the scene.</param>
internal sealed class RoomObject(int viewId, CreateObject? creation = null)
{
    private readonly Queue<CallRelayed> _buffered = [];
    private byte[][] _state = [];

    public int ViewId => viewId;

    /// <summary>The actor number of the player whose object it is; null for the room's.</summary>
    public int? Owner => creation is { PlayerOwned: true } ? ViewIds.CreatorOf(viewId) : null;

    public void Buffer(CallRelayed call)
    {
        if (_buffered.Count == RoomLimits.BufferedCallsPerObject)
            _buffered.Dequeue();
        _buffered.Enqueue(call);
    }

    /// <summary>A stream that has fallen silent keeps its last state: an idle animal still stands somewhere.</summary>
    /// <remarks>
    /// The state is copied into arrays of the object's own, kept from one packet to the next while their sizes hold,
    /// so that the packet dies young: held, ten packets a second of every player would outlive the collections of
    /// the youngest garbage and make each of them slower.
    /// </remarks>
    public void Remember(byte[][] parts)
    {
        if (_state.Length != parts.Length)
        {
            byte[][] resized = new byte[parts.Length][];
            for (int i = 0; i < resized.Length; i++)
                resized[i] = i < _state.Length ? _state[i] : [];
            _state = resized;
        }

        for (int i = 0; i < parts.Length; i++)
        {
            byte[] part = parts[i];
            if (part.Length == 0)
                continue;
            if (_state[i].Length != part.Length)
                _state[i] = new byte[part.Length];
            part.CopyTo(_state[i], 0);
        }
    }

    public void Replay(Peer newcomer)
    {
        if (creation is not null)
            newcomer.Send(creation);
        if (_state.Length > 0)
            newcomer.Send(new StreamStates([new ObjectState(viewId, _state)]));
        foreach (CallRelayed call in _buffered)
            newcomer.Send(call);
    }
}
