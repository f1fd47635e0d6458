/*
 * Sculpts small plants, stones, mushrooms and fireflies out of blades, lathed forms, limbs and
 * glows. Each public method takes a ScenerySculpture, draws its random sizes and places from it
 * and adds the shapes straight to it, returning nothing. Both grasses are built from Tuft, and
 * ferns borrow their leaf from Plants. Nothing here adds a solid, so these things do not block an
 * animal. Reeds and tufts use fewer but wider blades when the sculpture is far.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>What grows and lies underfoot. There are thousands of each, so every triangle counts.</summary>
internal static class GroundCover
{
    /// <summary>How far a firefly's light reaches, in metres.</summary>
    private const float GlowRadius = 0.1f;

    /// <summary>
    /// Added to a foot, this starts a stem 0.12 m below it, so that a copy on sloping ground does
    /// not show a gap under its blades.
    /// </summary>
    private static readonly Vector3 Rooted = Vector3.Down * 0.12f;
    private static readonly uint[] Petals = [0xFFF6E0, 0xF2703A, 0xB98AE6, 0xFFD23E, 0xF08CB4];

    public static void Grass(ScenerySculpture s)
    {
        s.Sway = 1.6f;
        for (int tuft = 0; tuft < 3; tuft++)
            Tuft(s, s.Within(0.85f), 6, 0.42f, 0.12f);
    }

    public static void TallGrass(ScenerySculpture s)
    {
        s.Sway = 1;
        for (int tuft = 0; tuft < 3; tuft++)
            Tuft(s, s.Within(0.7f), 7, 0.95f, 0.12f);
    }

    public static void Reeds(ScenerySculpture s)
    {
        s.Sway = 0.5f;
        // Half as many reeds at twice the width cover nearly the same: 6 × 0.24 = 1.44 m far off
        // against 13 × 0.12 = 1.56 m near by.
        for (int i = 0; i < (s.IsFar ? 6 : 13); i++)
        {
            Vector3 root = s.Within(0.6f) + Rooted * 2;
            Vector3 tip = root + s.Within(0.45f) + Vector3.Up * s.Between(1.3f, 2.2f);
            s.Blade(root, tip, s.IsFar ? 0.24f : 0.12f, Color.Hex(0x47702E), Color.Hex(0xA9BC54));
            // Near by, reeds 0, 4, 8 and 12 carry a brown head, set 88% of the way up the reed.
            if (!s.IsFar && i % 4 == 0)
                s.Lathe(Vector3.Lerp(root, tip, 0.88f), 3, Paint.Of(0x7A4A28), 0,
                    (0, -0.06f), (0.05f, 0.04f), (0, 0.34f));
        }
    }

    public static void Flowers(ScenerySculpture s)
    {
        s.Sway = 1.3f;
        // One colour serves the whole clump. The draw is cut to a whole number and wrapped by the
        // five colours, so 37 gives index 2, and even a draw of exactly 100 wraps to 0 and stays
        // inside the array.
        var petals = Paint.Of(Petals[(int)s.Between(0, 100) % Petals.Length]);
        for (int i = 0; i < 5; i++)
        {
            Vector3 root = s.Within(0.7f) + Rooted, head = root + s.Within(0.1f) + Vector3.Up * s.Between(0.42f, 0.66f);
            s.Blade(root, head, 0.05f, Color.Hex(0x55782E), Color.Hex(0x7FA040));
            s.Lathe(head, 5, petals, 0.2f, (0.085f, -0.015f), (0, 0.04f));
        }
    }

    public static void Fern(ScenerySculpture s)
    {
        s.Sway = 0.6f;
        foreach (float angle in s.Spokes(6))
            Plants.Frond(s, Rooted / 2, angle, s.Between(0.8f, 1.15f), s.Between(0.45f, 0.75f),
                Paint.Of(0x3D7A34, 0x58A040));
    }

    public static void Aloe(ScenerySculpture s)
    {
        foreach (float angle in s.Spokes(8))
        {
            Vector3 tip = Toward(angle, s.Between(0.35f, 0.7f), s.Between(0.35f, 0.75f));
            s.Limb(3, Paint.Of(0x5E9070, 0x86B088), 0, new(Toward(angle, 0.05f, -0.1f), 0.13f), new(tip, 0));
        }

        // Set after the stiff leaves and before the flower stalk, unlike the softer plants, which
        // set it before their first shape.
        s.Sway = 0.3f;
        s.Blade(default, Vector3.Up * 1.15f, 0.07f, Color.Hex(0x6E7A44), Color.Hex(0x8A6A3A));
        // The flower spans 0.95 to 1.35 m and so hides the end of the stalk at 1.15 m.
        s.Lathe(Vector3.Up * 0.95f, 4, Paint.Of(0xF0602C), 0, (0, 0), (0.08f, 0.07f), (0, 0.4f));
    }

    public static void Mushrooms(ScenerySculpture s)
    {
        for (int i = 0; i < 3; i++)
        {
            Vector3 foot = s.Within(0.35f);
            float size = s.Between(0.14f, 0.3f);
            s.Lathe(foot, 4, Paint.Of(0xF0E6D0), 0, (size * 0.25f, -0.1f), (size * 0.18f, size));
            // The cap begins below the top of the stem to leave no gap: at size 0.2 the stem ends
            // at 0.2 m and the cap runs from 0.17 to 0.26 m.
            s.Lathe(foot, 6, Paint.Of(0xC8382A, 0xE2513A), 0.05f,
                (size * 0.7f, size * 0.85f), (size * 0.45f, size * 1.2f), (0, size * 1.3f));
        }
    }

    public static void Pebbles(ScenerySculpture s)
    {
        for (int i = 0; i < 3; i++)
        {
            float size = s.Between(0.1f, 0.3f);
            s.Lathe(s.Within(0.6f), 4, Paint.Of(0x9A8672, 0xBBA78E), 0.25f,
                (size * 1.2f, -0.1f), (size * 0.8f, size * 0.45f), (0, size * 0.65f));
        }
    }

    public static void Lilies(ScenerySculpture s)
    {
        // Keeps the last pad after the loop, because the flower below is set on that one.
        Vector3 pad = default;
        foreach (float angle in s.Spokes(4))
        {
            pad = Toward(angle, s.Between(0.45f, 0.9f), 0.03f);
            s.Lathe(pad, 7, Paint.Of(0x5C9C44), 0.03f, (s.Between(0.22f, 0.38f), 0), (0, 0.01f));
        }

        foreach (float angle in s.Spokes(7))
            s.Blade(pad, pad + Toward(angle, 0.16f, 0.19f), 0.16f, Color.Hex(0xFFF0F0), Color.Hex(0xF58CB8));
    }

    public static void Fireflies(ScenerySculpture s)
    {
        s.Sway = 1;
        for (int i = 0; i < 3; i++)
            s.Glow(s.Within(2) + Vector3.Up * s.Between(0.7f, 2), GlowRadius, Color.White);
    }

    private static void Tuft(ScenerySculpture s, Vector3 foot, int blades, float height, float width)
    {
        // Greys, which each copy tints with a brightened colour of its ground.
        Color root = new(0.62f, 0.64f, 0.56f), tip = new(1, 0.98f, 0.92f);
        float[] angles = s.Spokes(blades);
        for (int i = 0; i < blades; i++)
        {
            // Drawn before the far test, so a skipped blade still uses up its two random numbers.
            Vector3 lean = Toward(angles[i], height * s.Between(0.15f, 0.5f), height * s.Between(0.6f, 1.1f));
            // Every third blade is kept far off: 2 of 6 in short grass, 3 of 7 in tall. The rest
            // widen from 0.12 to about 0.2 m to make up for it.
            if (!s.IsFar || i % 3 == 0)
                s.Blade(foot + Toward(angles[i], 0.06f) + Rooted, foot + lean, s.IsFar ? width * 1.7f : width, root,
                    tip);
        }
    }
}
