/*
 * Sculpts the large rock landmarks: a den, a group of towers and an arch. They are put together
 * from Rocks.Stone, which brings its own solid, and from lathed forms and limbs, which do not, so
 * those are paired here with a SolidPost or SolidBox. When a visible form moves, its solid must be
 * moved with it. Lookout builds its towers through Tower, which stacks bands of rock.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>Single rock forms to steer by. Each faces along its z axis.</summary>
internal static class RockLandmarks
{
    private static readonly Paint Stone = Rocks.Sandstone;

    /// <summary>A horseshoe of stones under a slab, with a bed of straw.</summary>
    public static void Den(ScenerySculpture s)
    {
        // Seven stones stand at 62, 101 and so on up to 296 degrees. The next would be at 335,
        // past the limit, so some 126 degrees stay open as the way in.
        for (float angle = 62; angle < 300; angle += 39)
            Rocks.Stone(s, Toward(angle, 4.1f), s.Between(1.6f, 1.9f), s.Between(3.7f, 4.2f),
                Stone.Shaded(s.Between(0.86f, 1)));
        Rocks.Stone(s, new Vector3(-2.5f, 0, -6), 2.8f, 7.5f, Stone);
        Rocks.Stone(s, new Vector3(2.4f, 0, -6.2f), 2.4f, 5.6f, Stone.Shaded(0.93f));
        Rocks.Stone(s, new Vector3(5.6f, 0, 3), 0.9f, 1.1f, Stone);
        Rocks.Stone(s, new Vector3(-5.7f, 0, 2.6f), 1.2f, 1.7f, Stone);

        s.Lathe(new Vector3(0, 0, -2.9f), 7, Paint.Of(0x3C2A22), 0.05f, (2.2f, -0.2f), (2.3f, 3.6f));
        s.SolidPost(new Vector3(0, 0, -2.9f), 2.1f, 3.6f);
        // The underside is 3.2 m up at its lowest, while the ring of stones is at least 3.7 m
        // high, so their tops sink into the slab and no light shows between.
        s.Lathe(new Vector3(0, 3.2f, -0.4f), 9, Stone, 0.08f,
            (0, 0.3f), (4.6f, 0), (5.3f, 0.8f), (3.9f, 1.7f), (0, 2.1f));
        // The solid of the slab starts at 3.3 m, which leaves the hollow beneath it open to walk
        // into.
        s.SolidBox(new Vector3(0, 3.3f, -0.4f), new Vector3(7.5f, 1.6f, 7.5f));
        s.Blob(new Vector3(-1.4f, 5.4f, -0.8f), 1.3f, 0.7f, 6, Paint.Of(0x4F7E34, 0x7FAA42));
        s.Blob(new Vector3(0.3f, 5.4f, -1.8f), 0.9f, 0.55f, 6, Paint.Of(0x4F7E34, 0x8FB448));
        s.Lathe(new Vector3(0, 0, 1.2f), 10, Paint.Of(0xD0A648, 0xE6C466), 0.03f,
            (2.2f, -0.1f), (1.8f, 0.14f), (1.3f, 0.06f), (0, 0.05f));
    }

    /// <summary>A cluster of towers of weathered rock, the tallest thing on the plain.</summary>
    public static void Lookout(ScenerySculpture s)
    {
        Tower(s, new Vector3(0, 0, -1), 5.2f, 22);
        Tower(s, new Vector3(7, 0, 1), 3.6f, 14);
        Tower(s, new Vector3(-6.5f, 0, 1.5f), 3.2f, 9);
        foreach (float angle in s.Spokes(8))
            Rocks.Stone(s, Toward(angle, s.Between(7, 10)), s.Between(1.4f, 2.8f), s.Between(1.8f, 4),
                Stone.Shaded(s.Between(0.88f, 1)));
    }

    /// <summary>A natural bridge, wide enough to run through.</summary>
    public static void Arch(ScenerySculpture s)
    {
        s.Limb(7, Stone, 0.16f,
            new(new(-6.4f, -1.5f, 0), 2.9f), new(new(-6, 2.5f, 0), 2.1f), new(new(-5.2f, 6, 0), 1.7f),
            new(new(-2.6f, 8.6f, 0), 1.5f), new(new(1, 9.2f, 0), 1.25f), new(new(4.4f, 7.6f, 0), 1.7f),
            new(new(6, 3.6f, 0), 1.9f), new(new(6.4f, -1.5f, 0), 3));
        // The posts stand at 6.2 m with a radius of 2.3, so the free way between them is 7.8 m
        // wide. The top of the arch has no solid.
        foreach (float side in (float[])[-1, 1])
        {
            s.SolidPost(new Vector3(side * 6.2f, 0, 0), 2.3f, 8);
            Rocks.Stone(s, new Vector3(side * 8.4f, 0, side), 1.7f, 2.6f, Stone.Shaded(0.92f));
        }
    }

    private static void Tower(ScenerySculpture s, Vector3 foot, float radius, float height)
    {
        const float StratumDepth = 3.6f;
        // Rounding up keeps each band at 3.6 m or less: a height of 22 gives 7 bands of about 3.14
        // m, a height of 9 gives 3 bands of 3 m.
        int strata = (int)MathF.Ceiling(height / StratumDepth);
        for (int i = 0; i < strata; i++)
        {
            float width = radius * (1 - 0.42f * i / strata) * s.Between(0.9f, 1.08f), depth = height / strata;
            Paint band = i % 2 == 0 ? Paint.Of(0xB5754E, 0xD3A87C) : Stone;
            // Each band starts below its own foot and closes 0.2 of its depth above its top, so
            // neighbours overlap and their random shifts open no gap. The lowest goes 3 m down to
            // stay buried on a slope.
            s.Lathe(foot + s.Within(0.4f) + Vector3.Up * depth * i, 8, band, 0.09f,
                (width * 0.75f, i == 0 ? -3 : -0.6f), (width, depth * 0.25f), (width * 0.95f, depth * 0.85f),
                (0, depth * 1.2f));
        }

        s.SolidPost(foot, radius, height);
    }
}
