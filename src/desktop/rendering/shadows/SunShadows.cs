namespace Savannah.Desktop;

/// <summary>
/// The sun's shadows, in two maps. That of the scenery is wide, and is drawn again only when the camera has travelled
/// or the sun has moved. That of the movers is small and sharp, and is drawn in every frame.
/// </summary>
internal sealed class SunShadows(Gpu gpu, Census census, MeshPainter meshes)
{
    public const int SceneryUnit = 1;
    public const int MoverUnit = 2;

    /// <summary>How far ahead of the camera the middle of a map lies, as a share of its reach.</summary>
    private const float SceneryLead = 0.2f, MoverLead = 0.6f;

    /// <summary>How far that point may stray before the scenery's map follows it, as a share of its reach.</summary>
    private const float Slack = 0.25f;

    /// <summary>
    /// Pushes casters away from the sun, by their slope and by a constant, lest they shade themselves.
    /// </summary>
    private const float SlopeBias = 1.6f, ConstantBias = 3;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly ShadowMap _scenery = new(gpu.Gl, SceneryUnit);
    private readonly ShadowMap _movers = new(gpu.Gl, MoverUnit);
    private (RenderBudget? Budget, int Stamp, LayerMask Layers) _drawnFor;
    private Matrix4x4 _sunView;
    private Vector3 _focus;
    private Vector3 _toSun;

    /// <summary>Brings the maps up to date, and returns what a shader needs in order to read them.</summary>
    public ShaderFeatures Update(Camera camera, Atmosphere air, RenderBudget budget, ref ViewUniforms uniforms)
    {
        float reach = budget.Scenery.Reach;
        Vector3 focus = Ahead(camera, reach * SceneryLead);
        (RenderBudget?, int, LayerMask) wanted = (budget, census.SceneryStamp, camera.VisibleLayers);
        gpu.SetBlended(false);
        bool travelled = Vector3.Distance(focus, _focus) > reach * Slack;
        if (wanted != _drawnFor || travelled || Vector3.Angle(air.ToSun, _toSun) > budget.SunStep)
        {
            (_drawnFor, _focus, _toSun) = (wanted, focus, air.ToSun);
            _sunView = SunView(air.ToSun, focus);
            _scenery.Begin(_sunView, focus, budget.Scenery);
            Cast(Caster.Scenery, _scenery, camera, budget, uniforms);
        }

        uniforms.WorldToShadow = _scenery.WorldToClip * ClipToTexture;
        uniforms.ShadowTexels = new Vector4(1f / _scenery.Size, 0, 2 * reach / _scenery.Size, 0);
        ShaderFeatures features = ShaderFeatures.SceneryShadows | (budget.SoftShadows ? ShaderFeatures.SoftShadows : 0);
        if (budget.Movers.Texels == 0)
            return features;

        _movers.Begin(_sunView, Ahead(camera, budget.Movers.Reach * MoverLead), budget.Movers);
        Cast(Caster.Mover, _movers, camera, budget, uniforms);
        float scale = reach / _movers.Reach;
        Vector2 offset = (_scenery.Middle - _movers.Middle) / (2 * _movers.Reach) + new Vector2(0.5f - 0.5f * scale);
        uniforms.ToMoverShadow = new Vector4(offset, scale, 0);
        uniforms.ShadowTexels.Y = 1f / _movers.Size;
        return features | ShaderFeatures.MoverShadows;
    }

    /// <summary>How fully a mover at this point casts a true shadow, as 0..1. It fades as in shadows.glsl.</summary>
    public float Coverage(Vector3 point)
    {
        if (_drawnFor.Budget is not { Movers.Texels: > 0 })
            return 0;

        var fromMiddle = Vector3.Abs(Vector3.Transform(point, _movers.WorldToClip));
        return Maths.InverseLerp(1, 0.75f, MathF.Max(fromMiddle.X, fromMiddle.Y));
    }

    private static Vector3 Ahead(Camera camera, float distance) =>
        camera.Transform.Position + camera.Transform.Forward * distance;

    // Only depth is measured from the focus: across the map, texels keep their places in the world.
    private static Matrix4x4 SunView(Vector3 toSun, Vector3 focus) => Matrix4x4.CreateLookToLeftHanded(
        toSun * Vector3.Dot(focus, toSun), -toSun, toSun.Flat.LengthSquared() > 1e-4f ? Vector3.Up : Vector3.Forward);

    private void Cast(Caster kind, ShadowMap map, Camera camera, RenderBudget budget, ViewUniforms uniforms)
    {
        uniforms.WorldToClip = map.WorldToClip * ViewUniforms.DepthToClip;
        uniforms.Upload(gpu.Gl);
        gpu.Gl.Enable(EnableCap.DepthTest);
        gpu.Gl.Disable(EnableCap.CullFace);
        gpu.Gl.Enable(EnableCap.PolygonOffsetFill);
        gpu.Gl.PolygonOffset(SlopeBias, ConstantBias);

        var sight = new Sight(camera, map.WorldToClip, budget.Detail) { IgnoresDistance = kind == Caster.Scenery };
        foreach (Drawable drawable in census.Drawables)
        {
            if (drawable.Caster == kind && sight.Sees(drawable))
                meshes.PaintCaster(drawable, sight);
        }

        gpu.Gl.Disable(EnableCap.PolygonOffsetFill);
    }
}
