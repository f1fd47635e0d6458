/*
 * Sculpts boulders, outcrops, termite mounds and ice crystals, and holds the stone paints that
 * callers pass in. Stone is the shared building block: it adds both the visible rock and its
 * solid, so the heaps made from it need no solid of their own. Lathe profiles are pairs of radius
 * and height, from the bottom up, and a radius of 0 closes the form. Mounds and crystals add one
 * post for the middle only.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>Stone, baked earth and ice.</summary>
internal static class Rocks
{
    public static readonly Paint Sandstone = Paint.Of(0xB48C68, 0xD2B28A);
    public static readonly Paint Mossy = Paint.Of(0x83857E, 0x6F9848);
    public static readonly Paint Snowy = Paint.Of(0x76839A, 0xF4F8FD);

    public static void Boulder(ScenerySculpture s, Paint stone)
    {
        Stone(s, default, 1, s.Between(1, 1.6f), stone);
        // This smaller stone leans on the main one and gets no solid, so only the main stone stops
        // an animal.
        s.Lathe(Toward(s.Between(0, 360), 1.05f), 5, stone.Shaded(0.94f), 0.2f,
            (0.55f, -0.4f), (0.45f, 0.3f), (0, 0.5f));
    }

    /// <summary>A heap of great rounded stones, with one balanced on top.</summary>
    public static void Outcrop(ScenerySculpture s, Paint stone)
    {
        float height = s.Between(4.5f, 6.5f);
        Stone(s, default, 2.9f, height, stone);
        // The centre of the balanced stone is 0.5 m above the top of the pile and it reaches 1.25
        // m down, so it sits into the rock instead of hovering.
        s.Blob(s.Within(0.4f) + Vector3.Up * (height + 0.5f), s.Between(1.3f, 1.9f), 1.25f, s.Sides(6),
            stone.Shaded(1.05f));
        foreach (float angle in s.Spokes(4))
            Stone(s, Toward(angle, s.Between(2.6f, 3.4f)), s.Between(1.2f, 2.1f), s.Between(1.6f, 4),
                stone.Shaded(s.Between(0.88f, 1.04f)));
    }

    public static void TermiteMound(ScenerySculpture s)
    {
        var clay = Paint.Of(0xB5643A, 0xC97C48);
        float height = s.Between(2.3f, 3.3f);
        s.Lathe(default, 6, clay, 0.16f,
            (1.4f, -0.35f), (0.68f, 0.55f), (0.42f, height * 0.6f), (0.2f, height * 0.94f), (0, height));
        s.SolidPost(default, 0.8f, height);
        foreach (float angle in s.Spokes(3))
        {
            float spire = height * s.Between(0.35f, 0.7f);
            s.Lathe(Toward(angle, 0.55f), 4, clay.Shaded(0.94f), 0.16f,
                (0.5f, -0.2f), (0.17f, spire * 0.9f), (0, spire));
        }
    }

    public static void IceCrystals(ScenerySculpture s)
    {
        Paint ice = Paint.Of(0x8FD4F2, 0xDDF6FF) with { Grain = 0.09f };
        Shard(Vector3.Up * s.Between(2.4f, 3.4f), 0.45f);
        foreach (float angle in s.Spokes(5))
            Shard(Toward(angle, s.Between(0.7f, 1.3f), s.Between(0.9f, 2)), 0.28f);
        s.SolidPost(default, 0.8f, 2.4f);

        // The foot lies 0.4 m underground, at a fifth of the tip's distance from the middle, so
        // the shards spread from a common root. One whose tip is 1 m out starts 0.2 m out and is
        // thickest at 76% of the way.
        void Shard(Vector3 tip, float radius) =>
            s.Limb(5, ice, 0.04f,
                new(tip.Flat * 0.2f + Vector3.Down * 0.4f, radius * 0.7f), new(tip * 0.76f, radius), new(tip, 0));
    }

    /// <summary>One solid, weathered stone, sunk well into the ground.</summary>
    public static void Stone(ScenerySculpture s, Vector3 foot, float radius, float height, Paint stone)
    {
        // Far off, five sides and three rings replace seven and five. The base goes deeper, a full
        // radius instead of 0.7 of it.
        if (s.IsFar)
        {
            s.Lathe(foot, 5, stone, 0.14f, (radius * 1.15f, -radius), (radius * 0.9f, height * 0.85f), (0, height));
        }
        else
        {
            s.Lathe(foot, 7, stone, 0.15f, (radius * 0.9f, -radius * 0.7f), (radius * 1.05f, height * 0.25f),
                (radius * 0.92f, height * 0.68f), (radius * 0.55f, height * 0.95f), (0, height));
        }

        // Outside the branch, so the solid is the same size at either level of detail.
        s.SolidPost(foot, radius * 0.95f, height);
    }
}
