namespace Savannah.Engine;

/// <summary>What a moving thing can climb, and whom it tells of what it touches.</summary>
/// <param name="SlopeLimit">The steepest ground, in degrees.</param>
/// <param name="StepHeight">The highest ledge, in metres.</param>
internal readonly record struct Footing(float SlopeLimit, float StepHeight)
{
    /// <summary>After the move, keeps to ground that has fallen away no more steeply than the limit.</summary>
    public bool Clings { get; init; }

    /// <summary>Ground is ignored, because something else sets the height.</summary>
    public bool KeepsHeight { get; init; }

    public TouchTracker? Touches { get; init; }
}

/// <summary>
/// Carries shapes through the world for bodies and controllers alike. It advances in strides too short to pass through
/// anything, and after each pushes the shapes out again: straight up from ground, so that nothing creeps downhill or
/// loses pace, and sideways from walls, so that nothing climbs them.
/// </summary>
internal sealed class Mover
{
    /// <summary>Surfaces that are this many metres apart still count as touching.</summary>
    private const float Skin = 0.01f;

    /// <summary>Overlaps of fewer metres than this are left alone.</summary>
    private const float Slop = 2e-4f;

    /// <summary>A stride as a share of the thinnest shape's radius.</summary>
    private const float StrideShare = 0.5f;

    private const int MostStrides = 256;
    private const int Passes = 6;

    /// <summary>What is still wedged after this many passes is pushed along the normals, whatever the slope.</summary>
    private const int UprightPasses = 4;

    /// <summary>
    /// Creatures that overlap are eased apart by this many metres a pass, besides undoing the stride.
    /// </summary>
    private const float Jostle = 0.01f;

    /// <summary>What is turned or put into a rock comes out by this many metres a move, and is not flung.</summary>
    private const float Ejection = 0.15f;

    /// <summary>How far beyond its edge the top of a ledge is felt for, in metres.</summary>
    private const float Toehold = 0.03f;

    private readonly List<(ConvexCollider Part, Collider Obstacle)> _pairs = [];
    private Footing _footing;
    private float _groundCosine;
    private float _stride;
    private Vector3 _offset;

    /// <summary>The last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How far walls and ceilings pushed the last move back.</summary>
    public Vector3 Deflection { get; private set; }

    /// <summary>Returns how far the parts, which belong to <paramref name="root"/>, get along a motion.</summary>
    public Vector3 Move(Transform root, ReadOnlySpan<ConvexCollider> parts, Vector3 motion, in Footing footing)
    {
        (_footing, _offset, Deflection) = (footing, default, default);
        float slope = Math.Clamp(footing.SlopeLimit, 0, 85) * Maths.DegreesToRadians;
        _groundCosine = MathF.Cos(slope);
        float drop = footing.Clings ? motion.Flat.Length() * MathF.Tan(slope) + 2 * Skin : 0;
        Gather(root, parts, motion.Length() + drop);

        int strides = StridesFor(motion.Length());
        for (int i = 0; i < strides; i++)
        {
            _offset += motion / strides;
            PushOut(motion.Length() / strides);
        }

        Vector3 allowed = Maths.MoveTowards(Vector3.Zero, _offset.Flat, motion.Length() + Ejection);
        _offset = allowed with { Y = _offset.Y };
        if (drop > 0)
            Cling(drop);
        return _offset;
    }

    private int StridesFor(float distance) => (int)Math.Clamp(MathF.Ceiling(distance / _stride), 1, MostStrides);

    private void Gather(Transform root, ReadOnlySpan<ConvexCollider> parts, float reach)
    {
        PhysicsWorld world = World.Current.Physics;
        _pairs.Clear();
        _stride = float.MaxValue;
        foreach (ConvexCollider part in parts)
        {
            if (part.IsTrigger)
                continue;

            part.Entry!.Refresh();
            float thickness = MathF.Max(part.Shape.Thickness, Skin);
            _stride = MathF.Min(_stride, thickness * StrideShare);
            foreach (Collider other in world.Colliders.Near(part.Entry.Bounds.Padded(reach + thickness), LayerMask.All))
            {
                // What it carries is never in its way.
                if (!other.IsTrigger && world.Meet(part, other) && !other.Transform.IsWithin(root))
                    _pairs.Add((part, other));
            }
        }
    }

    private void PushOut(float stride)
    {
        IsGrounded = false;
        for (int pass = 0, pushes = 1; pass < Passes && pushes > 0; pass++)
        {
            pushes = 0;
            foreach ((ConvexCollider part, Collider obstacle) in _pairs)
            {
                if (Probe(part, obstacle, out Convex shape) is not { } contact)
                    continue;

                _footing.Touches?.Note(part, obstacle);
                float? lift = LiftOnto(obstacle, shape, contact);
                IsGrounded |= lift is not null;
                if (contact.Depth <= Slop || (lift is not null && _footing.KeepsHeight))
                    continue;

                pushes++;
                if (lift is { } height)
                    _offset.Y += height;
                else if (obstacle.IsCreature)
                    Deflect(Sideways(contact.Normal) * MathF.Min(contact.Depth, Jostle + (pass == 0 ? stride : 0)));
                else
                    Deflect(AwayFromWall(contact, upright: pass < UprightPasses));
            }
        }
    }

    private void Cling(float drop)
    {
        float height = _offset.Y;
        int strides = StridesFor(drop);
        for (int i = 0; i < strides; i++)
        {
            _offset.Y -= drop / strides;
            if (!Rise())
                continue;

            // The first rise is an estimate wherever the ground is not one plane.
            Rise();
            _offset.Y = MathF.Min(_offset.Y, height);
            IsGrounded = true;
            return;
        }

        _offset.Y = height;
    }

    private bool Rise()
    {
        bool risen = false;
        foreach ((ConvexCollider part, Collider obstacle) in _pairs)
        {
            if (Probe(part, obstacle, out Convex shape) is { Depth: >= 0 } contact
                && LiftOnto(obstacle, shape, contact) is { } lift)
            {
                _footing.Touches?.Note(part, obstacle);
                _offset.Y += lift;
                risen = true;
            }
        }

        return risen;
    }

    private Contact? Probe(ConvexCollider part, Collider obstacle, out Convex shape)
    {
        shape = part.Shape with { Center = part.Shape.Center + _offset };
        Convex padded = shape with { Radius = shape.Radius + Skin };
        if (!padded.Bounds.Overlaps(obstacle.Entry!.Bounds))
            return null;

        Contact contact = obstacle.Touch(padded);
        return contact.Touches ? contact with { Depth = contact.Depth - Skin } : null;
    }

    /// <summary>How far up the shape must go to stand on what it touches; null if that can't be stood on.</summary>
    private float? LiftOnto(Collider obstacle, in Convex shape, in Contact contact)
    {
        if (obstacle.IsCreature)
            return null;
        if (contact.Normal.Y >= _groundCosine)
            return contact.Depth / contact.Normal.Y;
        if (obstacle is TerrainCollider || contact.Normal.Y < -Skin)
            return null;

        // A steep contact is either a wall or the edge of a ledge; only a ledge has ground just behind it.
        Vector3 toe = contact.Point - Sideways(contact.Normal) * Toehold;
        var down = new Ray(toe with { Y = shape.Bounds.Min.Y + _footing.StepHeight }, Vector3.Down);
        if (!obstacle.Raycast(down, out RayHit top, _footing.StepHeight) || top.Normal.Y < _groundCosine)
            return null;

        Vector3 toCore = contact.Normal * (shape.Radius - contact.Depth);
        float clearance = MathF.Sqrt(MathF.Max(shape.Radius * shape.Radius - toCore.Flat.LengthSquared(), 0));
        float sole = shape.IsRound ? contact.Point.Y + toCore.Y - clearance : shape.Bounds.Min.Y;
        return MathF.Max(top.Point.Y - sole, 0);
    }

    private Vector3 AwayFromWall(in Contact contact, bool upright)
    {
        float lean = contact.Normal.Flat.Length();
        bool isCeiling = contact.Normal.Y < -_groundCosine;
        return (upright || _footing.KeepsHeight) && !isCeiling && lean > Skin
            ? contact.Normal.Flat * (contact.Depth / (lean * lean))
            : contact.Normal * contact.Depth;
    }

    private void Deflect(Vector3 push)
    {
        _offset += push;
        Deflection += push;
    }

    private static Vector3 Sideways(Vector3 normal) =>
        normal.Flat.Normalized is var flat && flat != Vector3.Zero ? flat : Vector3.Right;
}
