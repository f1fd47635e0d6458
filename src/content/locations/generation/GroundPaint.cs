namespace Savannah.Content;

/// <summary>Chooses the colours of ground, cliff and water from a location's palette.</summary>
internal static class GroundPaint
{
    /// <summary>The height above the water, in metres, at which sand gives way to grass.</summary>
    public const float TurfLine = 0.36f;

    private const float StratumDepth = 1.7f;

    public static Color Grass(LocationData data, Vector2 point, GroundSample ground)
    {
        PaletteData palette = data.Palette;
        float mottle = Noise.Layered(point / 8, data.Seed + 100);
        float dryness = Maths.SmoothStep(-0.55f, 0.3f, Noise.Layered(point / 46, data.Seed + 110) + mottle * 0.55f);
        Color color = Color.Lerp(palette.Grass, palette.DryGrass, dryness);
        color = Color.Lerp(color, palette.LushGrass, Maths.SmoothStep(15, 2, ground.Shore + mottle * 7));
        color = Color.Lerp(color, palette.Earth, Maths.SmoothStep(2.5f, -1, ground.Earth) * 0.22f);
        return color.Shaded(1 + mottle * 0.05f);
    }

    public static Color Sand(PaletteData palette, float height) =>
        Color.Lerp(palette.Sand, palette.Deeps.Shaded(0.8f), -height / 2.5f);

    /// <summary>How much of a facet is naked rock, as 0..1.</summary>
    public static float Rockiness(Vector3 normal, float height) =>
        height < 0 ? 0 : Maths.SmoothStep(0.86f, 0.78f, normal.Y);

    public static Color Cliff(PaletteData palette, Vector3 point) => Color
        .Lerp(palette.Rock, palette.Strata, 0.5f + Noise.Smooth(new Vector2(point.Y / StratumDepth, 0), 0))
        .Shaded(1 + Noise.Hash(point) * 0.03f);

    /// <summary>Water of a depth: clear at the shore, and nearly opaque where one must swim.</summary>
    public static Color Water(PaletteData palette, float depth) =>
        Color.Lerp(palette.Shallows, palette.Deeps, Maths.SmoothStep(0.2f, 2.6f, depth)) with
        {
            A = Maths.Lerp(0.35f, 0.88f, depth / 1.4f),
        };
}
