namespace Savannah.Engine;

/// <summary>An upright capsule that moves only when told to, sliding along whatever is in its way.</summary>
public sealed class CharacterController : ConvexCollider
{
    private float _fallSpeed;

    /// <summary>In metres before scaling.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip, in metres before scaling.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    /// <summary>The steepest ground that it climbs, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The highest ledge that it steps onto, in metres before scaling.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moves by a displacement, without gravity. A disabled controller stays where it is.</summary>
    public void Move(Vector3 motion) => Move(motion, clings: false);

    /// <summary>Walks for this frame or step at a horizontal velocity, keeping to the ground or falling.</summary>
    public void SimpleMove(Vector3 velocity)
    {
        _fallSpeed += Physics.Gravity.Y * Time.Delta;
        Move(velocity with { Y = _fallSpeed } * Time.Delta, clings: IsGrounded);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (_fallSpeed, IsGrounded) = (0, false);
        World.Current.Physics.Interpolator.Add(Transform);
        FindOwners(SceneObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Current.Physics.Interpolator.Remove(Transform);
        FindOwners(SceneObject);
    }

    private protected override Convex Measure(Vector3 center, Vector3 scale) =>
        Capsule(center, Vector3.Up, Height * scale.Y, Radius * MathF.Max(scale.X, scale.Z));

    private void Move(Vector3 motion, bool clings)
    {
        if (Entry is null || !float.IsFinite(motion.LengthSquared()))
            return;

        Mover mover = World.Current.Physics.Mover;
        var footing = new Footing(SlopeLimit, StepOffset * Transform.WorldScale.Y) { Clings = clings };
        Transform.Position += mover.Move(Transform, [this], motion, footing);
        IsGrounded = mover.IsGrounded;
        if (IsGrounded || mover.Deflection.Y > 0)
            _fallSpeed = 0;
    }
}
