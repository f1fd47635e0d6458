/*
 * Defines the male, female and cub of one kind as species that share a list of coats and differ in
 * body plan. The female and the cub copy the male's plan and replace its measures and its Details
 * callback. Each callback takes a figure, runs Family on it first, and then adds what is
 * particular to that plan, such as a mane, a crest or horns. Family paints the body, then hands
 * over to Face and Plume, which add solid pieces to the same skin.
 */
namespace Savannah.Content;

/// <summary>The player's own kind: a horned, sabre-toothed hunter with tufted ears and a plumed tail.</summary>
public static class Bolgriths
{
    /// <summary>
    /// The coats that all three wear, so that a family can match. The first is the one they are born with.
    /// </summary>
    private static readonly Coat[] Coats =
    [
        new("Tawny", 0xEFB052, 0xFBE9C8)
        {
            Stripe = 0x80401C, Mane = 0x74331A, Accent = 0x4A2415, Socks = 0xF6DDB0, Iris = 0x7FD06A, Nose = 0x5C3030,
        },
        new("Sand", 0xE6C083, 0xFFF3DA) { Mane = 0xA9642B, Accent = 0x6B4020, Iris = 0xF0A428, Nose = 0x9A5A50 },
        new("Dappled", 0xF0BC52, 0xFFF2D2) { Spot = 0x4A2C18, Mane = 0x9B5A22, Accent = 0x38220F, Iris = 0x8BCB5A },
        new("Ember", 0xE8702A, 0xFFF0DC)
        {
            Stripe = 0x2B1B18, Mane = 0x3A211B, Accent = 0x2B1B18, Socks = 0xFFF0DC, Iris = 0xFFD23E,
        },
        new("Frost", 0xF1F2F4, 0xFFFFFF)
        {
            Stripe = 0x4C586E, Mane = 0xA9BBD4, Accent = 0x39435A, Iris = 0x45B4F5, Nose = 0xC77F88, Horn = 0x6E7C98,
        },
        new("Shadow", 0x45404F, 0x7D768A)
        {
            Spot = 0x27232F, Mane = 0x211D29, Accent = 0x17141C, Iris = 0xFFD43B, Horn = 0xE9C566, Ear = 0x8B6D80,
        },
        new("Mist", 0xB4B8BC, 0xF2F0EA)
        {
            Spot = 0x4A4C55, Mane = 0xE9E7E0, Accent = 0x34353C, Socks = 0xF2F0EA, Iris = 0x6FDCCB,
        },
        new("Russet", 0xA5502D, 0xF1D2A8)
        {
            Spot = 0xF8E3BE, Mane = 0xF0CD8E, Accent = 0x3B2016, Socks = 0x4A281B, Iris = 0xF5B73A,
        },
        new("Starlit", 0x3A4A92, 0xB9CBF2)
        {
            Spot = 0xF6EDB8, Mane = 0xDCE6FF, Accent = 0x1E2554, Socks = 0x242D66, Iris = 0x7DF3FF, Horn = 0xFFE9A0,
            Ear = 0x9F8FD8,
        },
        new("Cinder", 0x3B3234, 0x6E5A55)
        {
            Stripe = 0xFF7A22, Mane = 0xD8401C, Accent = 0xFFB02E, Iris = 0xFFB02E, Horn = 0xFFCF70, Ear = 0xC2502A,
        },
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this plan and the coats must stay above the
    /// species that read them. Of the values set here, the other two plans inherit only Manner.
    /// </summary>
    internal static readonly BodyPlan MalePlan = new()
    {
        Length = 0.8f,
        Hips = new(0.97f, 0.56f, 0.195f),
        Waist = new(0.94f, 0.61f, 0.165f),
        Chest = new(1.05f, 0.49f, 0.235f),
        Neck = new(0.24f, 36, 0.21f, 0.16f, 0.85f),
        Head = new(new(0.195f, 0.172f, 0.165f), new(0.098f, 0.118f, 0.135f), 9, Slope: 0.25f, Taper: 0.88f),
        Eyes = new(0.041f, 33, 20, Slant: 13, Openness: 0.72f),
        Ears = new(0.21f, 0.07f, 42),
        Legs = new(0.11f, 0.062f, Foot.Paw, Crook: 0.9f),
        Tail = new(0.92f, 0.05f, 42, Curl: 190, Tuft: 0.085f, Taper: 0.7f),
        Manner = Manner.Hunter,
        Details = figure =>
        {
            // Skin.Mark repaints just the facets that exist when it runs, so the markings come
            // before the mane and horns, which then keep their own dyes.
            Family(figure, fangs: 0.095f);
            Mane(figure);
            figure.Horns(
                Dye.Horn, 0.046f, new(0.075f, 0.12f, 0.04f), new(0.088f, 0.22f, 0.01f), new(0.11f, 0.295f, -0.08f),
                new(0.14f, 0.32f, -0.2f), new(0.165f, 0.37f, -0.31f));
        },
    };

    public static Species Male { get; } = new("Bolgrith", MalePlan, Coats);

    /// <summary>
    /// The new Details replaces the male's outright, so the shared features have to be asked for
    /// again and the mane is left out.
    /// </summary>
    public static Species Female { get; } = new("BolgrithFemale", MalePlan with
    {
        Length = 0.76f,
        Hips = new(0.94f, 0.56f, 0.18f),
        Waist = new(0.9f, 0.61f, 0.145f),
        Chest = new(0.96f, 0.5f, 0.19f),
        Neck = new(0.19f, 42, 0.175f, 0.12f, 0.85f),
        Head = new(new(0.172f, 0.15f, 0.148f), new(0.074f, 0.09f, 0.105f), 9, Slope: 0.22f, Taper: 0.82f),
        Eyes = new(0.041f, 34, 16, Slant: 14, Openness: 0.8f),
        Ears = new(0.21f, 0.07f, 28),
        Legs = new(0.092f, 0.05f, Foot.Paw, Crook: 0.9f),
        Tail = new(0.98f, 0.042f, 42, Curl: 200, Tuft: 0.068f, Taper: 0.7f),
        Details = figure =>
        {
            Family(figure, fangs: 0.036f);
            figure.Crest(0.8f, 2.2f, 10, 0.085f, 0.05f);
            figure.Horns(
                Dye.Horn, 0.024f, new(0.045f, 0.12f, 0.04f), new(0.052f, 0.19f, 0.01f), new(0.066f, 0.225f, -0.06f));
        },
    }, Coats);

    public static Species Cub { get; } = new("BolgrithCub", MalePlan with
    {
        Length = 0.27f,
        Hips = new(0.44f, 0.22f, 0.11f),
        Waist = new(0.43f, 0.21f, 0.11f),
        Chest = new(0.45f, 0.2f, 0.115f),
        Neck = new(0.06f, 48, 0.1f, 0.088f, 0.98f),
        Head = new(new(0.148f, 0.128f, 0.12f), new(0.056f, 0.06f, 0.034f), 10, Slope: 0.16f, Taper: 0.85f),
        Eyes = new(0.034f, 33, 6, Slant: 4, Openness: 1.05f),
        Ears = new(0.14f, 0.062f, 38, Roundness: 0.5f),
        Legs = new(0.056f, 0.038f, Foot.Paw, Crook: 0.7f),
        Tail = new(0.34f, 0.026f, 5, Curl: 130, Tuft: 0.04f, Taper: 0.8f),
        Details = figure =>
        {
            // Zero means no fangs: Face then skips the teeth altogether.
            Family(figure, fangs: 0);
            figure.Crest(2.05f, 2.42f, 4, 0.045f, 0.035f);
        },
    }, Coats);

    public static Species Adult(bool isMale) => isMale ? Male : Female;

    /// <summary>
    /// What every bolgrith has: the face, the pale underside, and stripes and spots for coats to bring out.
    /// </summary>
    internal static void Family(Figure figure, float fangs)
    {
        // The markings below scale with this height, so that they suit a cub as well as an adult.
        float height = figure.Plan.Chest.Top;
        // Taken before any marking, because cutting facets adds points along each edge. The spots
        // thus choose among the corners of the unmarked body rather than crowding along stripes
        // and socks.
        SkinPoint[] places = figure.Skin.PointsOf(Region.Body);
        // Belly, socks and stripes go before the spots: Skin.Spot recolours only fur and stripes,
        // and needs the stripes in place to tell a spot on a stripe from one on fur.
        figure.Belly(-0.52f);
        // The plan must have forelegs; without them this throws.
        figure.Socks(figure.Plan.Forelegs!.Lower * 1.7f);
        // A chest top above 0.5 gets seven stripes, a lower one five.
        figure.Stripes(0.1f, 0.92f, height > 0.5f ? 7 : 5, 0.034f, -0.35f);
        // Along runs from -1 at the tail's tip to 0 at the rump, so this value climbs from -6 to
        // 0, six whole units over the tail.
        figure.Bands(Region.Tail, point => point.Along * 6, 0.4f);
        // Keeps spot centres off the underside and the lower legs: with a chest top of 1, a point
        // must lie above 0.3.
        figure.Spots(
            places.Where(point => point.Rise > -0.45f && point.Y > height * 0.3f), height * 0.034f, height * 0.145f);
        Face(figure, fangs);
        Plume(figure);
    }

    /// <summary>
    /// Needs a plan with ears. The paint here covers fur alone, so an earlier mark wins wherever
    /// two would overlap.
    /// </summary>
    private static void Face(Figure figure, float fangs)
    {
        (Skin skin, Vector3 skull, Vector3 muzzle) = (figure.Skin, figure.Plan.Head.Skull, figure.Plan.Head.Muzzle);
        // With no border nothing is cut, and each furry facet of the jaw changes dye whole.
        skin.Mark(Dye.Muzzle, Region.Jaw, Dye.Fur);
        skin.Mark(
            Dye.Muzzle, Region.Head, Dye.Fur, point => figure.MouthLine + muzzle.Y * 0.72f - figure.InHead(point).Y);

        // A blaze that narrows from the crown to between the eyes.
        Border blaze = point => (skull.Z * 0.92f - figure.InHead(point).Z) * 0.2f - figure.InHead(point).X;
        // With skull.Z at 0.15 the blaze's limit on X is 0.0276 at Z 0 and shrinks to nothing at Z
        // 0.138. The second border keeps it to the top of the head, where Rise is above 0.6.
        // Muzzle paint is already down and is not covered.
        skin.Mark(Dye.Stripe, Region.Head, Dye.Fur, blaze, point => point.Rise - 0.6f);

        figure.Nose(muzzle.X * 0.48f);
        if (fangs > 0)
            figure.Teeth(1, fangs, 0.66f, 0.66f);
        foreach (int side in Figure.BothSides)
        {
            (Vector3 root, Vector3 direction) = figure.EarOf(side);
            Vector3 ear = direction * figure.Plan.Ears!.Length;
            float tuft = ear.Length() * 0.065f;
            // The tuft is rooted inside the ear, at 0.88 of its length, so that no gap shows, and
            // ends a quarter of that length beyond the tip.
            skin.Spike(
                Dye.Accent, root + ear * 0.88f, root + ear * 1.25f, tuft, tuft,
                side < 0 ? Bone.LeftEar : Bone.RightEar);
            // Places are shares of the skull, so one set of numbers fits every head. Both tufts
            // start within its width and end outside it, at 1.36 and 1.24, the pale one lower.
            Cheek(Dye.Fur, new(0.6f, 0, 0.05f), new(1.36f, -0.3f, -0.4f));
            Cheek(Dye.Muzzle, new(0.5f, -0.42f, 0.15f), new(1.24f, -0.78f, -0.3f));

            // The path runs mostly sideways, so the tube's width lies fore and aft and is taken
            // from skull.Z. The last knot has no size, which makes its ring a single point and the
            // tuft a spike.
            void Cheek(Dye dye, Vector3 from, Vector3 to) => skin.Tube(
                dye, Outline.Diamond, Vector3.Up,
                new(OnSkull(from), skull.Z * 0.55f, skull.Y * 0.5f, Bone.Head), new(OnSkull(to), 0, 0, Bone.Head));

            Vector3 OnSkull(Vector3 at) => figure.OnHead(side * at.X * skull.X, at.Y * skull.Y, at.Z * skull.Z);
        }
    }

    /// <summary>Long locks round the tuft of the tail, like a flame.</summary>
    private static void Plume(Figure figure)
    {
        // The locks start from a place on the way to the tail's end, not from the joint itself,
        // and spread round the line from there to the tip.
        Vector3 root = figure.Skeleton[Bone.TailTip], tip = figure.TopAt(-1).Position;
        Vector3 middle = Vector3.Lerp(root, figure.TopAt(-0.83f).Position, 0.7f), along = (tip - middle).Normalized;
        float size = figure.Plan.Tail.Tuft;
        for (int i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees make a full circle about the tail. The cross product gives
            // a first direction square to it, which needs a tail that does not point along Right.
            Vector3 outward = Quaternion.AngleAxis(i * 72, along) * Vector3.Cross(along, Vector3.Right);
            // With a tuft of 0.085 a lock starts about 0.026 from the axis and ends about 0.106
            // out. Its half width of about 0.06 makes the roots overlap into one clump while the
            // ends stand apart.
            Vector3 end = Vector3.Lerp(middle, tip, 0.8f) + outward * size * 1.25f;
            figure.Skin.Spike(Dye.Mane, middle + outward * size * 0.3f, end, size * 0.7f, size * 0.7f, Bone.TailTip);
        }
    }

    internal static void Mane(Figure figure)
    {
        Vector3 nape = figure.Skeleton[Bone.Nape], neck = figure.Skeleton[Bone.Neck];
        figure.Ruff(Dye.Mane, figure.OnHead(0, -0.03f, -0.085f), new(0.3f, 0.3f), 0.2f, 0, Bone.Head);
        figure.Ruff(Dye.Mane, nape + new Vector3(0, -0.01f, 0.07f), new(0.3f, 0.34f), 0.22f, 20, Bone.Nape, 10);
        // Bound half to the chest and half to the neck, by the default share, so this ruff bridges
        // the two as the neck bends. The other two follow a single bone each.
        figure.Ruff(
            Dye.Mane, neck + new Vector3(0, 0.03f, 0.1f), new(0.27f, 0.33f), 0.2f, 20, new(Bone.Chest, Bone.Neck));
        figure.Crest(0.5f, 1, 6, 0.09f, 0.06f);
    }
}
