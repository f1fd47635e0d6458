/*
 * Builds the hoofed species from two private body plans: Gazelle and Deer copy GazellePlan, while
 * Zebra, Wildebeest, Buffalo and Giraffe copy ZebraPlan. Each species overrides the proportions
 * that differ and supplies a Details delegate, which marks the skin and adds horns or hair once it
 * is given a figure. Those delegates place colour by a skin point's Along, which grows from tail
 * to head, and its Rise, which grows from underside to back. The plans come first in the class
 * because the species below copy them during static initialisation.
 */
namespace Savannah.Content;

/// <summary>The hoofed herds.</summary>
public static class Grazers
{
    /// <summary>
    /// Shared with Deer, which keeps the values it does not list, such as HeadScale 1.22 and the
    /// 0.62 length, so a change here alters both animals.
    /// </summary>
    private static readonly BodyPlan GazellePlan = new()
    {
        Length = 0.62f,
        Hips = new(0.9f, 0.59f, 0.135f),
        Waist = new(0.87f, 0.58f, 0.135f),
        Chest = new(0.89f, 0.53f, 0.135f),
        Neck = new(0.33f, 62, 0.11f, 0.062f),
        Head = new(new(0.074f, 0.078f, 0.085f), new(0.036f, 0.052f, 0.115f), 20),
        Eyes = new(0.021f),
        Ears = new(0.17f, 0.04f, 55),
        Legs = new(0.054f, 0.023f, Foot.Hoof),
        Tail = new(0.22f, 0.022f, 40, Tuft: 0.03f),
        HeadScale = 1.22f,
    };

    /// <summary>
    /// Four species copy this plan. Setting a nested value such as Tail or Ears in a copy replaces
    /// it whole, so arguments left out there do not come from here: Giraffe's Ears, for example,
    /// lose the Roundness of 0.4. IsPatterned is left out on purpose of sharing, since Wildebeest
    /// and Buffalo copy the plan without setting it.
    /// </summary>
    private static readonly BodyPlan ZebraPlan = new()
    {
        Length = 0.98f,
        Hips = new(1.32f, 0.76f, 0.265f),
        Waist = new(1.25f, 0.7f, 0.27f),
        Chest = new(1.32f, 0.69f, 0.245f),
        Neck = new(0.46f, 46, 0.23f, 0.135f, 0.62f),
        Head = new(new(0.11f, 0.135f, 0.14f), new(0.068f, 0.11f, 0.25f), 38, Slope: 0.8f, Taper: 0.9f),
        Eyes = new(0.027f, 62, 26),
        Ears = new(0.22f, 0.05f, 20, Roundness: 0.4f),
        Legs = new(0.1f, 0.046f, Foot.Hoof),
        Tail = new(0.7f, 0.03f, 62, Curl: -28, Tuft: 0.06f),
        HeadScale = 1.14f,
    };

    public static Species Gazelle { get; } = new("Gazelle", GazellePlan with
    {
        Details = figure =>
        {
            figure.Belly(-0.42f);
            // The function is positive where Along is below 0.05, which is the rump end of the
            // torso.
            figure.Skin.Mark(Dye.Belly, Region.Torso, point => 0.05f - point.Along);
            // The three functions are positive together where Rise is below -0.05 and Along lies
            // between 0.3 and 0.8, a strip along the lower flank. At Rise -0.2 and Along 0.5 they
            // give 0.15, 0.2 and 0.3; at Along 0.9 the last turns to -0.1.
            figure.Skin.Mark(
                Dye.Stripe, Region.Torso, Dye.Fur, point => -0.05f - point.Rise, point => point.Along - 0.3f,
                point => 0.8f - point.Along);
            // Works in head coordinates from InHead, so the pale area depends on height within the
            // head and not on how the neck holds it. A Y of -0.05 gives 0.022, and a Y of 0 gives
            // -0.028.
            figure.Skin.Mark(Dye.Belly, Region.Face, Dye.Fur, point => -0.028f - figure.InHead(point).Y);
            figure.Nose(0.02f);
            figure.Horns(
                Dye.Horn, 0.02f, new(0.028f, 0.055f, 0.02f), new(0.04f, 0.16f, -0.01f), new(0.07f, 0.25f, -0.08f),
                new(0.085f, 0.33f, -0.14f), new(0.065f, 0.42f, -0.14f));
        },
    }, new Coat("Fawn", 0xD9934A, 0xFFF6E6)
    {
        Stripe = 0x3A261C,
        Mane = 0x2C201A,
        Horn = 0x41332B,
        Accent = 0x6B4426,
        Ear = 0xF6E0CC,
    });

    /// <summary>
    /// The torso bands follow the angle round a line at Y 0.4 and Z -0.05, plus a term that grows
    /// with Z. The angle is continuous for points above Y 0.4; lower down, Atan2 would jump by a
    /// full turn as Z crosses -0.05 and break the pattern, so lowering the barrel means moving that
    /// line.
    /// </summary>
    public static Species Zebra { get; } = new("Zebra", ZebraPlan with
    {
        IsPatterned = true,
        Details = figure =>
        {
            figure.Muzzle(0.5f);

            // Upright on the barrel, and sweeping down to level on the haunch.
            figure.Bands(Region.Torso, point => MathF.Atan2(point.Z + 0.05f, point.Y - 0.4f) * 3.2f + point.Z * 1.8f);
            // A larger factor packs the bands closer; here the value climbs by 5 for each unit of
            // Along.
            figure.Bands(Region.Neck, point => point.Along * 5);
            figure.Bands(Region.Head, point => point.Along * 6, 0.4f);
            // The clamp holds the value constant near the hoof and at the top of the leg, so bands
            // change only between Y 0.25 and 0.95. The value runs from 2.375 at the lower limit to
            // 6.925 at the upper.
            figure.Bands(Region.Legs, point => Math.Clamp(point.Y, 0.25f, 0.95f) * 6.5f + 0.75f, 0.4f);
            // The dye alternates with the parity of the index, which gives the mane its own light
            // and dark stripes.
            figure.Crest(i => i % 2 == 0 ? Dye.Fur : Dye.Stripe, 0.95f, 2.3f, 13, 0.14f, 0.04f, ragged: 0);
            figure.Nostrils(0.014f);
        },
    }, new Coat("Striped", 0xF7F3EA, 0xF7F3EA)
    {
        Stripe = 0x29252A,
        Mane = 0x29252A,
        Muzzle = 0x3A3338,
        Accent = 0x29252A,
        Ear = 0x8A7A78,
    });

    public static Species Wildebeest { get; } = new("Wildebeest", ZebraPlan with
    {
        Length = 0.95f,
        Hips = new(1.2f, 0.75f, 0.21f),
        Waist = new(1.22f, 0.72f, 0.22f),
        Chest = new(1.44f, 0.66f, 0.25f),
        Neck = new(0.3f, 12, 0.28f, 0.16f, 0.6f),
        Head = new(new(0.115f, 0.13f, 0.14f), new(0.078f, 0.12f, 0.27f), 52, Slope: 0.9f, Taper: 0.95f),
        Ears = new(0.2f, 0.042f, 100),
        Legs = new(0.088f, 0.039f, Foot.Hoof),
        Tail = new(0.85f, 0.028f, 66, Curl: -24, Tuft: 0.07f),
        Details = figure =>
        {
            // Positive where Rise is above 0.3, so this darkens the upper part of the head, apart
            // from the Muzzle step that follows.
            figure.Skin.Mark(Dye.Muzzle, Region.Head, Dye.Fur, point => point.Rise - 0.3f);
            figure.Muzzle(0.45f);
            figure.Stripes(0.55f, 1.5f, 6, 0.04f, -0.5f);
            figure.Socks(0.45f);
            figure.Crest(0.65f, 2.1f, 12, 0.17f, 0.05f);
            // Hair takes the Belly dye, so the coat's second colour also decides the beard.
            figure.Beard(Dye.Belly, 0.24f);
            figure.Nostrils(0.017f);
            figure.Horns(
                Dye.Horn, 0.048f, new(0.03f, 0.12f, -0.05f), new(0.16f, 0.14f, -0.03f), new(0.28f, 0.13f, -0.02f),
                new(0.33f, 0.2f, -0.12f), new(0.24f, 0.27f, -0.24f));
        },
    }, new Coat("Slate", 0x7E8089, 0xD9D0BC)
    {
        Stripe = 0x4C4B55,
        Mane = 0x262329,
        Muzzle = 0x2E2B31,
        Socks = 0x8C7458,
        Horn = 0xC9C0AE,
        Ear = 0x51474A,
        Iris = 0xB07A34,
    });

    /// <summary>
    /// Keeps ZebraPlan's HeadScale of 1.14 and, with no IsPatterned of its own, the base plan's
    /// setting for that too.
    /// </summary>
    public static Species Buffalo { get; } = new("Buffalo", ZebraPlan with
    {
        Length = 1.12f,
        Hips = new(1.45f, 0.7f, 0.37f),
        Waist = new(1.44f, 0.6f, 0.41f),
        Chest = new(1.62f, 0.56f, 0.42f),
        Neck = new(0.34f, 0, 0.42f, 0.25f, 0.75f),
        Head = new(new(0.19f, 0.2f, 0.19f), new(0.115f, 0.16f, 0.25f), 32, Slope: 0.75f, Taper: 0.95f),
        Eyes = new(0.034f, 52, 16, Slant: 12, Openness: 0.75f),
        Ears = new(0.3f, 0.075f, 112),
        Legs = new(0.14f, 0.066f, Foot.Hoof, Crook: 0.8f),
        Tail = new(0.85f, 0.035f, 70, Curl: -20, Tuft: 0.065f),
        Details = figure =>
        {
            figure.Muzzle(0.7f);
            figure.Belly(-0.7f);
            figure.Socks(0.32f);
            figure.Nostrils(0.024f);
            figure.Horns(
                Dye.Horn, 0.105f, new(0.01f, 0.19f, -0.02f), new(0.17f, 0.2f, -0.03f), new(0.33f, 0.09f, -0.01f),
                new(0.5f, 0.09f, -0.03f), new(0.59f, 0.22f, -0.1f), new(0.53f, 0.37f, -0.19f),
                new(0.42f, 0.44f, -0.24f));
        },
    }, new Coat("Umber", 0x625049, 0x78645A)
    {
        Mane = 0x261F1F,
        Muzzle = 0x8A7A72,
        Socks = 0x3A2F2D,
        Horn = 0xCDBFA6,
        Ear = 0x9A7468,
        Iris = 0xC0702C,
    });

    public static Species Giraffe { get; } = new("Giraffe", ZebraPlan with
    {
        Length = 1.1f,
        Hips = new(2.3f, 1.62f, 0.3f),
        Waist = new(2.4f, 1.6f, 0.32f),
        Chest = new(2.65f, 1.58f, 0.33f),
        Neck = new(1.65f, 63, 0.3f, 0.115f),
        Head = new(new(0.135f, 0.14f, 0.16f), new(0.07f, 0.1f, 0.27f), 18, Slope: 0.65f),
        Eyes = new(0.036f),
        Ears = new(0.27f, 0.062f, 72),
        Legs = new(0.13f, 0.062f, Foot.Hoof, Crook: 0.55f),
        HeadScale = 1.35f,
        IsPatterned = true,
        Tail = new(1.05f, 0.03f, 70, Curl: -18, Tuft: 0.07f),
        Manner = Manner.Giant,
        Details = figure =>
        {
            // The neck's facets are long: cut them across, or its patches would be streaks.
            foreach (float along in (float[])[1.29f, 1.57f, 1.83f])
                figure.Skin.Mark(Dye.Fur, Region.Neck, point => point.Along - along);
            // Has to follow the cuts above, since the patches are laid over the neck's facets as
            // those cuts leave them.
            figure.Patches(Region.Body, above: 1.5f);
            figure.Muzzle(0.5f);
            figure.Crest(0.9f, 2.05f, 8, 0.09f, 0.035f, ragged: 0);
            figure.Nostrils(0.014f);
            foreach (int side in Figure.BothSides)
            {
                // Four knots form a stalk that narrows from 0.032 to 0.02 and then swells to 0.036
                // as a knob. Stretch 0, the stalk, takes Spot and the later stretches take Mane.
                figure.Skin.Tube(
                    (stretch, _) => stretch == 0 ? Dye.Spot : Dye.Mane, Outline.Pentagon, Vector3.Forward,
                    At(0.1f, 0.032f), At(0.27f, 0.02f), At(0.3f, 0.036f), At(0.34f, 0.022f));

                // One height sets the whole position, so the stalk leans outward and back as it
                // rises. At y 0.34 the offset is 0.081 to the side and -0.119 in Z; multiplying by
                // side mirrors it.
                Knot At(float y, float radius) =>
                    new(figure.OnHead(side * (0.03f + y * 0.15f), y, -y * 0.35f), radius, radius, Bone.Head);
            }
        },
    }, new Coat("Patched", 0xF4DCA4, 0xFBEED0) { Spot = 0xB5662A, Mane = 0x66381B, Muzzle = 0xC99A62 });

    public static Species Deer { get; } = new("Deer", GazellePlan with
    {
        Scale = 1.35f,
        Neck = new(0.29f, 54, 0.135f, 0.072f),
        Legs = new(0.058f, 0.024f, Foot.Hoof),
        Tail = new(0.13f, 0.026f, 20, Tuft: 0.036f),
        Details = figure =>
        {
            // PointsOf is asked before Belly and Socks run, so the spots are seeded from the torso
            // as it stands at this step. The limits are exclusive and leave out the spine line and
            // the lower flanks.
            figure.Spots(
                figure.Skin.PointsOf(Region.Torso).Where(point => point.Rise is > 0.2f and < 0.95f), 0.016f, 0.1f);
            figure.Belly(-0.55f);
            figure.Muzzle(0.6f);
            figure.Socks(0.26f);
            figure.Nose(0.022f);
            // The main beam of the antler. The three branches below start on it, so moving its
            // points means moving their first points as well.
            figure.Horns(
                Dye.Horn, 0.018f, new(0.03f, 0.06f, 0), new(0.09f, 0.16f, -0.05f), new(0.18f, 0.26f, -0.11f),
                new(0.22f, 0.38f, -0.13f), new(0.17f, 0.5f, -0.1f));
            // Starts at (0.06, 0.11, -0.025), exactly midway between the beam's first two points.
            figure.Horns(
                Dye.Horn, 0.012f, new(0.06f, 0.11f, -0.025f), new(0.08f, 0.16f, 0.05f), new(0.08f, 0.22f, 0.08f));
            // Starts about two thirds of the way from the beam's second point to its third.
            figure.Horns(
                Dye.Horn, 0.012f, new(0.15f, 0.23f, -0.09f), new(0.14f, 0.3f, -0.01f), new(0.12f, 0.37f, 0.01f));
            // Starts midway between the beam's third and fourth points.
            figure.Horns(
                Dye.Horn, 0.011f, new(0.2f, 0.32f, -0.12f), new(0.27f, 0.37f, -0.18f), new(0.3f, 0.45f, -0.21f));
        },
    }, new Coat("Red", 0xA9683A, 0xF3E4CB) { Spot = 0xF3E4CB, Mane = 0xF8F0E0, Socks = 0x6F4528, Horn = 0xE0CCA2 });

    /// <summary>Locks that hang from the throat.</summary>
    private static void Beard(this Figure figure, Dye dye, float length)
    {
        // The points are held in an array, so the spikes added inside the loop do not lengthen
        // what it walks over.
        SkinPoint[] points = figure.Skin.PointsOf(Region.Neck | Region.Head);
        // Rise below -0.99 picks the lowest line of skin, and the Along limits keep it to the
        // throat, from the lower neck to partway along the head.
        foreach (SkinPoint root in points.Where(point => point is { Rise: < -0.99f, Along: > 1.1f and < 2.5f }))
        {
            // Starting a quarter of the length above the skin buries the thick end in the neck.
            // With length 0.24 the top is 0.06 above the root and the tip 0.288 below that, so
            // 0.228 of hair shows.
            Vector3 top = root.Position + Vector3.Up * length * 0.25f;
            // The root's own binding makes the lock move with the skin it hangs from.
            figure.Skin.Spike(
                dye, top, top + new Vector3(0, -1.2f, -0.15f) * length, length * 0.22f, length * 0.4f, root.Binding);
        }
    }
}
