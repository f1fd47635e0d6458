/*
 * Paints every pixel of the ground first, then blends dots over it for the scenery that is not
 * ground cover. Both passes share the square from AreaOf, with north at the top, so rows count
 * down while Z counts up. Rows can be painted in parallel because each writes only its own pixels;
 * the dots follow one by one, since each blends with what is already there.
 */
namespace Savannah.Content;

/// <summary>Draws a location from above: shaded ground and water, with a dot for each tree and rock.</summary>
internal static class LocationMap
{
    private const int Pixels = 512;
    private const float Border = 16;

    private static readonly Vector3 ToLight = new Vector3(-0.5f, 0.75f, 0.45f).Normalized;

    public static Rect AreaOf(Land land)
    {
        var reach = new Vector2(land.Data.Terrain.Size / 2 + Border);
        return Rect.Between(-reach, reach);
    }

    public static Picture Draw(Land land, IEnumerable<SceneryBatch> scenery)
    {
        var map = new Picture(Pixels, Pixels);
        Rect area = AreaOf(land);
        float metresPerPixel = area.Width / Pixels;
        Parallel.For(0, Pixels, y =>
        {
            for (int x = 0; x < Pixels; x++)
                map.Pixels[y * Pixels + x] =
                    GroundColor(land, area.Min + new Vector2(x + 0.5f, Pixels - y - 0.5f) * metresPerPixel);
        });

        foreach ((_, _, SceneryModel model,
            ScatterInstance[] copies) in scenery.Where(batch => !batch.Model.Kind.IsCover))
        {
            // The colour of the model's highest vertex stands for the whole model, as it is seen
            // from above.
            Color top = model.Mesh.Vertices.MaxBy(vertex => vertex.Position.Y).Color.Unpack().Shaded(0.8f);
            foreach (ScatterInstance copy in copies)
            {
                var centre = new Vector2(copy.Position.X - area.X, area.Max.Y - copy.Position.Z);
                Dot(map, centre / metresPerPixel, model.Mesh.Bounds.Extents.X * copy.Scale * 0.7f / metresPerPixel,
                    top);
            }
        }

        return map;
    }

    private static Color GroundColor(Land land, Vector2 point)
    {
        float height = land.GroundAt(point).Y;
        // Water has an alpha below 1 for the scene, but the map needs opaque pixels.
        if (height < 0)
            return GroundPaint.Water(land.Data.Palette, -height) with { A = 1 };

        Vector3 normal = land.NormalAt(point);
        PaletteData palette = land.Data.Palette;
        // Earth blends in across the edge of bare ground: a distance of 0.5 gives none, 0 gives
        // half and -0.5 gives all.
        Color soil = height < GroundPaint.TurfLine ? palette.Sand
            : Color.Lerp(land.ColorNear(point), palette.Earth, 0.5f - land.SampleNear(point).Earth);
        // Level ground gets a factor of about 0.99 and so nearly keeps its colour; slopes that
        // face the light, at the upper left, reach 1.12.
        return Color.Lerp(soil, palette.Strata, GroundPaint.Rockiness(normal, height))
            .Shaded(0.62f + 0.5f * Vector3.Dot(normal, ToLight));
    }

    private static void Dot(Picture map, Vector2 centre, float radius, Color color)
    {
        // Scenery can stand 28 metres past the boundary but the border is 16, so the loops are cut
        // to the picture.
        for (int y = Math.Max(0, (int)(centre.Y - radius)); y <= Math.Min(Pixels - 1, centre.Y + radius); y++)
        {
            for (int x = Math.Max(0, (int)(centre.X - radius)); x <= Math.Min(Pixels - 1, centre.X + radius); x++)
            {
                ref PackedColor pixel = ref map.Pixels[y * Pixels + x];
                // The weight fades over the dot's last pixel: with a radius of 3, a pixel 2.5 away
                // gets 0.5.
                pixel = Color.Lerp(pixel.Unpack(), color, radius - Vector2.Distance(new Vector2(x, y), centre));
            }
        }
    }
}
