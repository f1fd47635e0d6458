/*
 * Builds the wild predators from a small chain of plans. BearPlan is a changed copy of DogPlan;
 * Hyena and Wolf copy DogPlan, Bear copies BearPlan, and Crocodile has a plan of its own. The
 * three furred species call Dog from their Details for belly, muzzle, nose and teeth, then add
 * their own coats and hair. BearPlan is also the base of two species in Bosses, so changes to it,
 * or to DogPlan values it keeps, can spread there.
 */
namespace Savannah.Content;

/// <summary>The wild animals that bite back.</summary>
public static class Hunters
{
    /// <summary>
    /// Has to come before BearPlan, which copies it during static initialisation.
    /// </summary>
    private static readonly BodyPlan DogPlan = new()
    {
        Length = 0.62f,
        Hips = new(0.8f, 0.49f, 0.135f),
        Waist = new(0.79f, 0.53f, 0.12f),
        Chest = new(0.86f, 0.43f, 0.16f),
        Neck = new(0.2f, 28, 0.17f, 0.11f, 0.82f),
        Head = new(new(0.115f, 0.105f, 0.105f), new(0.045f, 0.066f, 0.145f), 8, Slope: 0.3f, Taper: 0.75f),
        Eyes = new(0.022f, 35, 20, Slant: 16, Openness: 0.72f),
        Ears = new(0.16f, 0.05f, 18),
        Legs = new(0.07f, 0.035f, Foot.Paw),
        Tail = new(0.55f, 0.04f, 48, Curl: 25, Tuft: 0.062f, Taper: 2),
        HeadScale = 1.22f,
        Manner = Manner.Hunter,
    };

    /// <summary>
    /// Keeps HeadScale 1.22 and Manner.Hunter from DogPlan, and these pass on to Bear and to the
    /// bosses that copy it. The new Tail drops DogPlan's Curl, Tuft and Taper, because the nested
    /// value is replaced whole.
    /// </summary>
    internal static readonly BodyPlan BearPlan = DogPlan with
    {
        Length = 0.95f,
        Hips = new(1.15f, 0.5f, 0.34f),
        Waist = new(1.14f, 0.44f, 0.36f),
        Chest = new(1.27f, 0.47f, 0.35f),
        Neck = new(0.24f, 4, 0.32f, 0.21f, 0.9f),
        Head = new(new(0.21f, 0.19f, 0.18f), new(0.085f, 0.115f, 0.17f), 12, Slope: 0.25f, Taper: 0.85f),
        Eyes = new(0.026f, 31, 17),
        Ears = new(0.16f, 0.068f, 36, Roundness: 1),
        Legs = new(0.165f, 0.1f, Foot.Paw, Crook: 0.5f),
        Tail = new(0.14f, 0.06f, 40),
    };

    public static Species Hyena { get; } = new("Hyena", DogPlan with
    {
        Hips = new(0.73f, 0.43f, 0.14f),
        Waist = new(0.79f, 0.46f, 0.145f),
        Chest = new(0.94f, 0.45f, 0.18f),
        Neck = new(0.22f, 18, 0.19f, 0.125f, 0.82f),
        Head = new(new(0.118f, 0.112f, 0.11f), new(0.055f, 0.078f, 0.115f), 12, Slope: 0.35f),
        Ears = new(0.16f, 0.058f, 32, Roundness: 0.9f),
        Tail = new(0.36f, 0.022f, 55, Tuft: 0.055f, Taper: 1.3f),
        Details = figure =>
        {
            // The two conditions keep spots off the underside and off the legs below Y 0.25. The
            // points are read before Dog and Socks mark the skin.
            figure.Spots(
                figure.Skin.PointsOf(Region.Torso | Region.Legs).Where(point => point.Rise > -0.6f && point.Y > 0.25f),
                0.03f, 0.15f);
            Dog(figure, 0.05f);
            figure.Socks(0.17f);
            figure.Crest(0.45f, 2.15f, 12, 0.1f, 0.035f);
        },
    }, new Coat("Spotted", 0xBFA06C, 0xDCC9A0)
    {
        Spot = 0x54402C,
        Mane = 0x47352A,
        Muzzle = 0x40332D,
        Socks = 0x54402C,
        Iris = 0xE2A02C,
        Ear = 0x6B5245,
    });

    public static Species Wolf { get; } = new("Wolf", DogPlan with
    {
        Details = figure =>
        {
            // Positive where Rise is above 0.5, which lays a dark saddle along the back and on
            // down the tail.
            figure.Skin.Mark(Dye.Stripe, Region.Torso | Region.Tail, Dye.Fur, point => point.Rise - 0.5f);
            // Positive where the height within the head is below -0.022, so the lower face is
            // coloured whatever the angle of the neck.
            figure.Skin.Mark(Dye.Muzzle, Region.Face, Dye.Fur, point => -0.022f - figure.InHead(point).Y);
            Dog(figure, 1);
            figure.Socks(0.28f);
            // The cheek ruff is bound to the head and the collar below it to the neck, so the two
            // can move apart when the head turns.
            figure.Ruff(Dye.Belly, figure.OnHead(0, -0.03f, -0.05f), new(0.155f, 0.135f), 0.13f, 0, Bone.Head, 7);
            figure.Ruff(Dye.Fur, figure.Skeleton[Bone.Nape], new(0.18f, 0.21f), 0.2f, 20, Bone.Neck, 8);
        },
    }, new Coat("Timber", 0x8D9099, 0xE9E6DF)
    {
        Stripe = 0x595C68,
        Mane = 0x41434D,
        Socks = 0xD2CEC6,
        Accent = 0x41434D,
        Iris = 0xF2C238,
    });

    public static Species Bear { get; } = new("Bear", BearPlan with
    {
        Details = figure =>
        {
            Dog(figure, 0);
            figure.Socks(0.36f);
            figure.Claws(0.08f);
        },
    }, new Coat("Brown", 0x7A5034, 0x66422C) { Muzzle = 0xCDA678, Socks = 0x4D3223, Ear = 0x4D3223 });

    /// <summary>
    /// Starts from a fresh plan, so nothing comes from DogPlan, and properties not listed keep
    /// BodyPlan's own defaults. It does not call Dog either, and asks for its own belly, teeth and
    /// nostrils.
    /// </summary>
    public static Species Crocodile { get; } = new("Crocodile", new()
    {
        Length = 1,
        Hips = new(0.5f, 0.16f, 0.25f),
        Waist = new(0.54f, 0.13f, 0.34f),
        Chest = new(0.51f, 0.15f, 0.29f),
        Neck = new(0.2f, 4, 0.15f, 0.125f, 1.55f),
        Head = new(new(0.19f, 0.135f, 0.17f), new(0.115f, 0.09f, 0.56f), 0, Slope: 0.35f, Taper: 0.8f),
        Eyes = new(0.04f, 46, 24, Slant: 10, Openness: 0.7f),
        Legs = new(0.085f, 0.05f, Foot.Long, Crook: 0.6f, Sprawl: 0.2f),
        Tail = new(1.6f, 0.145f, 8, Curl: 8, Taper: 0.3f, Breadth: 1.15f),
        HeadScale = 1.2f,
        Manner = Manner.Crawler,
        Details = figure =>
        {
            figure.Belly(-0.45f, Region.Torso | Region.Neck | Region.Tail);
            figure.Skin.Mark(Dye.Belly, Region.Jaw, Dye.Fur);
            figure.Bands(Region.Tail, point => point.Along * 6);
            figure.Stripes(0.2f, 0.9f, 4, 0.045f, -0.4f);
            figure.Spines(Dye.Mane, -0.9f, 0, 9, 0.12f, girth: 0.7f);
            // Continues the tail's row from a little behind where that ends: the ranges overlap
            // between -0.05 and 0, so no gap shows at the hips. The spread value sets these spines
            // apart from the row above, which has none.
            figure.Spines(Dye.Mane, -0.05f, 1.8f, 10, 0.085f, spread: 1.1f, girth: 0.9f);
            figure.Teeth(6, 0.05f, 0, 0.88f);
            // Horns in the Fur dye match the hide, so they read as ridges on the head and not as
            // horns.
            figure.Horns(
                Dye.Fur, 0.045f, new(0.075f, 0.07f, 0.13f), new(0.11f, 0.125f, 0.06f), new(0.13f, 0.15f, -0.06f));
            figure.Nostrils(0.014f);
        },
    }, new Coat("Olive", 0x66803F, 0xDDD59A) { Stripe = 0x4A6232, Mane = 0x3A4E2A, Iris = 0xF0CE3A });

    /// <summary>
    /// Sizes the nose and teeth from the muzzle in the figure's own plan, so they follow when a
    /// species changes its Head. Wolf's muzzle of 0.045 by 0.066 gives a nose of about 0.025 and
    /// teeth of 0.023; Bear's 0.085 by 0.115 gives about 0.048 and 0.040.
    /// </summary>
    private static void Dog(Figure figure, float muzzleFrom)
    {
        Vector3 muzzle = figure.Plan.Head.Muzzle;
        figure.Belly();
        figure.Muzzle(muzzleFrom);
        figure.Nose(muzzle.X * 0.56f);
        figure.Teeth(1, muzzle.Y * 0.35f, 0.72f, 0.72f);
    }
}
