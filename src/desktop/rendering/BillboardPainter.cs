using System.Runtime.InteropServices;

namespace Savannah.Desktop;

/// <summary>Draws soft, blended spots in the world: particles, and the blots that stand in for shadows.</summary>
internal sealed class BillboardPainter(Gpu gpu)
{
    /// <summary>The size of a blot, relative to the mover's footprint.</summary>
    private const float BlotSpread = 1.25f;

    private static readonly Color BlotColor = new(0.07f, 0.06f, 0.12f, 0.42f);

    private readonly QuadStream<Corner> _quads = new(gpu.Gl, positionSize: 3);
    private readonly List<Corner> _corners = [];

    /// <summary>Darkens the ground under those movers that the shadow map doesn't reach.</summary>
    public void PaintBlots(List<Drawable> visible, SunShadows shadows, Vector3 eye)
    {
        foreach (Drawable drawable in visible)
        {
            if (!drawable.CastsShadowAs(DrawLayer.Movers) || drawable.Renderer is not SkinnedMeshRenderer { Mesh: { } mesh })
                continue;

            Transform body = drawable.Renderer.Transform;
            Vector3 middle = body.TransformPoint(mesh.Bounds.Center.Flat);
            float strength = BlotColor.A * (1 - shadows.Coverage(middle));
            if (strength <= 0)
                continue;

            Vector3 extents = mesh.Bounds.Extents * body.WorldScale;
            float width = MathF.Max(extents.X, extents.Z / 2) * BlotSpread;

            // Slid toward the eye, the blot looks the same but no longer sinks into sloping ground.
            float nearer = 1 - MathF.Min(extents.Z / Vector3.Distance(eye, middle), 0.5f);
            AddSpot(eye + (middle - eye) * nearer, body.Right * width * nearer, body.Forward * extents.Z * nearer,
                BlotColor.Shaded(strength) with { A = strength });
        }

        Flush();
    }

    private void AddSpot(Vector3 middle, Vector3 right, Vector3 up, PackedColor color) => _corners.AddRange(
        new Corner(middle - right - up, new Vector2(0, 1), color),
        new Corner(middle - right + up, new Vector2(0, 0), color),
        new Corner(middle + right + up, new Vector2(1, 0), color),
        new Corner(middle + right - up, new Vector2(1, 1), color));

    private void Flush(Texture? texture = null)
    {
        if (_corners.Count == 0)
            return;

        if (texture is not null)
            gpu.Textures[texture].Bind(shrunk: true);
        gpu.Shaders.Use(ShaderKind.Billboard, texture is null ? ShaderFeatures.None : ShaderFeatures.Textured);
        gpu.SetBlended(true);
        gpu.Gl.Disable(EnableCap.CullFace);
        _quads.Load(CollectionsMarshal.AsSpan(_corners));
        _quads.Draw(0, _corners.Count / 4);
        _corners.Clear();
    }

    /// <summary>The colour has its alpha multiplied in.</summary>
    private readonly record struct Corner(Vector3 Position, Vector2 Uv, PackedColor Color);
}
