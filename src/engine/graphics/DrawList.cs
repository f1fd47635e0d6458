using System.Runtime.InteropServices;

namespace Savannah.Engine;

/// <summary>
/// A corner of a flat shape, in pixels from the bottom left of the screen. The colour's alpha is straight.
/// </summary>
public readonly record struct FlatVertex(Vector2 Position, Vector2 Uv, PackedColor Color);

/// <summary>A run of quads with one texture (or none, for plain colour) and one clip rectangle, in pixels.</summary>
public readonly record struct DrawBatch(Texture? Texture, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>
/// Flat quads in the order in which they are drawn, gathered into as few batches as that order allows.
/// </summary>
public sealed class DrawList
{
    private readonly List<FlatVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];

    /// <summary>Four for each quad, in order round its edge.</summary>
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    public void AddQuad(Texture? texture, Rect clip, FlatVertex a, FlatVertex b, FlatVertex c, FlatVertex d)
    {
        if (_batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            _batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count / 4, 1));

        _vertices.AddRange(a, b, c, d);
    }
}
