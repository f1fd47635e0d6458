namespace Savannah.Engine;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, so that including a point gives just that point.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Bounds Padded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The stretch of a ray that lies inside, if there is one.</summary>
    public bool Clip(in Ray ray, float length, out float entry, out float exit)
    {
        // A flat box must not lose a ray to rounding.
        const float slack = 1e-4f;
        (entry, exit) = (0, length);
        for (int axis = 0; axis < 3; axis++)
        {
            float low = (Min[axis] - slack - ray.Origin[axis]) / ray.Direction[axis];
            float high = (Max[axis] + slack - ray.Origin[axis]) / ray.Direction[axis];
            entry = float.MaxNumber(entry, float.MinNumber(low, high));
            exit = float.MinNumber(exit, float.MaxNumber(low, high));
        }

        return entry <= exit && float.IsFinite(entry);
    }

    /// <summary>The smallest aligned box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        Vector3 extents = Extents;
        Vector3 reach = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * extents.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * extents.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * extents.Z;
        return Around(Vector3.Transform(Center, m), reach * 2);
    }
}
