/*
 * Declares the hare, snow hare, meerkat, ostrich and fish as data: a species pairs a body plan
 * with a coat of colours. A plan's Details callback is given the figure and adds markings and
 * extra parts to it, placed by its skeleton or by fixed points. The two hares share one plan and
 * differ in name and coat. Static initialisers run from top to bottom, so a plan must stand above
 * the species that reads it, or that species is handed null.
 */
namespace Savannah.Content;

/// <summary>
/// The timid creatures that a young hunter learns on, and those of other builds: the bird and the fish.
/// </summary>
public static class SmallGame
{
    private static readonly BodyPlan HarePlan = new()
    {
        Length = 0.22f,
        Hips = new(0.36f, 0.1f, 0.125f),
        Waist = new(0.39f, 0.11f, 0.118f),
        Chest = new(0.35f, 0.125f, 0.095f),
        Neck = new(0.04f, 50, 0.085f, 0.064f, 0.92f),
        Head = new(new(0.07f, 0.072f, 0.075f), new(0.036f, 0.052f, 0.052f), 14, Slope: 0.6f),
        Eyes = new(0.021f, 54, 16, Openness: 1),
        Ears = new(0.25f, 0.042f, 15, Roundness: 0.55f),
        Forelegs = new(0.03f, 0.017f, Foot.Paw),
        HindLegs = new(0.056f, 0.021f, Foot.Long, Crook: 1.3f),
        Tail = new(0.1f, 0.026f, -25, Tuft: 0.04f, Taper: 2),
        HeadScale = 1.15f,
        Manner = Manner.Hopper,
        Details = figure =>
        {
            figure.Belly();
            figure.Muzzle(0.3f);
            figure.Socks(0.035f);
            figure.Skin.Mark(Dye.Mane, Region.Tail);
            figure.Nose(0.014f);
        },
    };

    /// <summary>
    /// Carries no Details: Fish supplies them through a with expression, which makes a changed copy
    /// and leaves this plan as it was. Fins reads the Hips and Chest sections of the figure's plan,
    /// so changing those here moves fins as well as flesh.
    /// </summary>
    internal static readonly BodyPlan FishPlan = new()
    {
        Length = 0.24f,
        Hips = new(0.33f, 0.13f, 0.05f),
        Waist = new(0.39f, 0.07f, 0.078f),
        Chest = new(0.4f, 0.06f, 0.085f),
        Neck = new(0.02f, -8, 0.145f, 0.138f, 0.58f),
        Head = new(new(0.07f, 0.13f, 0.045f), new(0.034f, 0.07f, 0.045f), -14, Slope: 0.5f, Taper: 0.7f),
        Eyes = new(0.028f, 64, 14, Openness: 1),
        Tail = new(0.16f, 0.048f, 0, Taper: 0.6f, Breadth: 0.5f),
        Manner = Manner.Swimmer,
    };

    public static Species Hare { get; } = new("Hare", HarePlan,
        new Coat("Brown", 0xB98B58, 0xF7EBD8)
        {
            Mane = 0xFFFBF2,
            Socks = 0xF7EBD8,
            Accent = 0x4A3526,
            Nose = 0xB9706C,
            Ear = 0xEBB0A4,
        });

    public static Species SnowHare { get; } = new("SnowHare", HarePlan,
        new Coat("Winter", 0xEEF0F5, 0xFFFFFF) { Accent = 0x33333C, Nose = 0xD98C94, Ear = 0xF0B8BC });

    public static Species Meerkat { get; } = new("Meerkat", new()
    {
        Length = 0.3f,
        Hips = new(0.27f, 0.12f, 0.072f),
        Waist = new(0.27f, 0.125f, 0.07f),
        Chest = new(0.265f, 0.13f, 0.062f),
        Neck = new(0.08f, 35, 0.055f, 0.044f, 0.95f),
        Head = new(new(0.06f, 0.054f, 0.055f), new(0.022f, 0.03f, 0.052f), 6, Slope: 0.35f, Taper: 0.6f),
        Eyes = new(0.017f, 36, 16, Slant: -8, Openness: 0.95f),
        Ears = new(0.036f, 0.018f, 85, Roundness: 1),
        Legs = new(0.028f, 0.014f, Foot.Paw),
        Tail = new(0.34f, 0.02f, 10, Curl: 70, Taper: 0.45f),
        HeadScale = 1.15f,
        Manner = Manner.Sentry,
        Details = figure =>
        {
            figure.Belly(-0.4f);
            figure.Muzzle(-0.3f);
            figure.Stripes(0.12f, 0.68f, 5, 0.035f, -0.1f);
            // The value changes sign where Along is -0.66: it is -0.16 at -0.5 and 0.14 at -0.8.
            // Changing the constant shifts that border along the tail.
            figure.Skin.Mark(Dye.Accent, Region.Tail, point => -0.66f - point.Along);
            figure.Nose(0.011f);
        },
    }, new Coat("Sandy", 0xCBA672, 0xF0E0C0) { Stripe = 0x85623E, Accent = 0x392A22, Ear = 0x392A22, Iris = 0x3A2416 });

    public static Species Ostrich { get; } = new("Ostrich", new()
    {
        Length = 0.56f,
        Hips = new(1.56f, 0.92f, 0.33f),
        Waist = new(1.62f, 0.88f, 0.35f),
        Chest = new(1.5f, 0.96f, 0.27f),
        Neck = new(0.72f, 80, 0.1f, 0.048f, 1),
        Head = new(new(0.07f, 0.066f, 0.075f), new(0.04f, 0.032f, 0.11f), 2, Slope: 0.25f, Taper: 0.55f),
        Eyes = new(0.026f, 52, 16, Openness: 1),
        HindLegs = new(0.085f, 0.036f, Foot.Long, Crook: 0.6f),
        Tail = new(0.3f, 0.1f, -20, Taper: 0.8f),
        HeadScale = 1.4f,
        Manner = Manner.Strider,
        Details = figure =>
        {
            Skin skin = figure.Skin;
            figure.Muzzle(0, Dye.Horn);
            skin.Mark(Dye.Muzzle, Region.Neck | Region.Face, Dye.Fur, point => point.Along - 1.2f);
            figure.Socks(0.9f);
            // Placed 42% of the way from the neck joint to the nape joint, so it keeps its share
            // of the neck when the plan's neck changes.
            figure.Ruff(
                Dye.Belly, Vector3.Lerp(figure.Skeleton[Bone.Neck], figure.Skeleton[Bone.Nape], 0.42f),
                new(0.12f, 0.12f), 0.1f, 80, Bone.Neck, 6);
            // Five plumes fan out in an arch: the middle one rises 0.26, its neighbours 0.17 and
            // the outer two 0.08, while their tips spread sideways in steps of 0.1.
            for (int i = -2; i <= 2; i++)
                Plume(
                    Dye.Belly, figure.Skeleton[Bone.Tail], new Vector3(i * 0.1f, 0.26f - Math.Abs(i) * 0.09f, -0.45f),
                    Vector3.Up, Bone.Tail);
            foreach (int side in Figure.BothSides)
            {
                // A fixed point, mirrored by side, that doesn't follow the Chest or Waist of the
                // plan: after reshaping the body, check that the wings still meet it.
                var root = new Vector3(side * 0.29f, 1.36f, 0.25f);
                (Bone wing, _) = figure.WingJoints(side, root, root);
                for (int i = 0; i < 3; i++)
                {
                    Plume(Dye.Fur, root, new Vector3(side * 0.13f, 0.06f - i * 0.13f, -0.62f), Vector3.Right, wing);
                    // The pale feathers start 0.36 behind the wing's root and reach 0.45 further,
                    // to 0.81, while the dark ones end at 0.62, so pale tips show behind the dark.
                    Plume(
                        Dye.Belly, root + new Vector3(side * 0.07f, -i * 0.09f, -0.36f),
                        new Vector3(side * 0.04f, -0.04f - i * 0.06f, -0.45f), Vector3.Right, wing);
                }
            }

            // A tube of three rings: it has no size at the root or the tip and is widest at 65% of
            // its reach. One size there is a fifth of the length, the other a fixed 0.045; the
            // middle tail plume, about 0.52 long, gets 0.104. One bone holds the three rings, so a
            // plume moves stiffly with it.
            void Plume(Dye dye, Vector3 root, Vector3 reach, Vector3 face, Bone bone) => skin.Tube(
                dye, Outline.Diamond, face,
                new(root, 0, 0, bone), new(root + reach * 0.65f, reach.Length() * 0.2f, 0.045f, bone),
                new(root + reach, 0, 0, bone));
        },
    }, new Coat("Black", 0x35303A, 0xFBF6EC) { Muzzle = 0xE5B5A5, Socks = 0xDDA595, Horn = 0xF0A860 });

    public static Species Fish { get; } = new("Fish", FishPlan with
    {
        Details = figure =>
        {
            figure.Belly(-0.4f, Region.All);
            figure.Stripes(0.2f, 0.95f, 4, 0.055f, -0.5f);
            Fins(figure, 1);
        },
    }, new Coat("Perch", 0x4FA9B0, 0xF4EFD0) { Stripe = 0x2A6684, Accent = 0xF58A34, Iris = 0xFFE07A });

    /// <summary>
    /// Size multiplies the rim offsets and the crest's height but not the roots, so larger fins
    /// still grow from the same places on the body. At size 2 the tail's upper corner lies 0.34 up
    /// and 0.48 back from its root, in place of 0.17 and 0.24.
    /// </summary>
    internal static void Fins(Figure figure, float size)
    {
        // The root follows TailEnd and the rim TailTip, so this fin bends with the tail. The
        // middle rim point reaches back 0.14 against 0.24 at the corners, which cuts the notch.
        Fin(
            figure.Skeleton[Bone.TailEnd], Bone.TailEnd, Bone.TailTip, new(0, 0.17f, -0.24f), new(0, 0.07f, -0.21f),
            new(0, 0, -0.14f), new(0, -0.07f, -0.21f), new(0, -0.17f, -0.24f));
        figure.Crest(_ => Dye.Accent, 0.15f, 1, 8, 0.12f * size, 0.008f, ragged: 0.3f);
        Fin(
            new Vector3(0, figure.Plan.Hips.Bottom + 0.02f, -0.06f), Bone.Hips, Bone.Hips, new(0, -0.11f, -0.08f),
            new(0, -0.08f, -0.15f), new(0, 0.02f, -0.15f));
        foreach (int side in Figure.BothSides)
        {
            // The distance to the side follows the plan's chest, but the height and the distance
            // forward are fixed and need a look when a plan of another build is used.
            var root = new Vector3(side * figure.Plan.Chest.Width * 0.8f, 0.17f, 0.2f);
            (Bone wing, _) = figure.WingJoints(side, root, root);
            Fin(
                root, wing, wing, new(side * 0.1f, 0.01f, -0.13f), new(side * 0.1f, -0.06f, -0.12f),
                new(side * 0.06f, -0.1f, -0.06f));
        }

        // Rim points are offsets from the root, listed in order along the edge; a shuffled list
        // would make the sheet cross itself.
        void Fin(Vector3 root, Bone rootBone, Bone rimBone, params Vector3[] rim) =>
            figure.Skin.Sheet(
                Dye.Accent, [new(root, rootBone), .. rim.Select(at => new SkinPoint(root + at * size, rimBone))]);
    }
}
