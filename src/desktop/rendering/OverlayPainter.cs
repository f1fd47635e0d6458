namespace Savannah.Desktop;

/// <summary>Draws the interface over the finished picture.</summary>
internal sealed class OverlayPainter(Gpu gpu)
{
    /// <summary>Texels to a pixel beyond which plain filtering begins to skip some.</summary>
    private const float ShrunkFrom = 1.9f;

    private readonly QuadStream<FlatVertex> _quads = new(gpu.Gl, positionSize: 2);

    public void Paint(DrawList list, Vector2 screenSize)
    {
        if (list.Batches.IsEmpty)
            return;

        GL gl = gpu.Gl;
        gpu.SetBlended(true);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.ScissorTest);
        _quads.Load(list.Vertices);
        foreach (DrawBatch batch in list.Batches)
        {
            Rect clip = batch.Clip.Intersection(Rect.Between(Vector2.Zero, screenSize));
            if (clip.IsEmpty)
                continue;

            (Vector2 min, Vector2 max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
            ReadOnlySpan<FlatVertex> corners = list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4);
            if (batch.Texture is { } texture)
                gpu.Textures[texture].Bind(IsShrunk(texture, corners));
            gpu.Shaders.Use(ShaderKind.Overlay, batch.Texture is null ? ShaderFeatures.None : ShaderFeatures.Textured)
                .SetPlacement([new Vector4(new Vector2(2) / screenSize, -1, -1)]);
            _quads.Draw(batch.FirstQuad, batch.QuadCount);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    // Mipmaps are slow to sample and to keep up with a changing atlas, and most of the interface has no use for them.
    private static bool IsShrunk(Texture texture, ReadOnlySpan<FlatVertex> corners)
    {
        var size = new Vector2(texture.Width, texture.Height);
        for (int i = 0; i < corners.Length; i += 4)
        {
            (FlatVertex from, FlatVertex to) = (corners[i], corners[i + 2]);
            if (((to.Uv - from.Uv) * size).Length() > Vector2.Distance(from.Position, to.Position) * ShrunkFrom)
                return true;
        }

        return false;
    }
}
