namespace Savannah.Engine;

/// <summary>A sphere that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : ConvexCollider
{
    /// <summary>In metres before scaling.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Convex Measure(Vector3 center, Vector3 scale) =>
        Convex.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
