/*
 * Builds the pigs, the rhinoceros and the elephants. Warthog and Boar copy PigPlan and call Pig
 * for their shared markings; Elephant and Mammoth copy ElephantPlan and call FanEars, which builds
 * ear meshes by hand at a chosen size. Rhinoceros has a plan of its own. The helpers run inside
 * the Details delegates, so they work on the figure being built and not during static
 * initialisation, whereas the two shared plans must come before the species that copy them.
 */
namespace Savannah.Content;

/// <summary>The thick-skinned and the tusked.</summary>
public static class Heavyweights
{
    private static readonly BodyPlan PigPlan = new()
    {
        Length = 0.5f,
        Hips = new(0.68f, 0.33f, 0.17f),
        Waist = new(0.68f, 0.28f, 0.195f),
        Chest = new(0.75f, 0.28f, 0.19f),
        Neck = new(0.12f, 0, 0.2f, 0.155f, 0.8f),
        Head = new(new(0.13f, 0.135f, 0.12f), new(0.066f, 0.085f, 0.2f), 24, Slope: 0.6f, Taper: 1),
        Eyes = new(0.02f, 46, 30, Slant: 10),
        Ears = new(0.16f, 0.048f, 45),
        Legs = new(0.062f, 0.027f, Foot.Hoof),
        Tail = new(0.38f, 0.014f, -55, Curl: 35, Tuft: 0.03f),
        HeadScale = 1.12f,
    };

    /// <summary>
    /// Sets no Ears, because both species that copy it get theirs from FanEars in Details.
    /// </summary>
    private static readonly BodyPlan ElephantPlan = new()
    {
        Length = 1.5f,
        Hips = new(2.6f, 1.2f, 0.7f),
        Waist = new(2.6f, 1.05f, 0.78f),
        Chest = new(2.75f, 1.15f, 0.72f),
        Neck = new(0.3f, 14, 0.62f, 0.5f, 0.85f),
        Head = new(new(0.46f, 0.56f, 0.45f), new(0.25f, 0.5f, 0.26f), 22, Slope: 0.55f, Taper: 0.85f, Trunk: 1.75f),
        Eyes = new(0.065f, 48, 8),
        Legs = new(0.3f, 0.205f, Foot.Pad, Crook: 0.25f),
        Tail = new(1.2f, 0.055f, 72, Curl: -16, Tuft: 0.085f),
        Manner = Manner.Giant,
    };

    public static Species Warthog { get; } = new("Warthog", PigPlan with
    {
        Details = figure =>
        {
            Pig(figure);
            figure.Crest(0.35f, 2.25f, 14, 0.15f, 0.04f);
            figure.Horns(
                Dye.Ivory, 0.03f, new(0.05f, -0.06f, 0.23f), new(0.13f, -0.05f, 0.25f), new(0.185f, 0.02f, 0.25f),
                new(0.165f, 0.12f, 0.22f));
            // Horns serves here for blunt lumps on the cheeks: the path runs outward from X 0.09
            // to 0.175 while Y rises by just 0.01, and it takes the Muzzle dye instead of Ivory.
            figure.Horns(
                Dye.Muzzle, 0.032f, new(0.09f, 0, 0.08f), new(0.15f, 0.005f, 0.09f), new(0.175f, 0.01f, 0.09f));
        },
    }, new Coat("Dusty", 0x94796A, 0xB9A08C)
    {
        Mane = 0x5B3320,
        Muzzle = 0xB58A7E,
        Socks = 0x5F4C44,
        Accent = 0x5F4C44,
    });

    /// <summary>
    /// The new Tail replaces PigPlan's whole value, so the Curl of 35 is not carried over, and the
    /// angle changes sign from -55 to 55.
    /// </summary>
    public static Species Boar { get; } = new("Boar", PigPlan with
    {
        Scale = 1.2f,
        Chest = new(0.82f, 0.27f, 0.2f),
        Tail = new(0.26f, 0.014f, 55, Tuft: 0.026f),
        Details = figure =>
        {
            Pig(figure);
            figure.Ruff(Dye.Mane, figure.Skeleton[Bone.Nape], new(0.21f, 0.26f), 0.2f, 0, Bone.Neck, 8);
            figure.Crest(0.2f, 2.2f, 14, 0.1f, 0.05f);
            figure.Horns(
                Dye.Ivory, 0.019f, new(0.055f, -0.08f, 0.23f), new(0.1f, -0.03f, 0.25f), new(0.105f, 0.05f, 0.22f));
        },
    }, new Coat("Bristled", 0x634B3C, 0x7E6450)
    {
        Mane = 0x3C2E28,
        Muzzle = 0xC29489,
        Socks = 0x33282A,
        Accent = 0x33282A,
        Iris = 0xC0702C,
    });

    public static Species Rhinoceros { get; } = new("Rhinoceros", new()
    {
        Length = 1.25f,
        Hips = new(1.62f, 0.66f, 0.48f),
        Waist = new(1.52f, 0.52f, 0.53f),
        Chest = new(1.72f, 0.56f, 0.5f),
        Neck = new(0.28f, 0, 0.47f, 0.3f, 0.78f),
        Head = new(new(0.23f, 0.27f, 0.25f), new(0.165f, 0.25f, 0.42f), 26, Slope: 0.45f, Taper: 0.92f),
        HeadScale = 1.15f,
        Eyes = new(0.04f, 48, 6, Slant: 8, Openness: 0.75f),
        Ears = new(0.32f, 0.08f, 26, Roundness: 0.3f),
        Legs = new(0.2f, 0.125f, Foot.Pad, Crook: 0.5f),
        Tail = new(0.65f, 0.035f, 68, Curl: -16, Tuft: 0.055f),
        Manner = Manner.Giant,
        Details = figure =>
        {
            figure.Belly(-0.72f);
            figure.Stripes(0.33f, 0.73f, 2, 0.016f, -0.9f);
            figure.Nails();
            figure.Nostrils(0.028f);
            // Horn is given points with X 0, so both horns stand on the midline; this one begins
            // further forward, at Z 0.53 against 0.28.
            figure.Horn(
                Dye.Horn, 0.15f, new(0, 0.02f, 0.53f), new(0, 0.24f, 0.61f), new(0, 0.46f, 0.62f), new(0, 0.7f, 0.53f));
            figure.Horn(Dye.Horn, 0.11f, new(0, 0.09f, 0.28f), new(0, 0.26f, 0.3f), new(0, 0.4f, 0.27f));
        },
    }, new Coat("Grey", 0x9A9697, 0xB3ABA5) { Stripe = 0x726E72, Mane = 0x3F3A3C, Horn = 0xE8DCC0, Ear = 0xB8908A });

    public static Species Elephant { get; } = new("Elephant", ElephantPlan with
    {
        Details = figure =>
        {
            FanEars(figure, 1.2f);
            figure.Nails();
            figure.Horns(
                Dye.Ivory, 0.105f, new(0.22f, -0.24f, 0.45f), new(0.32f, -0.5f, 0.8f), new(0.37f, -0.52f, 1.15f),
                new(0.33f, -0.3f, 1.45f));
        },
    }, new Coat("Grey", 0x96949C, 0xA8A3A6) { Mane = 0x3F3A3C, Ear = 0xBC9FA0, Nose = 0x5E585E });

    public static Species Mammoth { get; } = new("Mammoth", ElephantPlan with
    {
        Hips = new(2.35f, 1.1f, 0.68f),
        Chest = new(2.95f, 1.1f, 0.76f),
        Details = figure =>
        {
            // At 0.4 the ear reaches about 0.41 from its root, against 1.22 for Elephant's 1.2.
            FanEars(figure, 0.4f);
            figure.Nails();
            figure.Socks(0.75f);
            figure.Ruff(Dye.Mane, figure.Skeleton[Bone.Nape], new(0.76f, 0.86f), 0.7f, 8, Bone.Neck);
            figure.Crest(0.4f, 2.4f, 12, 0.28f, 0.22f);
            figure.Horns(
                Dye.Ivory, 0.135f, new(0.22f, -0.24f, 0.45f), new(0.38f, -0.68f, 0.85f), new(0.6f, -0.76f, 1.35f),
                new(0.66f, -0.42f, 1.8f), new(0.48f, 0.05f, 1.95f), new(0.25f, 0.35f, 1.8f));
        },
    }, new Coat("Woolly", 0x8A5634, 0x8A5634) { Mane = 0x5E3822, Socks = 0x5E3822, Ear = 0x6E4630 });

    private static void Pig(Figure figure)
    {
        figure.Muzzle(0.84f);
        figure.Belly(-0.7f);
        figure.Socks(0.16f);
        figure.Nostrils(0.013f);
    }

    /// <summary>
    /// Adds a closed ear on both sides of the head: a back, a front border and a sunken inner face.
    /// The size scales the outline about the root, while the root itself stays at the same place on
    /// the head.
    /// </summary>
    private static void FanEars(Figure figure, float size)
    {
        // The outline of the right ear, listed from the top of the root, round the outer edge and
        // back to the bottom of the root.
        Vector2[] rim =
        [
            new(0, 0.3f), new(0.35f, 0.55f), new(0.82f, 0.48f), new(1.02f, 0.05f), new(0.8f, -0.45f),
            new(0.42f, -0.88f), new(0.12f, -0.6f), new(0, -0.25f),
        ];
        foreach (int side in Figure.BothSides)
        {
            Bone bone = side < 0 ? Bone.LeftEar : Bone.RightEar;
            // The same position is stored as the ear bone's joint and used as the origin of the
            // mesh, so the ear turns about the place where it meets the head.
            Vector3 root = figure.Skeleton[bone] = figure.OnHead(side * 0.38f, 0.12f, -0.05f);
            var turn = Quaternion.Euler(0, side * 42, 0);
            // Mirroring X for the left ear reverses the direction of the outline, so its points
            // are taken backwards to keep the faces turned the same way. Enumerable.Reverse leaves
            // rim itself unchanged for the other side.
            IEnumerable<Vector2> clockwise = side > 0 ? rim : Enumerable.Reverse(rim);
            // Both hoops take the outline in the same order, so their eight points match up one to
            // one when joined.
            int[] edge = Hoop(1, 0), inner = Hoop(0.74f, 0.04f);
            // A single point behind the edge closes the back into a shallow cone.
            figure.Skin.Join(Point(-0.12f), edge, Dye.Fur);
            figure.Skin.Join(edge, inner, Dye.Fur);
            // The centre lies at -0.03, behind the inner hoop at 0.04, which hollows the front of
            // the ear.
            figure.Skin.Join(inner, Point(-0.03f), Dye.Ear);

            // Adds a new skin point with each call and returns its index. Mirroring comes before
            // the turn, and the turn's angle changes sign too, so the two ears are true mirror
            // images.
            int At(Vector2 at, float z) =>
                figure.Skin.Add(new SkinPoint(root + turn * new Vector3(at.X * side, at.Y, z) * size, bone));

            int[] Point(float z) => [At(new Vector2(0.35f, 0), z)];

            // Shrinks the outline towards (0.25, 0), not towards the root. At 0.74 the outermost
            // point (1.02, 0.05) becomes about (0.82, 0.037); at 1 the outline is unchanged.
            int[] Hoop(float scale, float z) =>
                [.. clockwise.Select(at => At(Vector2.Lerp(new Vector2(0.25f, 0), at, scale), z))];
        }
    }
}
