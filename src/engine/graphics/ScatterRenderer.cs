namespace Savannah.Engine;

/// <summary>One copy of a scattered mesh, in the world. The yaw is in degrees.</summary>
public readonly record struct ScatterInstance(Vector3 Position, float Yaw, float Scale, PackedColor Tint);

/// <summary>Draws many fixed copies of one mesh, such as the grass or the trees of a plain.</summary>
public sealed class ScatterRenderer : Renderer
{
    /// <summary>The copies. To change them, set a new array. Distances apply to each one.</summary>
    public ScatterInstance[] Instances { get; set; } = [];
}
