namespace Savannah.Desktop;

/// <summary>Draws what casts shadows into a shadow map.</summary>
internal sealed class CasterPainter(Gpu gpu, Census census, MeshPainter meshes)
{
    /// <summary>Pushes casters away from the sun, by slope and by a constant, lest they shade themselves.</summary>
    private const float SlopeBias = 1.6f, ConstantBias = 3;

    /// <summary>A shadow shows only an outline, so simpler meshes serve from this share of their distances.</summary>
    private const float OutlineDetail = 0.3f;

    /// <summary>Draws one of several equal shares of the casters. The first share clears the map.</summary>
    public void Paint(Caster kind, ShadowMap map, Camera camera, RenderBudget budget, int share = 0, int shares = 1)
    {
        GL gl = gpu.Gl;
        map.DrawInto();
        gpu.SetBlended(false);
        if (share == 0)
            gl.Clear(ClearBufferMask.DepthBufferBit);
        new ViewUniforms { WorldToClip = map.WorldToClip * ViewUniforms.DepthToClip }.Upload(gl);
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(SlopeBias, ConstantBias);

        var sight = new Sight(camera, map.WorldToClip, budget.Detail * OutlineDetail, budget.Cover)
        {
            IgnoresDistance = kind == Caster.Scenery,
        };
        int count = 0;
        foreach (Drawable drawable in census.Drawables)
        {
            if (drawable.Caster == kind && count++ % shares == share && sight.Sees(drawable))
                meshes.PaintCaster(drawable, sight);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
    }
}
