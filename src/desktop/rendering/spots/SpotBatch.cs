using System.Runtime.InteropServices;

namespace Savannah.Desktop;

/// <summary>
/// Gathers blended quads in the world, and draws them at one go. Without a picture each is a soft round spot.
/// </summary>
internal sealed class SpotBatch(Gpu gpu)
{
    private readonly QuadStream<Corner> _quads = new(gpu.Gl, positionSize: 3);
    private readonly List<Corner> _corners = [];

    /// <param name="right">From the middle to the right edge.</param>
    /// <param name="up">From the middle to the top edge.</param>
    /// <param name="additive">It lights up what lies behind, instead of covering it.</param>
    public void Add(Vector3 middle, Vector3 right, Vector3 up, Color color, bool additive = false)
    {
        PackedColor multiplied = color.Shaded(color.A) with { A = additive ? 0 : color.A };
        _corners.AddRange(
            new Corner(middle - right - up, new Vector2(0, 1), multiplied),
            new Corner(middle - right + up, new Vector2(0, 0), multiplied),
            new Corner(middle + right + up, new Vector2(1, 0), multiplied),
            new Corner(middle + right - up, new Vector2(1, 1), multiplied));
    }

    public void Flush(Texture? texture = null)
    {
        if (_corners.Count == 0)
            return;

        if (texture is not null)
            gpu.Textures[texture].Bind(shrunk: true);
        gpu.Shaders.Use(ShaderKind.Spot, texture is null ? ShaderFeatures.None : ShaderFeatures.Textured);
        gpu.SetBlended(true);
        gpu.Gl.Disable(EnableCap.CullFace);
        _quads.Load(CollectionsMarshal.AsSpan(_corners));
        _quads.Draw(0, _corners.Count / 4);
        _corners.Clear();
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, PackedColor Color);
}
