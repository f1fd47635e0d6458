namespace Savannah.Engine;

/// <summary>
/// Bakes a clip from functions of its phase, which runs from 0 to 1. A target is the name of a descendant of the
/// animator's object, or <see cref="Self"/>. Values are local and absolute; what a clip leaves out keeps its rest pose.
/// </summary>
/// <param name="length">In seconds.</param>
public sealed class ClipBuilder(string name, float length)
{
    /// <summary>The target that stands for the animator's own object.</summary>
    public const string Self = "";

    private readonly List<Action<float, ClipFrame>> _posers = [];
    private readonly List<ClipEvent> _events = [];

    public string Name => name;

    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool Loops { get; init; }

    /// <summary>
    /// The ground that one cycle covers at scale 1, in metres. Above 0, the clip's phase follows the distance that its
    /// object travels instead of the clock, so that feet don't slide.
    /// </summary>
    public float Stride { get; init; }

    /// <summary>Root motion along the object's own axes, in metres a second at scale 1.</summary>
    public Vector3 RootVelocity { get; init; }

    /// <summary>Root motion about the vertical, in degrees a second.</summary>
    public float RootTurn { get; init; }

    public float FramesPerSecond { get; init; } = 30;

    internal int Intervals => Math.Max((int)MathF.Ceiling(Length * FramesPerSecond), 1);

    /// <summary>Poses many targets at once, for a rig that is solved as a whole.</summary>
    public ClipBuilder Pose(Action<float, ClipFrame> poseAt)
    {
        _posers.Add(poseAt);
        return this;
    }

    public ClipBuilder Position(string target, Func<float, Vector3> at) =>
        Pose((phase, frame) => frame.Position(target, at(phase)));

    public ClipBuilder Rotation(string target, Func<float, Quaternion> at) =>
        Pose((phase, frame) => frame.Rotation(target, at(phase)));

    public ClipBuilder Scale(string target, Func<float, Vector3> at) =>
        Pose((phase, frame) => frame.Scale(target, at(phase)));

    public ClipBuilder Event(float phase, string eventName, float argument = 0)
    {
        _events.Add(new ClipEvent(eventName, argument) { Phase = Maths.Clamp01(phase) });
        return this;
    }

    public AnimationClip Build()
    {
        var frame = new ClipFrame(Intervals + 1);
        for (; frame.Index <= Intervals; frame.Index++)
        {
            foreach (Action<float, ClipFrame> poseAt in _posers)
                poseAt((float)frame.Index / Intervals, frame);
        }

        (Track[] tracks, Vector4[] keys) = frame.Interleave();
        return new AnimationClip(this, tracks, keys, [.. _events.OrderBy(clipEvent => clipEvent.Phase)]);
    }
}
