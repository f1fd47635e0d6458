namespace Savannah.Online;

/// <summary>Streams the owner's local position and rotation, and lets the copies glide after them.</summary>
public class TransformSync : NetworkBehaviour, IStateStream
{
    private (Vector3 Position, Quaternion Rotation)? _target;

    /// <summary>The share of the remaining distance that a copy covers in a second.</summary>
    public float PositionSpeed { get; set; } = 10;

    /// <summary>The share of the remaining turn that a copy makes in a second.</summary>
    public float RotationSpeed { get; set; } = 10;

    /// <summary>A copy that is farther behind than this jumps, in metres.</summary>
    public float TeleportDistance { get; set; } = 8;

    /// <summary>While this is off the owner sends nothing, and the copies settle where it last was.</summary>
    public bool IsSending { get; set; } = true;

    public object[] WriteState() => IsSending ? [Transform.LocalPosition, Transform.LocalRotation] : [];

    public void ReadState(RoomValues state)
    {
        if (!state.TryGet(0, out Vector3 position) || !state.TryGet(1, out Quaternion rotation))
            return;
        if (!Room.Objects.Admits(Transform.Parent?.TransformPoint(position) ?? position))
        {
            Room.Objects.Strays.AddState(ViewId, position);
            return;
        }

        // The first state says where the object is, not where it is going.
        if (_target is null)
            (Transform.LocalPosition, Transform.LocalRotation) = (position, rotation.Normalized);
        _target = (position, rotation.Normalized);
    }

    protected override void OnEnable() => _target = null;

    // Real time: the others play on while this game is paused.
    protected override void OnFrame()
    {
        if (_target is not var (position, rotation) || IsMine)
            return;

        Vector3 next = Maths.Lerp(Transform.LocalPosition, position, Time.RealDelta * PositionSpeed);
        Transform.LocalPosition = Vector3.Distance(next, position) <= TeleportDistance ? next : position;
        Transform.LocalRotation = Maths.Lerp(Transform.LocalRotation, rotation, Time.RealDelta * RotationSpeed);
    }
}
