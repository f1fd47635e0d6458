namespace Savannah.Desktop;

/// <summary>Everything on the stage that has a mesh, counted once a frame for all of that frame's passes.</summary>
internal sealed class Census(Gpu gpu)
{
    private readonly UseCache<Renderer, Drawable> _known = new(renderer => new Drawable(renderer));

    public List<Drawable> Drawables { get; } = [];

    /// <summary>Changes when scenery that casts a shadow comes, goes or changes its shape.</summary>
    public int SceneryStamp { get; private set; }

    public void Take(Stage stage)
    {
        Drawables.Clear();
        SceneryStamp = 0;
        foreach (Renderer renderer in stage.Renderers)
        {
            if (renderer.Mesh is not { Indices.Length: > 0 } mesh || renderer is ScatterRenderer { Instances: [] })
                continue;

            Drawable drawable = _known[renderer];
            drawable.Refresh(mesh);
            Drawables.Add(drawable);
            if (drawable.Caster == Caster.Scenery)
                SceneryStamp += HashCode.Combine(drawable, mesh, drawable.Scatter);

            // Keeping matters only to the sweep, and eight look-ups for each renderer in every frame add up.
            if (!gpu.SweepsAtEndOfFrame)
                continue;

            gpu.Keep(mesh);
            gpu.Keep(renderer.FarMesh);
            gpu.Keep(renderer.DistantMesh);
            gpu.Textures.Keep(renderer.Material.Texture);
        }

        _known.EndFrame();
    }
}
