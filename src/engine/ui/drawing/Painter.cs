namespace Savannah.Engine;

/// <summary>Turns shapes in a widget's own units into the quads of a draw list.</summary>
internal sealed class Painter(DrawList list)
{
    public Atlas Atlas { get; } = new();

    /// <summary>The frame of the widget that is being drawn.</summary>
    public WidgetFrame Frame { get; set; }

    /// <summary>
    /// The pixels for each unit at which to rasterise. It is exact for a widget at rest, and goes in half octaves for
    /// one that is scaled, so that a tween doesn't fill the atlas with a size for every frame.
    /// </summary>
    public float RasterScale
    {
        get
        {
            const float tolerance = 0.05f;
            float canvas = Canvas.Scale;
            float halfOctaves = MathF.Ceiling(2 * MathF.Log2(Frame.Scale / canvas) - tolerance);
            return canvas * MathF.Pow(2, Math.Clamp(halfOctaves, -3, 4) / 2);
        }
    }

    public void Begin()
    {
        list.Clear();
        Atlas.Tidy(Canvas.Scale);
    }

    /// <summary>Draws a rectangle. Upright edges land on whole pixels, which keeps them sharp.</summary>
    public void Rectangle(Texture? texture, Rect area, Rect uv, Color color)
    {
        PackedColor packed = color * Frame.Tint;
        Quad(
            texture,
            Corner(area.Min, new Vector2(uv.X, uv.Max.Y), packed),
            Corner(new Vector2(area.X, area.Max.Y), uv.Min, packed),
            Corner(area.Max, new Vector2(uv.Max.X, uv.Y), packed),
            Corner(new Vector2(area.Max.X, area.Y), uv.Max, packed));
    }

    /// <summary>Draws the part of a rectangle that a clock's hand sweeps from twelve o'clock.</summary>
    /// <param name="turns">0..1 clockwise, or negative for the other way.</param>
    public void Sector(Texture? texture, Rect area, Rect uv, Color color, float turns)
    {
        const float eighth = 1f / 8;
        PackedColor packed = color * Frame.Tint;
        FlatVertex centre = At(Vector2.Zero);
        for (float from = 0; from < MathF.Abs(turns); from += 2 * eighth)
            Quad(texture, centre, OnEdge(from), OnEdge(from + eighth), OnEdge(from + 2 * eighth));

        FlatVertex OnEdge(float turn)
        {
            (float x, float y) = MathF.SinCos(MathF.CopySign(MathF.Min(turn, MathF.Abs(turns)), turns) * MathF.Tau);
            return At(new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y))));
        }

        FlatVertex At(Vector2 share) =>
            Corner(area.Center + share * area.Size, uv.Center + new Vector2(share.X, -share.Y) * uv.Size, packed);
    }

    /// <summary>Draws a region's box, which the caller has placed on the screen.</summary>
    public void Stamp(in AtlasRegion region, Matrix3x2 toScreen, Color color)
    {
        (Texture? texture, Rect uv, Rect box) = region;
        PackedColor packed = color * Frame.Tint;
        Quad(
            texture,
            At(box.X, box.Y, uv.X, uv.Max.Y), At(box.X, box.Max.Y, uv.X, uv.Y),
            At(box.Max.X, box.Max.Y, uv.Max.X, uv.Y), At(box.Max.X, box.Y, uv.Max.X, uv.Max.Y));

        FlatVertex At(float x, float y, float u, float v) =>
            new(Vector2.Transform(new Vector2(x, y), toScreen), new Vector2(u, v), packed);
    }

    private FlatVertex Corner(Vector2 point, Vector2 uv, PackedColor color)
    {
        // Rounding half up, with a little slack, moves both edges of a shape the same way.
        var pixel = Vector2.Transform(point, Frame.ToScreen);
        if (Frame.IsUpright)
            pixel = new Vector2(MathF.Floor(pixel.X + 0.51f), MathF.Floor(pixel.Y + 0.51f));
        return new FlatVertex(pixel, uv, color);
    }

    private void Quad(Texture? texture, FlatVertex a, FlatVertex b, FlatVertex c, FlatVertex d)
    {
        if (Frame.Disc is { } disc)
            DiscClipper.AddQuad(list, texture, Frame.Clip, disc, [a, b, c, d]);
        else
            list.AddQuad(texture, Frame.Clip, a, b, c, d);
    }
}
