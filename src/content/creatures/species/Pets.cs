/*
 * Defines the two flying pets, a dragon and a butterfly, with five coats apiece. The dragon
 * reshapes Bosses.DragonPlan and calls Bosses.Draconic with smaller wings and horns, so a change
 * to that helper alters the boss and the pet together. The butterfly has a plan of its own and
 * builds its wings through Wing, twice on each side, as flat sheets coloured by the coat's Stripe,
 * Accent and Mane.
 */
namespace Savannah.Content;

/// <summary>The small fliers that keep a player company, each in five colourings.</summary>
public static class Pets
{
    /// <summary>
    /// Replaces Eyes and Legs whole, so the boss's Slant of 24 and Crook of 1.2 are not kept.
    /// Reading DragonPlan also makes Bosses initialise, along with the plans it copies from other
    /// classes.
    /// </summary>
    public static Species Dragon { get; } = new(
        "PetDragon",
        Bosses.DragonPlan with
        {
            Scale = 0.36f,
            HeadScale = 1.1f,
            Length = 0.6f,
            Hips = new(0.8f, 0.3f, 0.24f),
            Waist = new(0.82f, 0.26f, 0.26f),
            Chest = new(0.84f, 0.3f, 0.24f),
            Neck = new(0.26f, 58, 0.18f, 0.14f, 0.95f),
            Head = new(new(0.27f, 0.25f, 0.24f), new(0.14f, 0.14f, 0.17f), 4, Slope: 0.15f, Taper: 0.9f),
            Eyes = new(0.078f, 38, 14, Openness: 1.05f),
            Legs = new(0.1f, 0.06f, Foot.Paw),
            Tail = new(1.05f, 0.12f, 22, Curl: 90, Taper: 0.3f),
            Manner = Manner.Flier,
            Details = figure => Bosses.Draconic(figure, wingspan: 1.15f, horns: 0.75f),
        },
        new("Leaf", 0x5CB85A, 0xF2EDB0) { Mane = 0x2F7A48, Accent = 0xF5C04A, Iris = 0xF5A623 },
        new("Flame", 0xE0503A, 0xFFDE9A) { Mane = 0x8E2424, Accent = 0xFFA53C, Iris = 0xFFD83A },
        new("Sky", 0x4FA4EA, 0xE4F5FF) { Mane = 0x2A5CB0, Accent = 0xA5EBFF, Iris = 0x38D6C0 },
        new("Dusk", 0x8A5CD0, 0xF0D8FA) { Mane = 0x4A2C86, Accent = 0xF58AD0, Iris = 0x7DF3B0 },
        new("Gold", 0xF5C43C, 0xFFF6D6) { Mane = 0xC2761C, Accent = 0xFFF0B0, Iris = 0x3AA8F0 });

    public static Species Butterfly { get; } = new(
        "PetButterfly",
        new()
        {
            Length = 0.08f,
            Hips = new(0.125f, 0.075f, 0.024f),
            Waist = new(0.125f, 0.075f, 0.024f),
            Chest = new(0.135f, 0.065f, 0.032f),
            Neck = new(0.012f, 15, 0.024f, 0.02f, 1),
            Head = new(new(0.038f, 0.036f, 0.034f), new(0.014f, 0.016f, 0.008f), 0, Slope: 0.2f),
            Eyes = new(0.014f, 40, 10, Openness: 1.1f),
            Tail = new(0.15f, 0.022f, 12, Taper: 0.7f),
            Manner = Manner.Flier,
            Details = figure =>
            {
                figure.Bands(Region.Tail, point => point.Along * 3, dye: Dye.Belly);
                figure.Horns(
                    Dye.Fur, 0.005f, new(0.012f, 0.03f, 0.01f), new(0.03f, 0.09f, 0.04f), new(0.055f, 0.12f, 0.08f),
                    new(0.07f, 0.11f, 0.11f));
                // The first call draws the front wing and the second the rear one. They share a
                // root and a side, so they meet at the body.
                foreach (int side in Figure.BothSides)
                {
                    Wing(
                        figure, side, new(0.1f, 0.17f), new(0.25f, 0.26f), new(0.36f, 0.23f), new(0.35f, 0.1f),
                        new(0.26f, -0.01f));
                    Wing(
                        figure, side, new(0.22f, -0.02f), new(0.27f, -0.12f), new(0.22f, -0.27f), new(0.12f, -0.21f),
                        new(0.04f, -0.13f));
                }
            },
        },
        new("Azure", 0x2A3050, 0xD6ECFF) { Accent = 0x2F8CF5, Stripe = 0x8AE8FF, Mane = 0x1A2044, Iris = 0x8AE8FF },
        new("Monarch", 0x3A2A26, 0xF8E6C0) { Accent = 0xF5862A, Stripe = 0xFFC84A, Mane = 0x2A1E1C, Iris = 0xF5B73A },
        new("Rose", 0x5A3450, 0xFFE8F2) { Accent = 0xF56AA8, Stripe = 0xFFD0E4, Mane = 0x7A2458, Iris = 0xFFA8D0 },
        new("Lime", 0x2C4434, 0xF0FAD0) { Accent = 0x52CC6A, Stripe = 0xE0F870, Mane = 0x1C4430, Iris = 0xC0F060 },
        new("Violet", 0x382A54, 0xFFF0B8) { Accent = 0x9358EA, Stripe = 0xFFD85A, Mane = 0x2A1A4C, Iris = 0xFFD85A });

    /// <summary>A wing in three bands of colour, with its rim given from above.</summary>
    private static void Wing(Figure figure, int side, params Vector2[] rim)
    {
        var root = new Vector3(side * 0.015f, 0.12f, 0.02f);
        (Bone bone, _) = figure.WingJoints(side, root, root);
        // The inner patch is a fan from the root to the rim at 0.42 of its reach, the same factor
        // at which the Accent band begins, so the two meet without a gap.
        figure.Skin.Sheet(Dye.Stripe, [At(default), .. rim.Select(at => At(at * 0.42f))]);
        // Starts at 1 because a band spans two neighbouring rim points: five points give four
        // segments. The last is not joined to the first, which leaves the wing's two sides
        // straight lines from the root.
        for (int i = 1; i < rim.Length; i++)
        {
            Band(Dye.Accent, rim[i - 1], rim[i], 0.42f, 0.86f);
            Band(Dye.Mane, rim[i - 1], rim[i], 0.86f, 1);
        }

        // Turns a rim point seen from above into space: its X goes outward and lifts the wing by
        // 0.45 of that distance, and its Y becomes Z. On the positive side, (0.36, 0.23) lands at
        // (0.375, 0.282, 0.25).
        SkinPoint At(Vector2 at) => new(root + new Vector3(at.X * side, at.X * 0.45f, at.Y), bone);

        // The corners go out along one rim point and back along the next, so they trace the quad's
        // outline without crossing.
        void Band(Dye dye, Vector2 a, Vector2 b, float inner, float outer) =>
            figure.Skin.Sheet(dye, At(a * inner), At(a * outer), At(b * outer), At(b * inner));
    }
}
