namespace Savannah.Desktop;

/// <summary>Draws what one camera sees.</summary>
internal sealed class ViewPainter
{
    private readonly Gpu _gpu;
    private readonly Census _census;
    private readonly MeshPainter _meshes;
    private readonly SunShadows _shadows;
    private readonly SkyPainter _sky;
    private readonly ShadowBlots _blots;
    private readonly ParticlePainter _particles;
    private readonly List<Drawable> _visible = [];
    private readonly Dictionary<Material, (float Nearest, int Seen)> _materials = [];

    public ViewPainter(Gpu gpu, Census census)
    {
        _gpu = gpu;
        _census = census;
        _meshes = new MeshPainter(gpu);
        _shadows = new SunShadows(gpu, census, _meshes);
        _sky = new SkyPainter(gpu);
        var spots = new SpotBatch(gpu);
        _blots = new ShadowBlots(spots, _shadows);
        _particles = new ParticlePainter(spots);
    }

    /// <param name="blank">Nothing has been drawn into the framebuffer in this frame.</param>
    public void Paint(Camera camera, RenderBudget budget, uint framebuffer, Vector2 size, bool blank)
    {
        Atmosphere air = camera.Atmosphere ?? Scenes.Active.Atmosphere;
        var sight = Sight.Of(camera, budget);
        var uniforms = new ViewUniforms(air, sight.Eye);

        // The shadow maps are kept from frame to frame, so they serve one camera: the one that shows the world.
        bool shadowed = camera.Target is null && camera.Backdrop != Backdrop.Keep;
        ShaderFeatures shadows = shadowed ? _shadows.Update(camera, air, budget, ref uniforms) : ShaderFeatures.None;

        // A texture's rows run from the top, OpenGL's from the bottom.
        float flip = camera.Target is null ? 1 : -1;
        uniforms.WorldToClip = camera.View * camera.Projection * ViewUniforms.DepthToClip
            * Matrix4x4.CreateScale(1, flip, 1);
        uniforms.Upload(_gpu.Gl);
        _gpu.Gl.FrontFace(flip > 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        _gpu.Gl.DrawInto(framebuffer, size);
        Clear(camera, air, blank);
        FindVisible(sight);

        // The sky follows the land, so that only the pixels that may show it pay for it.
        PaintLayer(DrawLayer.Land, sight, shadows);
        if (camera.Backdrop == Backdrop.Sky)
            _sky.Paint(air);
        _gpu.HandOver();
        PaintLayer(DrawLayer.Scatter, sight, shadows);
        if (shadowed)
            _blots.Paint(_visible, sight.Eye);
        _gpu.HandOver();
        PaintLayer(DrawLayer.Movers, sight, budget.ShadedMovers ? shadows : ShaderFeatures.None);
        _gpu.HandOver();
        PaintLayer(DrawLayer.Water, sight, shadows & ShaderFeatures.SceneryShadows);
        PaintLayer(DrawLayer.Blended, sight, ShaderFeatures.None);
        _particles.Paint(World.Current.Stage, camera, sight);
        _visible.Clear();
    }

    private void Clear(Camera camera, Atmosphere air, bool blank)
    {
        Color color = camera.Backdrop switch
        {
            Backdrop.Sky => air.Horizon,
            Backdrop.Color => camera.BackdropColor.Shaded(camera.BackdropColor.A),
            _ => Color.Clear,
        };
        bool keep = camera.Backdrop == Backdrop.Keep && !blank;
        _gpu.SetBlended(false);
        _gpu.Gl.Enable(EnableCap.DepthTest);
        _gpu.Gl.ClearColor(color.R, color.G, color.B, color.A);
        _gpu.Gl.Clear(ClearBufferMask.DepthBufferBit | (keep ? 0 : ClearBufferMask.ColorBufferBit));
    }

    // Opaque things go from near to far, so that hidden pixels are seldom shaded, but those of one material go
    // together, nearest first: changing shaders and paints costs more than the few pixels that this shades in vain.
    // Blended things go from far to near.
    private void FindVisible(in Sight sight)
    {
        _materials.Clear();
        foreach (Drawable drawable in _census.Drawables)
        {
            if (!sight.Sees(drawable))
                continue;

            float distance = drawable.Scatter is null ? Vector3.Distance(drawable.Bounds.Center, sight.Eye) : 0;
            bool opaque = drawable.Layer < DrawLayer.Water;
            drawable.Order = opaque ? distance : -distance;
            if (opaque)
            {
                Material material = drawable.Renderer.Material;
                (float Nearest, int Seen) group = _materials.GetValueOrDefault(material, (distance, _materials.Count));
                _materials[material] = (MathF.Min(group.Nearest, distance), group.Seen);
            }

            _visible.Add(drawable);
        }

        foreach (Drawable drawable in _visible)
            drawable.Group = drawable.Layer < DrawLayer.Water ? _materials[drawable.Renderer.Material] : default;
        _visible.Sort(static (a, b) => a.Group != b.Group ? a.Group.CompareTo(b.Group) : a.Order.CompareTo(b.Order));
    }

    private void PaintLayer(DrawLayer layer, in Sight sight, ShaderFeatures shadows)
    {
        _gpu.SetBlended(layer >= DrawLayer.Water);
        foreach (Drawable drawable in _visible)
        {
            if (drawable.Layer == layer)
                _meshes.PaintSurface(drawable, sight, shadows);
        }
    }
}
