/*
 * Shapes firs, oaks and birches from a trunk, a solid post around its foot and foliage above. Each
 * recipe runs once for near and once for far on the same seed, so both runs must take their random
 * numbers in the same order, or the far tree would not match the near one. The two firs share
 * Conifer and differ in paint and snow.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>The trees of the cool lands.</summary>
internal static class WoodlandTrees
{
    private static readonly Paint Bark = Paint.Of(0x76563C);

    public static void Fir(ScenerySculpture s) => Conifer(s, Paint.Of(0x2C6040, 0x3F7C48), null);

    public static void SnowyFir(ScenerySculpture s) => Conifer(s, Paint.Of(0x2B5A50), Paint.Of(0xE4EEF8, 0xFAFCFF));

    public static void Oak(ScenerySculpture s)
    {
        var leaves = Paint.Of(0x3C7C34, 0x74B044);
        float height = s.Between(6.5f, 8);
        // Each pair is a radius and a height. The trunk starts 0.7 below the ground, so its foot
        // stays buried on a slope.
        s.Lathe(default, s.Sides(7), Bark, 0.12f, (1.1f, -0.7f), (0.55f, 0.6f), (0.42f, 3.4f), (0.2f, height));
        s.SolidPost(default, 0.62f, 4);
        s.Blob(Vector3.Up * (height + 0.5f), 2.9f, 2.2f, s.Sides(8), leaves.Shaded(1.06f));
        foreach (float angle in s.Spokes(4))
        {
            Vector3 tip = Toward(angle, s.Between(2.2f, 2.9f), height - s.Between(0.6f, 1.8f));
            // Far oaks lose these limbs, but tip is worked out before the test, so the far run
            // still makes its two draws.
            if (!s.IsFar)
                s.Limb(4, Bark, 0.1f, new(Vector3.Up * 2.7f, 0.3f), new(tip, 0.12f));
            s.Blob(tip, s.Between(1.8f, 2.3f), 1.55f, s.Sides(7), leaves.Shaded(s.Between(0.88f, 1.04f)));
        }
    }

    public static void Birch(ScenerySculpture s)
    {
        var leaves = Paint.Of(0x7FAA3A, 0xBCD354);
        Vector3 top = s.Within(0.6f) + Vector3.Up * s.Between(6, 7.5f);
        s.Limb(s.Sides(5), Paint.Of(0xE2DED0) with { Grain = 0.16f }, 0.08f, new(Vector3.Down * 0.6f, 0.28f),
            new(top * 0.15f, 0.2f), new(top * 0.3f, 0.18f), new(top * 0.5f, 0.16f), new(top, 0.08f));
        s.SolidPost(default, 0.26f, 3);
        s.Blob(top, 1.4f, 2, s.Sides(6), leaves);
        foreach (float angle in s.Spokes(2))
            s.Blob(top * s.Between(0.66f, 0.8f) + Toward(angle, 0.85f), 1.15f, 1.3f, s.Sides(6), leaves.Shaded(0.92f));
    }

    private static void Conifer(ScenerySculpture s, Paint needles, Paint? snow)
    {
        const int Tiers = 4;
        float step = s.Between(1.5f, 1.9f), widest = s.Between(2.2f, 2.7f);
        s.Lathe(default, s.Sides(5), Bark, 0.08f, (0.45f, -0.8f), (0.25f, 3.6f));
        s.SolidPost(default, 0.45f, 4);
        for (int tier = 0; tier < Tiers; tier++)
        {
            // With a step of 1.7 and a widest of 2.5, the tiers stand at 2.9, 4.6, 6.3 and 8 with
            // radii of 2.5, 2, 1.5 and 1. Each rises 1.65 steps, so it reaches into the one above
            // and leaves no gap.
            Vector3 foot = Vector3.Up * (2.9f + tier * step);
            float radius = widest * (1 - tier * 0.2f), rise = step * 1.65f;
            if (snow is not { } cap)
            {
                s.Lathe(foot, s.Sides(7), needles.Shaded(1 + tier * 0.05f), 0.12f, (0, 0.3f), (radius, 0), (0, rise));
                continue;
            }

            // The green cone is lower than the cap, which starts at 0.9 of the radius, so snow
            // lies over it and a green rim shows.
            s.Lathe(foot, s.Sides(7), needles, 0.08f, (0, 0.3f), (radius, 0), (0, rise * 0.85f));
            s.Lathe(foot, s.Sides(7), cap, 0.1f, (radius * 0.9f, rise * 0.19f), (0, rise));
        }
    }
}
