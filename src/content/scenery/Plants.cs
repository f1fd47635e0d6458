/*
 * Sculpts bushes and fallen logs, and offers Frond, the folded leaf that ferns and palms are made
 * of. Bush takes its paint from the caller and swaps its blobs for one lathed form when far. The
 * log alone is solid.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>Undergrowth, and the leaves that several plants share.</summary>
internal static class Plants
{
    public static void Bush(ScenerySculpture s, Paint leaves)
    {
        if (s.IsFar)
        {
            s.Lathe(default, 5, leaves, 0.15f, (1, -0.3f), (1.05f, 0.65f), (0, 1.25f));
            return;
        }

        s.Blob(Vector3.Up * 0.5f, 0.85f, 0.75f, 6, leaves);
        foreach (float angle in s.Spokes(3))
        {
            float radius = s.Between(0.45f, 0.68f);
            s.Blob(Toward(angle, 0.72f, radius * 0.4f), radius, radius * 0.9f, 5,
                leaves.Shaded(s.Between(0.86f, 1.1f)));
        }
    }

    public static void Log(ScenerySculpture s)
    {
        var bark = Paint.Of(0x6B4E36, 0x8C6E4C);
        Vector3 butt = new(-1.7f, 0.25f, 0), tip = new(1.7f, 0.18f, s.Between(-0.2f, 0.2f));
        // Both ends close to a radius of 0, which caps the trunk: bluntly at the butt, 0.05 m
        // beyond it, and in a longer point at the tip.
        s.Limb(6, bark, 0.1f, new(butt + Vector3.Left * 0.05f, 0), new(butt, 0.44f), new(Vector3.Up * 0.22f, 0.38f),
            new(tip, 0.32f), new(tip + Vector3.Right * 0.3f, 0));
        s.Limb(4, bark, 0.1f,
            new(new(0.3f, 0.3f, 0), 0.16f), new(new(0.8f, 1.1f, 0.3f), 0.08f), new(new(1.3f, 1.4f, 0.2f), 0));
        s.SolidBox(Vector3.Down * 0.3f, new Vector3(3.4f, 1, 0.7f));
    }

    /// <summary>A long leaf that arches outward and is folded along its rib.</summary>
    public static void Frond(Sculpture s, Vector3 root, float angle, float length, float arch, Paint leaf)
    {
        // The leaf rises to a crest halfway along, then droops. With length 1 and arch 0.6 the
        // crest is 0.6 m above the root and the tip 0.27 m.
        Vector3 crest = root + Toward(angle, length * 0.5f, arch);
        Vector3 tip = root + Toward(angle, length, arch - length * 0.33f);
        Vector3 left = crest + Toward(angle - 90, length * 0.16f, -length * 0.09f);
        Vector3 right = crest + Toward(angle + 90, length * 0.16f, -length * 0.09f);
        // Both halves start at the crest and run the same way round, so they face the same side.
        // Reordering the corners of one would turn it over.
        s.Quad(crest, root, left, tip, leaf);
        s.Quad(crest, tip, right, root, leaf);
    }
}
