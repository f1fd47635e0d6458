namespace Savannah.Content;

/// <summary>Curves a creature's back, neck and tail into its turns, on top of whatever its animator plays.</summary>
public sealed class TurnBend : Component
{
    /// <summary>The turn at which the bend is full, in degrees a second.</summary>
    private const float FullTurnRate = 150;

    /// <summary>How quickly the body follows a change of turn, per second.</summary>
    private const float Agility = 7;

    private static readonly (Bone Bone, float Degrees)[] Curve =
    [
        (Bone.Spine, 8), (Bone.Chest, 8), (Bone.Neck, 11), (Bone.Head, 10),
        (Bone.Tail, -16), (Bone.TailMiddle, -12), (Bone.TailEnd, -12),
    ];

    private float _heading;
    private float _bend;

    public Animator Animator { get; set; } = null!;

    public SkinnedMeshRenderer Skin { get; set; } = null!;

    protected override void OnStart() => _heading = Transform.EulerAngles.Y;

    protected override void OnLateFrame()
    {
        float heading = Transform.EulerAngles.Y, turn = Maths.DeltaAngle(_heading, heading);
        _heading = heading;

        // Unless the animator has just posed the bones afresh, the bend would pile up from frame to frame.
        if (Time.Delta == 0 || Animator is not { Enabled: true, Graph: not null })
            return;

        float wanted = Animator.CurrentState.HasTag("Death") ? 0 : Math.Clamp(turn / Time.Delta / FullTurnRate, -1, 1);
        _bend = Maths.Lerp(_bend, wanted, Agility * Time.Delta);
        if (MathF.Abs(_bend) < 0.01f)
            return;

        foreach ((Bone bone, float degrees) in Curve)
            Skin.Bones[(int)bone].Rotate(0, degrees * _bend, 0);
    }
}
