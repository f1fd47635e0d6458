/*
 * Sculpts acacias and their flowering kin, baobabs, palms and dead trees. Each grows from a random
 * height: a trunk of rings, then boughs spread by Spokes, with leaves at the tips where it has
 * any. The three umbrella trees differ only in the paint and fullness they pass to UmbrellaTree,
 * and Crown makes the leaf masses for these and the baobab. Only trunks are solid, so animals pass
 * under the boughs.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>The trees of the warm lands. Trunks begin below the ground, so that none hovers on a slope.</summary>
internal static class SavannahTrees
{
    private static readonly Paint Bark = Paint.Of(0x7E5C40, 0x967250);

    public static void Acacia(ScenerySculpture s) => UmbrellaTree(s, Paint.Of(0x6A8834, 0x98AC40), 1);

    public static void FlameTree(ScenerySculpture s) => UmbrellaTree(s, Paint.Of(0xC9482A, 0xF07A35), 1.6f);

    public static void Jacaranda(ScenerySculpture s) => UmbrellaTree(s, Paint.Of(0x8A68BE, 0xC09BE3), 1.8f);

    public static void Baobab(ScenerySculpture s)
    {
        Paint bark = Paint.Of(0xB08C70, 0xC4A284), leaves = Paint.Of(0x587830, 0x86A240);
        float height = s.Between(7.5f, 9);
        // Pairs of radius and height: a flared foot sunk 0.8 m, a nearly even belly, then a
        // narrowing top closed 0.7 m above the height where the boughs begin.
        s.Lathe(default, s.Sides(9), bark, 0.07f,
            (2.9f, -0.8f), (2.1f, 0.6f), (2.15f, height * 0.35f), (1.7f, height * 0.72f), (1.35f, height),
            (0, height + 0.7f));
        s.SolidPost(default, 2.15f, height);
        foreach (float angle in s.Spokes(7))
        {
            float reach = s.Between(3.6f, 6), rise = s.Between(2, 4.6f);
            Vector3 elbow = Toward(angle, reach * 0.6f, height + rise * 0.3f);
            // The tip is turned 14 degrees from the elbow, so the bough bends sideways as well as
            // up.
            Vector3 tip = Toward(angle + 14, reach, height + rise);
            s.Limb(s.Sides(5), bark, 0.1f,
                new(Toward(angle, 0.6f, height - 0.9f), 0.75f), new(elbow, 0.4f), new(tip, 0.12f));
            Crown(s, tip, s.Between(1.6f, 2.3f), 0.85f, leaves);
            if (s.IsFar)
                continue;

            // Near by, each bough also forks at its elbow into a twig with a smaller crown; far
            // off the loop stops before this.
            Vector3 twig = Toward(angle - 24, reach * 0.62f, height + rise + 1.1f);
            s.Limb(4, bark, 0, new(elbow, 0.26f), new(twig, 0.08f));
            Crown(s, twig, 1.3f, 0.65f, leaves.Shaded(1.08f));
        }
    }

    public static void Palm(ScenerySculpture s)
    {
        float height = s.Between(5.5f, 7.5f);
        var top = new Vector3(s.Between(0.8f, 1.8f), height, 0);
        // The middle rings take a smaller share of the lean than of the height, which curves the
        // trunk. A top at (1.2, 6) gives rings at about (0.14, 1.8) and (0.54, 3.96).
        s.Limb(s.Sides(5), Paint.Of(0x94734E), 0.08f, new(Vector3.Down * 0.6f, 0.36f),
            new(top * new Vector3(0.12f, 0.3f, 0), 0.24f), new(top * new Vector3(0.45f, 0.66f, 0), 0.19f),
            new(top, 0.16f));
        // The post stays upright at the foot and stops at 3 m; it does not follow the lean of the
        // trunk.
        s.SolidPost(default, 0.32f, 3);
        // Set between trunk and fronds; no sway is set before the trunk is added.
        s.Sway = 0.13f;
        foreach (float angle in s.Spokes(10))
            Plants.Frond(s, top, angle, s.Between(2.6f, 3.4f), s.Between(0.3f, 1.5f), Paint.Of(0x47782F, 0x6C9E3A));
    }

    public static void DeadTree(ScenerySculpture s)
    {
        var wood = Paint.Of(0x8E7C6A, 0xB8A892);
        var fork = new Vector3(0.25f, s.Between(1.8f, 2.5f), 0);
        s.Limb(s.Sides(6), wood, 0.12f,
            new(Vector3.Down * 0.6f, 0.55f), new(Vector3.Up * 0.5f, 0.32f), new(fork, 0.25f));
        s.SolidPost(default, 0.36f, fork.Y);
        foreach (float angle in s.Spokes(3))
        {
            Vector3 elbow = fork + Toward(angle, s.Between(0.8f, 1.5f), s.Between(0.7f, 1.5f));
            // Starts 0.3 m below the fork, inside the trunk, so that the joint does not show.
            s.Limb(s.Sides(4), wood, 0.1f,
                new(fork + Vector3.Down * 0.3f, 0.21f), new(elbow, 0.14f),
                new(elbow + Toward(angle + 40, 0.5f, 1.7f), 0));
            s.Limb(3, wood, 0, new(elbow, 0.1f), new(elbow + Toward(angle - 30, 1.3f, 0.5f), 0));
        }
    }

    /// <summary>A trunk that forks low into boughs, each of which holds up a flat table of leaves.</summary>
    private static void UmbrellaTree(ScenerySculpture s, Paint leaves, float fullness)
    {
        float height = s.Between(5.8f, 7.2f);
        Vector3 fork = s.Within(0.6f) + Vector3.Up * s.Between(2, 2.9f);
        if (s.IsFar)
            s.Limb(3, Bark, 0, new(Vector3.Down, 0.5f), new(fork, 0.3f));
        else
            s.Limb(6, Bark, 0.1f, new(Vector3.Down * 0.7f, 0.65f), new(Vector3.Up * 0.45f, 0.34f), new(fork, 0.27f));
        // Ends at the fork, 2 to 2.9 m up, and is the only solid of the tree.
        s.SolidPost(default, 0.42f, fork.Y);

        foreach (float angle in s.Spokes(4))
        {
            float reach = s.Between(2.3f, 3.5f);
            // Flat drops the fork's own height, because the height added here is already measured
            // from the ground. With height 6.5 the tips lie between 5 and 6.3 m.
            Vector3 tip = fork.Flat + Toward(angle, reach, height - s.Between(0.2f, 1.5f));
            Girth start = new(fork + Vector3.Down * 0.35f, 0.22f), end = new(tip, 0.08f);
            // Halfway along the bough, pushed aside and lowered by 0.2 m so that the bough is
            // crooked. Only the near version uses it.
            Vector3 elbow = Vector3.Lerp(fork, tip, 0.5f) + Toward(angle + 30, 0.35f, -0.2f);
            if (s.IsFar)
            {
                s.Limb(3, Bark, 0, start, end);
            }
            else
            {
                s.Limb(4, Bark, 0.1f, start, new(elbow, 0.15f), end);
                s.Limb(3, Bark, 0, new(elbow, 0.1f), new(fork.Flat + Toward(angle + 40, 1.3f, height + 0.3f), 0.05f));
            }

            // Fullness scales the depth and not the width: 0.65 m for an acacia, 1.04 m for a
            // flame tree.
            Crown(s, tip, s.Between(2, 2.8f), 0.65f * fullness, leaves.Shaded(s.Between(0.92f, 1.06f)));
        }

        // The middle crown sits above the others and closes the hole between the four boughs.
        Crown(s, fork.Flat + Vector3.Up * (height + 0.25f), 2.9f, 0.75f * fullness, leaves.Shaded(1.06f));
    }

    /// <summary>
    /// The foot is where the bough ends. The leaves begin 0.2 m below it, so the tip of the wood is
    /// hidden inside them.
    /// </summary>
    private static void Crown(ScenerySculpture s, Vector3 foot, float radius, float depth, Paint leaves)
    {
        // Five sides cut more off a circle than eight do, and the extra 12% of radius makes up for
        // the narrower outline.
        if (s.IsFar)
            s.Lathe(foot, 5, leaves, 0.1f, (0, -0.2f), (radius * 1.12f, depth * 0.25f), (0, depth * 1.25f));
        else
            s.Lathe(foot, 8, leaves, 0.12f,
                (0, -0.2f), (radius, depth * 0.1f), (radius * 0.72f, depth * 0.85f), (0, depth * 1.1f));
    }
}
