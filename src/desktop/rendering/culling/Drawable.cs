namespace Savannah.Desktop;

/// <summary>The groups in which a view is drawn, in their order.</summary>
internal enum DrawLayer
{
    /// <summary>Rigid meshes that stay where they are.</summary>
    Land,
    Scatter,
    Movers,
    Water,
    Blended,
}

/// <summary>Which shadow map a renderer is drawn into.</summary>
internal enum Caster
{
    None,
    Scenery,
    Mover,
}

/// <summary>What is remembered of a renderer from one frame to the next.</summary>
internal sealed class Drawable(Renderer renderer)
{
    /// <summary>How far a pose may reach beyond the modelled skin, as a share of its size.</summary>
    private const float PoseMargin = 0.2f;

    /// <summary>Anything smaller, in metres, comes and goes too often to be drawn into the scenery's shadows.</summary>
    private const float SmallestScenery = 1.5f;

    private Mesh? _mesh;
    private int _version;
    private bool _moves = renderer is SkinnedMeshRenderer;

    public Renderer Renderer => renderer;

    public Bounds Bounds { get; private set; }

    public ScatterGrid? Scatter { get; private set; }

    /// <summary>A mirror turns triangles inside out, so their backs must be drawn.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>Its place in the view that is being drawn, among those of its <see cref="Group"/>.</summary>
    public float Order { get; set; }

    /// <summary>The place in the view of the group that it is drawn with.</summary>
    public (float Nearest, int Seen) Group { get; set; }

    public DrawLayer Layer => renderer.Material.Shading switch
    {
        Shading.Water => DrawLayer.Water,
        Shading.Transparent or Shading.Additive => DrawLayer.Blended,
        _ when _moves => DrawLayer.Movers,
        _ => Scatter is null ? DrawLayer.Land : DrawLayer.Scatter,
    };

    public Caster Caster => Layer switch
    {
        DrawLayer.Land or DrawLayer.Scatter when renderer.CastsShadow => Caster.Scenery,
        DrawLayer.Movers when renderer.CastsShadow => Caster.Mover,
        _ => Caster.None,
    };

    public void Refresh(Mesh mesh)
    {
        if (renderer is ScatterRenderer scatter)
        {
            if (mesh != _mesh || scatter.Instances != Scatter?.Instances)
                Scatter = new ScatterGrid(scatter.Instances, mesh.Bounds);
            Bounds = Scatter.Bounds;
        }
        else if (mesh != _mesh || renderer.Transform.Version != _version)
        {
            Bounds box = renderer.Bounds;
            float size = box.Size.Length();
            _moves |= size < SmallestScenery || (mesh == _mesh && box != Bounds);
            _version = renderer.Transform.Version;
            IsMirrored = renderer.Transform.LocalToWorld.GetDeterminant() < 0;
            var margin = new Vector3(renderer is SkinnedMeshRenderer ? size * PoseMargin : 0);
            Bounds = new Bounds(box.Min - margin, box.Max + margin);
        }

        _mesh = mesh;
    }
}
