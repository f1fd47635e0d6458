namespace Savannah.Content;

/// <summary>Chooses the colours of ground, cliff and water from a location's palette.</summary>
internal static class GroundPaint
{
    private const float StratumDepth = 1.7f;

    public static Color Soil(LocationData data, Vector2 point, GroundSample ground)
    {
        PaletteData palette = data.Palette;
        float mottle = Noise.Layered(point / 9, data.Seed + 100);
        float dryness = Maths.SmoothStep(-0.45f, 0.2f, Noise.Layered(point / 46, data.Seed + 110) + mottle * 0.35f);
        Color color = Color.Lerp(palette.Grass, palette.DryGrass, dryness);
        color = Color.Lerp(color, palette.LushGrass, Maths.SmoothStep(17, 3, ground.Shore + mottle * 7));
        color = Color.Lerp(color, palette.Earth, ground.Bare);
        color = Color.Lerp(color, palette.Sand, Maths.SmoothStep(2.6f, 0.6f, ground.Shore + mottle * 1.5f));
        color = Color.Lerp(color, palette.Deeps.Shaded(0.8f), -ground.Height / 2.5f);
        return color.Shaded(1 + mottle * 0.05f);
    }

    /// <summary>How much of a facet is naked rock, as 0..1.</summary>
    public static float Rockiness(Vector3 normal, float height) => height < 0 ? 0 : Maths.SmoothStep(0.87f, 0.76f, normal.Y);

    public static Color Cliff(PaletteData palette, float height) =>
        Color.Lerp(palette.Rock, palette.Strata, 0.5f + Noise.Smooth(new Vector2(height / StratumDepth, 0), 0));

    /// <summary>Water of a depth: clear at the shore, and nearly opaque where one must swim.</summary>
    public static Color Water(PaletteData palette, float depth) =>
        Color.Lerp(palette.Shallows, palette.Deeps, Maths.SmoothStep(0.2f, 2.6f, depth)) with
        {
            A = Maths.Lerp(0.35f, 0.88f, depth / 1.4f),
        };
}
