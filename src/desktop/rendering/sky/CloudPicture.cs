namespace Savannah.Desktop;

/// <summary>
/// Paints heaps of round puffs on flat bases, one under another. Red is how lit a spot is, alpha its cover.
/// </summary>
internal static class CloudPicture
{
    public const int Shapes = 5;

    private const int Width = 384, Height = 128;
    private const int PuffCount = 22;

    /// <summary>The height of a cloud's flat base, and the width of its soft edge, in pixels.</summary>
    private const float Base = 10, Edge = 2;

    public static Picture Paint()
    {
        var picture = new Picture(Width, Height * Shapes);
        var dice = new Random(11);
        for (int shape = 0; shape < Shapes; shape++)
        {
            Span<PackedColor> cloud = picture.Pixels.AsSpan(shape * Width * Height, Width * Height);
            cloud.Fill(new PackedColor(230, 0, 0, 0));
            float peak = 0.35f + 0.3f * dice.NextSingle();
            float tallness = 0.7f + 0.3f * dice.NextSingle();

            // The high puffs come first, and the low ones billow in front of them.
            for (int i = 0; i < PuffCount; i++)
            {
                float level = 1 - (float)i / PuffCount;
                float along = Maths.Lerp((i * 0.618f + dice.NextSingle() * 0.1f) % 1, peak, level * 0.75f);
                float bulk = MathF.Sin(along * MathF.PI) * tallness;
                float radius = 11 + 26 * bulk * (0.6f + 0.4f * dice.NextSingle());
                var middle = new Vector2(Maths.Lerp(24, Width - 24, along), Base + radius * 0.25f + level * bulk * 66);
                AddPuff(cloud, middle, radius);
            }
        }

        return picture;
    }

    private static void AddPuff(Span<PackedColor> cloud, Vector2 middle, float radius)
    {
        const float stretch = 1.45f;
        float halfWidth = radius * stretch;
        for (int y = Math.Max(0, (int)(middle.Y - radius)); y < MathF.Min(Height, middle.Y + radius); y++)
        {
            for (int x = Math.Max(0, (int)(middle.X - halfWidth)); x < MathF.Min(Width, middle.X + halfWidth); x++)
            {
                Vector2 offset = (new Vector2(x, y) - middle) / new Vector2(stretch, 1);
                float cover = Maths.Clamp01((radius - offset.Length()) / Edge) * Maths.Clamp01((y - Base) / (2 * Edge));
                float light = 0.62f * Maths.SmoothStep(Base - 6, Height * 0.42f, y)
                    + 0.38f * Maths.SmoothStep(-0.9f, 0.9f, offset.Y / radius);
                ref PackedColor pixel = ref cloud[(Height - 1 - y) * Width + x];
                Color behind = pixel.Unpack();
                pixel = new Color(Maths.Lerp(behind.R, light, cover + 1 - behind.A), 0, 0, MathF.Max(behind.A, cover));
            }
        }
    }
}
