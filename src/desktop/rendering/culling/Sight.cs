namespace Savannah.Desktop;

/// <summary>Decides what a pass draws: that which is inside its frustum, and near enough to its camera.</summary>
internal readonly struct Sight(Camera camera, in Matrix4x4 worldToClip, float detail, float cover)
{
    public readonly Frustum Frustum = Frustum.Of(worldToClip);

    public Vector3 Eye { get; } = camera.Transform.Position;

    /// <summary>Everything is drawn in full detail, however far off, for a picture that outlasts this frame.</summary>
    public bool IgnoresDistance { get; init; }

    public static Sight Of(Camera camera, RenderBudget budget) =>
        new(camera, camera.View * camera.Projection, budget.Detail, budget.Cover);

    public bool Sees(Drawable drawable) => camera.VisibleLayers.Contains(drawable.Renderer.SceneObject.Layer)
        && DistanceTo(drawable.Bounds) <= ReachOf(drawable.Renderer)
        && Frustum.Touches(drawable.Bounds);

    public float DistanceTo(in Bounds box) => Vector3.Distance(Eye, Vector3.Clamp(Eye, box.Min, box.Max));

    public float FarDistanceOf(Renderer renderer) =>
        IgnoresDistance ? float.PositiveInfinity : renderer.FarDistance * detail;

    /// <summary>The simplest of a renderer's meshes that suits its distance from the eye, in metres.</summary>
    public Mesh MeshAt(Renderer renderer, float distance)
    {
        if (IgnoresDistance)
            return renderer.Mesh!;
        if (renderer.DistantMesh is { } distant && distance > renderer.DistantDistance * detail)
            return distant;
        return renderer.FarMesh is { } far && distance > renderer.FarDistance * detail ? far : renderer.Mesh!;
    }

    /// <summary>How far from the eye a renderer is still drawn, in metres.</summary>
    public float ReachOf(Renderer renderer)
    {
        if (IgnoresDistance)
            return float.PositiveInfinity;

        float ofLayer = camera.LayerCullDistances[renderer.SceneObject.Layer];
        float own = renderer.DrawDistance * (renderer is ScatterRenderer ? cover : 1);
        return ofLayer > 0 ? MathF.Min(ofLayer, own) : own;
    }
}
