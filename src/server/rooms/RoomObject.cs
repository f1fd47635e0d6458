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
    public void Remember(byte[][] parts)
    {
        byte[][] merged = [.. parts];
        for (int i = 0; i < Math.Min(merged.Length, _state.Length); i++)
        {
            if (merged[i].Length == 0)
                merged[i] = _state[i];
        }

        _state = merged;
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
