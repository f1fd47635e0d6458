namespace Savannah.Engine;

/// <summary>A collider of a simple shape; only these can be the parts of a moving body.</summary>
public abstract class ConvexCollider : Collider
{
    /// <summary>The middle of the shape, in the object's own space.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public override Bounds Bounds => Measure().Bounds;

    internal Convex Shape { get; private set; }

    internal override void Place() => Shape = Measure();

    internal override Contact Touch(in Convex shape) => Contacts.Between(shape, Shape);

    private protected abstract Convex Measure(Vector3 center, Vector3 scale);

    private protected override bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Shape.Raycast(ray, out distance, out normal);

    /// <summary>A capsule whose length, caps included, is never less than its width.</summary>
    private protected static Convex Capsule(Vector3 center, Vector3 direction, float length, float radius) =>
        Convex.Capsule(center, direction * MathF.Max(length / 2 - radius, 0), radius);

    private Convex Measure() => Measure(Transform.TransformPoint(Center), Vector3.Abs(Transform.WorldScale));
}
