namespace Savannah.Engine;

/// <summary>Draws a mesh while it is enabled.</summary>
public abstract class Renderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>A simpler mesh to draw beyond <see cref="FarDistance"/>. A skin's has the same bind poses.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>In metres from the camera.</summary>
    public float FarDistance { get; set; } = 60;

    /// <summary>
    /// A simpler mesh still, to draw beyond <see cref="DistantDistance"/>, if not scattered. A skin's has the same bind
    /// poses.
    /// </summary>
    public Mesh? DistantMesh { get; set; }

    /// <summary>In metres from the camera.</summary>
    public float DistantDistance { get; set; } = float.PositiveInfinity;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Multiplies the material's colour for this object alone.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastsShadow { get; set; } = true;

    /// <summary>Beyond this many metres from the camera the mesh is not drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The box around what is drawn, in the world.</summary>
    public virtual Bounds Bounds =>
        Mesh?.Bounds.Transformed(Transform.LocalToWorld) ?? Bounds.Around(Transform.Position, default);

    protected override void OnEnable() => World.Current.Stage.Renderers.Add(this);

    protected override void OnDisable() => World.Current.Stage.Renderers.Remove(this);
}

/// <summary>Draws a rigid mesh at its object.</summary>
public sealed class MeshRenderer : Renderer;
