namespace Savannah.Engine;

/// <summary>One copy of a scattered mesh, in the world. The yaw is in degrees.</summary>
public readonly record struct ScatterInstance(Vector3 Position, float Yaw, float Scale, PackedColor Tint);

/// <summary>Draws many fixed copies of one mesh, such as the grass or the trees of a plain.</summary>
public sealed class ScatterRenderer : Renderer
{
    /// <summary>The copies. To change them, set a new array. The draw distance applies to each.</summary>
    public ScatterInstance[] Instances { get; set; } = [];

    /// <summary>A simpler mesh for the copies beyond <see cref="FarDistance"/>.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>In metres.</summary>
    public float FarDistance { get; set; } = 60;
}
