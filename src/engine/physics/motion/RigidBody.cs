using System.Runtime.InteropServices;

namespace Savannah.Engine;

/// <summary>
/// Moves its object by a velocity in every physics step, stopped by whatever its colliders meet: the boxes, spheres and
/// capsules on it and below it. The transform is the truth, so the game may place, turn or reparent the object at any
/// time. Physics never turns a body, and never lets it bounce or slide on ground that it can stand on.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>In metres a second. On ground the vertical part is 0, also on a slope.</summary>
    [NotCopied]
    public Vector3 Velocity { get; set; }

    /// <summary>In kilograms.</summary>
    public float Mass { get; set; } = 1;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by the game alone, and loses its velocity.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Leaves the height to the game: neither gravity nor the ground changes it.</summary>
    public bool FreezeHeight { get; set; }

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>How hard the ground brakes the body, in multiples of gravity; 0 is ice.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The steepest ground that the body climbs and rests on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 50;

    /// <summary>The highest ledge that the body rides over, in metres before scaling.</summary>
    public float StepOffset { get; set; } = 0.3f;

    public bool IsGrounded { get; private set; }

    internal List<ConvexCollider> Parts { get; } = [];

    /// <param name="impulse">In newton seconds.</param>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    internal void Simulate(float seconds)
    {
        if (IsKinematic || !float.IsFinite(Velocity.LengthSquared()))
        {
            (Velocity, IsGrounded) = (default, false);
            return;
        }

        Vector3 velocity = (Velocity + (UseGravity ? Physics.Gravity * seconds : default)) / (1 + Drag * seconds);
        if (FreezeHeight)
            velocity.Y = 0;

        PhysicsWorld world = World.Current.Physics;
        var footing = new Footing(SlopeLimit, StepOffset * Transform.WorldScale.Y)
        {
            Clings = IsGrounded && UseGravity && velocity.Y < 0,
            KeepsHeight = FreezeHeight,
            Touches = world.Collisions,
        };
        Vector3 moved = world.Mover.Move(Transform, CollectionsMarshal.AsSpan(Parts), velocity * seconds, footing);
        if (moved != Vector3.Zero)
            Transform.Position += FreezeHeight ? moved.Flat : moved;

        IsGrounded = world.Mover.IsGrounded && velocity.Y <= 0;
        Velocity = Slowed(velocity, world.Mover.Deflection, seconds);
    }

    protected override void OnEnable()
    {
        World.Current.Physics.Bodies.Add(this);
        World.Current.Physics.Interpolator.Add(Transform);
        Collider.FindOwners(SceneObject);
    }

    protected override void OnDisable()
    {
        World.Current.Physics.Bodies.Remove(this);
        World.Current.Physics.Interpolator.Remove(Transform);
        Collider.FindOwners(SceneObject);
    }

    private Vector3 Slowed(Vector3 velocity, Vector3 deflection, float seconds)
    {
        Vector3 wall = deflection.Normalized;
        velocity -= wall * MathF.Min(Vector3.Dot(velocity, wall), 0);
        return IsGrounded
            ? Maths.MoveTowards(velocity.Flat, Vector3.Zero, Friction * -Physics.Gravity.Y * seconds)
            : velocity;
    }
}
