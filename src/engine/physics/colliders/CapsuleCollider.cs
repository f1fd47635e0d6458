namespace Savannah.Engine;

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>A capsule along one of its object's axes: upright for a trunk, along z for an animal's body.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    /// <summary>In metres before scaling.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip, in metres before scaling.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    public Axis Axis { get; set => Reshape(ref field, value); } = Axis.Y;

    private protected override Convex Measure(Vector3 center, Vector3 scale)
    {
        int along = (int)Axis;
        float girth = MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        Vector3 direction = Transform.Rotation * Vector3.Zero.WithElement(along, 1);
        return Capsule(center, direction, Height * scale[along], Radius * girth);
    }
}
