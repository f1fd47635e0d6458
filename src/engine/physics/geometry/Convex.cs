namespace Savannah.Engine;

/// <summary>
/// A sphere, capsule or box in the world: a core spanned by three half-axes, padded by a radius. A sphere's core is a
/// point, a capsule's has only <paramref name="Y"/>, and a box is all core.
/// </summary>
internal readonly record struct Convex(Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z, float Radius)
{
    public bool IsRound => X == Vector3.Zero && Z == Vector3.Zero;

    public Bounds Bounds =>
        Bounds.Around(Center, (Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z) + new Vector3(Radius)) * 2);

    /// <summary>The least distance from the centre to the surface.</summary>
    public float Thickness => IsRound ? Radius : MathF.Min(X.Length(), MathF.Min(Y.Length(), Z.Length()));

    public static Convex Sphere(Vector3 center, float radius) => Capsule(center, default, radius);

    public static Convex Capsule(Vector3 center, Vector3 halfAxis, float radius) =>
        new(center, default, halfAxis, default, radius);

    /// <summary>The point of the core that lies farthest in a direction, relative to the centre.</summary>
    public Vector3 Extreme(Vector3 direction) => Toward(X, direction) + Toward(Y, direction) + Toward(Z, direction);

    /// <summary>A ray that starts inside misses.</summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal) =>
        IsRound ? RaycastRound(ray, out distance, out normal) : RaycastBox(ray, out distance, out normal);

    private static Vector3 Toward(Vector3 axis, Vector3 direction) => Vector3.Dot(axis, direction) < 0 ? -axis : axis;

    /// <summary>When a moving point first comes within the radius of the origin; infinity if it never does.</summary>
    private float TimeToReach(Vector3 point, Vector3 velocity)
    {
        // Measured from the nearest approach, which keeps the precision of rays that come from far away.
        float speed = velocity.LengthSquared();
        float nearest = -Vector3.Dot(point, velocity) / speed;
        float time = nearest - MathF.Sqrt((Radius * Radius - (point + velocity * nearest).LengthSquared()) / speed);
        return time >= 0 ? time : float.PositiveInfinity;
    }

    private bool RaycastRound(in Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 origin = ray.Origin - Center;
        distance = MathF.Min(TimeToReach(origin - Y, ray.Direction), TimeToReach(origin + Y, ray.Direction));
        float side = TimeToReach(Vector3.ProjectOnPlane(origin, Y), Vector3.ProjectOnPlane(ray.Direction, Y));
        if (side < distance && MathF.Abs(Vector3.Dot(origin + ray.Direction * side, Y)) <= Y.LengthSquared())
            distance = side;

        normal = default;
        if (float.IsInfinity(distance) || Vector3.Distance(origin, Segments.ClosestPoint(-Y, Y, origin)) < Radius)
            return false;

        Vector3 point = origin + ray.Direction * distance;
        normal = (point - Segments.ClosestPoint(-Y, Y, point)).Normalized;
        return true;
    }

    private bool RaycastBox(in Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, default);
        float exit = float.PositiveInfinity;
        foreach (Vector3 half in (ReadOnlySpan<Vector3>)[X, Y, Z])
        {
            (Vector3 axis, float reach) = (Vector3.Normalize(half), half.Length());
            (float start, float pace) = (Vector3.Dot(ray.Origin - Center, axis), Vector3.Dot(ray.Direction, axis));
            if (pace == 0)
            {
                if (MathF.Abs(start) > reach)
                    return false;
                continue;
            }

            float entry = (-MathF.CopySign(reach, pace) - start) / pace;
            exit = MathF.Min(exit, (MathF.CopySign(reach, pace) - start) / pace);
            if (entry > distance)
                (distance, normal) = (entry, pace > 0 ? -axis : axis);
        }

        return distance >= 0 && distance <= exit;
    }
}
