namespace Savannah.Engine;

/// <summary>A baked movement of named objects. It never changes, so any number of animators share it.</summary>
public sealed class AnimationClip
{
    // Frame after frame, so that one sample reads two neighbouring runs of memory.
    private readonly Vector4[] _keys;
    private readonly int _intervals;

    internal AnimationClip(ClipBuilder source, Track[] tracks, Vector4[] keys, ClipEvent[] events)
    {
        (Name, Length, Loops, Stride) = (source.Name, source.Length, source.Loops, source.Stride);
        (RootVelocity, RootTurn) = (source.RootVelocity, source.RootTurn);
        (Tracks, _keys, _intervals, EventsInOrder) = (tracks, keys, source.Intervals, events);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <inheritdoc cref="ClipBuilder.Stride"/>
    public float Stride { get; }

    /// <inheritdoc cref="ClipBuilder.RootVelocity"/>
    public Vector3 RootVelocity { get; private set; }

    /// <inheritdoc cref="ClipBuilder.RootTurn"/>
    public float RootTurn { get; }

    public IReadOnlyList<ClipEvent> Events => EventsInOrder;

    internal ClipEvent[] EventsInOrder { get; private set; }

    internal Track[] Tracks { get; }

    /// <summary>The same movement, raising an event at each of some phases as well.</summary>
    public AnimationClip WithEvent(string eventName, params float[] phases)
    {
        var copy = (AnimationClip)MemberwiseClone();
        IEnumerable<ClipEvent> added =
            phases.Select(phase => new ClipEvent(eventName) { Phase = Maths.Clamp01(phase) });
        copy.EventsInOrder = [.. EventsInOrder.Concat(added).OrderBy(clipEvent => clipEvent.Phase)];
        return copy;
    }

    /// <summary>The same movement, carrying its object along as well.</summary>
    public AnimationClip WithRootVelocity(Vector3 velocity)
    {
        var copy = (AnimationClip)MemberwiseClone();
        copy.RootVelocity = velocity;
        return copy;
    }

    /// <summary>Writes each track's value at a phase in 0..1 into its slot of a pose.</summary>
    internal void Sample(float phase, int[] slots, Span<Vector4> pose)
    {
        float position = phase * _intervals;
        int frame = Math.Min((int)position, _intervals - 1);
        ReadOnlySpan<Vector4> before = _keys.AsSpan(frame * slots.Length, slots.Length);
        ReadOnlySpan<Vector4> after = _keys.AsSpan((frame + 1) * slots.Length, slots.Length);
        for (int track = 0; track < slots.Length; track++)
            pose[slots[track]] = Vector4.Lerp(before[track], after[track], position - frame);
    }
}
