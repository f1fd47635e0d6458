namespace Savannah.Engine;

/// <summary>How a shape lies in an obstacle: moving it by <paramref name="Depth"/> along the normal frees it.</summary>
/// <param name="Point">On the obstacle's surface.</param>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Depth)
{
    public static Contact None => new(default, Vector3.Up, float.NegativeInfinity);

    public bool Touches => Depth >= 0;

    /// <summary>The contact of a sphere with the point of a surface that is nearest to its centre.</summary>
    public static Contact OfSphere(Vector3 center, float radius, Vector3 nearest)
    {
        float distance = Vector3.Distance(center, nearest);
        Vector3 normal = distance > 1e-6f ? (center - nearest) / distance : Vector3.Right;
        return new Contact(nearest, normal, radius - distance);
    }

    public Contact OrDeeper(in Contact other) => other.Depth > Depth ? other : this;
}
