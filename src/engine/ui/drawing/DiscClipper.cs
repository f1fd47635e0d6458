/*
 * Clips a quad against a 48-sided polygon drawn round the disc, then draws what is left as quads
 * again. AddQuad runs the shape through Cut side after side, each cut working on the corners that
 * the last one kept, and stops early once none remain.
 */
namespace Savannah.Engine;

/// <summary>Cuts quads to a circle, for round maps and portraits, so that the renderer needs only rectangles.</summary>
internal static class DiscClipper
{
    private const int Sides = 48;

    public static void AddQuad(DrawList list, Texture? texture, Rect clip, Rect disc, ReadOnlySpan<FlatVertex> quad)
    {
        // Each side can add one corner at most.
        Span<FlatVertex> shape = stackalloc FlatVertex[2 * Sides];
        Span<FlatVertex> spare = stackalloc FlatVertex[2 * Sides];
        quad.CopyTo(shape);
        int count = quad.Length;
        for (int side = 0; side < Sides && count > 0; side++)
        {
            (float x, float y) = MathF.SinCos(side * MathF.Tau / Sides);
            var outwards = new Vector2(x, y);
            // The sides touch the circle, so the polygon's corners stick out a little: about 0.2
            // pixels at a radius of 100.
            count = Cut(shape[..count], spare, outwards, Vector2.Dot(disc.Center, outwards) + disc.Width / 2);
            spare[..count].CopyTo(shape);
        }

        // A fan round corner 0, two triangles to a quad. Five corners give 0-1-2-3 and 0-3-4-4,
        // whose second triangle is empty.
        for (int corner = 1; corner + 1 < count; corner += 2)
            list.AddQuad(
                texture, clip, shape[0], shape[corner], shape[corner + 1], shape[Math.Min(corner + 2, count - 1)]);
    }

    private static int Cut(ReadOnlySpan<FlatVertex> shape, Span<FlatVertex> kept, Vector2 outwards, float limit)
    {
        int count = 0;
        for (int i = 0; i < shape.Length; i++)
        {
            (FlatVertex from, FlatVertex to) = (shape[i], shape[(i + 1) % shape.Length]);
            float fromBeyond = Vector2.Dot(from.Position, outwards) - limit;
            float toBeyond = Vector2.Dot(to.Position, outwards) - limit;
            if (fromBeyond <= 0)
                kept[count++] = from;
            if (fromBeyond <= 0 != toBeyond <= 0)
            {
                // The ends lie on different sides, so the divisor can't be zero: 3 beyond and 1
                // within give 3 / 4.
                float t = fromBeyond / (fromBeyond - toBeyond);
                kept[count++] = new FlatVertex(
                    Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), from.Color);
            }
        }

        return count;
    }
}
