namespace Savannah.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : ConvexCollider
{
    /// <summary>Half the thickness of a box that was given none, in metres.</summary>
    private const float Thinnest = 1e-4f;

    /// <summary>The lengths of the edges, in metres before scaling.</summary>
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Convex Measure(Vector3 center, Vector3 scale)
    {
        var half = Vector3.Max(Vector3.Abs(Size) * scale / 2, new Vector3(Thinnest));
        return new Convex(center, Transform.Right * half.X, Transform.Up * half.Y, Transform.Forward * half.Z, 0);
    }
}
