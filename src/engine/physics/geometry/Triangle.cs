/*
 * Ray hits and nearest points both rest on the cross product of two edges. Its direction marks the
 * front, so swapping two corners turns the triangle over.
 */
namespace Savannah.Engine;

/// <summary>Three corners, clockwise from the front.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Neighbours overlap by this share of their size, so that no ray slips through a seam.</summary>
    private const float Seam = 1e-4f;

    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized;

    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Triangle Transformed(in Matrix4x4 m) =>
        new(Vector3.Transform(A, m), Vector3.Transform(B, m), Vector3.Transform(C, m));

    /// <summary>Where a ray meets the front, in lengths of its direction.</summary>
    public bool Raycast(in Ray ray, out float distance)
    {
        (Vector3 ab, Vector3 ac, Vector3 offset) = (B - A, C - A, ray.Origin - A);
        var normal = Vector3.Cross(ab, ac);
        float approach = -Vector3.Dot(ray.Direction, normal);
        distance = Vector3.Dot(offset, normal) / approach;
        // A ray along the plane or from behind ends here, including one whose division by zero
        // gave infinity or NaN.
        if (approach <= 0 || distance < 0)
            return false;

        var sweep = Vector3.Cross(offset, ray.Direction);
        (float u, float v) = (Vector3.Dot(ac, sweep) / approach, -Vector3.Dot(ab, sweep) / approach);
        // These are the weights of B and C; A has the remaining 1 - u - v.
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam;
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        var normal = Vector3.Cross(B - A, C - A);
        bool beyondAb = IsBeyond(A, B), beyondBc = IsBeyond(B, C), beyondCa = IsBeyond(C, A);
        if (!beyondAb && !beyondBc && !beyondCa)
            return point - normal * (Vector3.Dot(point - A, normal) / normal.LengthSquared());

        // The nearest point lies on an edge that the point is beyond. A triangle with area has at
        // most two of those, so two candidates are enough.
        Vector3 first = beyondAb ? Segments.ClosestPoint(A, B, point) : Segments.ClosestPoint(B, C, point);
        Vector3 second = beyondCa ? Segments.ClosestPoint(C, A, point) : Segments.ClosestPoint(B, C, point);
        return Vector3.DistanceSquared(first, point) < Vector3.DistanceSquared(second, point) ? first : second;

        // Zero counts as beyond, so a triangle without area goes to its edges instead of dividing
        // by a zero normal.
        bool IsBeyond(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) <= 0;
    }
}
