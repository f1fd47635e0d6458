namespace Savannah.Engine;

/// <summary>The surface of a mesh, for scenery and water. It has no inside, and rays meet only its fronts.</summary>
public sealed class MeshCollider : Collider
{
    private TriangleTree? _tree;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toLocal;

    public Mesh Mesh { get; set => Reshape(ref field, value); } = null!;

    public override Bounds Bounds => Mesh is { Indices.Length: > 0 }
        ? Mesh.Bounds.Transformed(Transform.LocalToWorld)
        : Bounds.Around(Transform.Position, default);

    internal override void Place()
    {
        _toWorld = Transform.LocalToWorld;
        _tree = Mesh is not null && Matrix4x4.Invert(_toWorld, out _toLocal) ? TriangleTree.Of(Mesh) : null;
    }

    internal override Contact Touch(in Convex shape) => _tree?.Touch(shape, _toWorld, _toLocal) ?? Contact.None;

    private protected override bool Intersect(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        // The direction is left unnormalised, so that distances along it are still metres of the world.
        var local = new Ray(Vector3.Transform(ray.Origin, _toLocal), Vector3.TransformNormal(ray.Direction, _toLocal));
        (distance, normal) = (maxDistance, default);
        if (_tree is null || !_tree.Raycast(local, ref distance, out Triangle face))
            return false;

        normal = Vector3.TransformNormal(face.Normal, Matrix4x4.Transpose(_toLocal)).Normalized;
        return true;
    }
}
