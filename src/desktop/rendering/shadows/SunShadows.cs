namespace Savannah.Desktop;

/// <summary>
/// The sun's shadows, in two maps: a wide one of the scenery, which is kept, and a small, sharp one of the movers,
/// which is drawn in every frame.
/// </summary>
internal sealed class SunShadows
{
    public const int SceneryUnit = 1;
    public const int MoverUnit = 2;

    /// <summary>How far ahead of the camera the middle of the movers' map lies, as a share of its reach.</summary>
    private const float MoverLead = 0.6f;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly CasterPainter _casters;
    private readonly SceneryShadows _scenery;
    private readonly ShadowMap _movers;
    private bool _moversCast;

    public SunShadows(Gpu gpu, Census census, MeshPainter meshes)
    {
        _casters = new CasterPainter(gpu, census, meshes);
        _scenery = new SceneryShadows(gpu.Gl, census, _casters);
        _movers = new ShadowMap(gpu.Gl, MoverUnit);
    }

    /// <summary>Brings the maps up to date, and returns what a shader needs in order to read them.</summary>
    public ShaderFeatures Update(Camera camera, Atmosphere air, RenderBudget budget, ref ViewUniforms uniforms)
    {
        _scenery.Update(camera, air.ToSun, budget);
        ShadowMap wide = _scenery.Map;
        wide.Bind();
        uniforms.WorldToShadow = wide.WorldToClip * ClipToTexture;
        uniforms.ShadowTexel = new Vector4(1f / wide.Size.Texels, wide.Size.MetresPerTexel, 0, 0);
        var features = ShaderFeatures.SceneryShadows | (budget.SoftShadows ? ShaderFeatures.SoftShadows : 0);
        _moversCast = budget.Movers.Texels > 0;
        if (!_moversCast)
            return features;

        // The maps share their sun and their depth, so a scale and an offset lead from one to the other.
        float reach = budget.Movers.Reach, scale = wide.Size.Reach / reach;
        Vector3 focus = camera.Transform.Position + camera.Transform.Forward * reach * MoverLead;
        _movers.Reset(wide.ToSun, focus, depthFrom: wide.Focus, budget.Movers);
        _casters.Paint(Caster.Mover, _movers, camera, budget);
        _movers.Bind();
        Vector2 offset = (wide.Middle - _movers.Middle) / (2 * reach) + new Vector2(0.5f - 0.5f * scale);
        uniforms.ToMoverShadow = new Vector4(offset, scale, 0);
        return features | ShaderFeatures.MoverShadows;
    }

    /// <summary>How fully a mover at this point casts a true shadow, as 0..1. It fades as in shadows.glsl.</summary>
    public float Coverage(Vector3 point)
    {
        var fromMiddle = Vector3.Abs(Vector3.Transform(point, _movers.WorldToClip));
        return _moversCast ? Maths.InverseLerp(1, 0.75f, MathF.Max(fromMiddle.X, fromMiddle.Y)) : 0;
    }
}
