namespace Savannah.Content;

/// <summary>The player's own kind: a horned, sabre-toothed hunter with tufted ears and a plumed tail.</summary>
public static class Bolgriths
{
    /// <summary>The coats that all three wear, so that a family can match. The first is the one they are born with.</summary>
    private static readonly Coat[] Coats =
    [
        new("Tawny", 0xE3953F, 0xFBE9C8) { Stripe = 0x9C4F22, Mane = 0x7A3519, Accent = 0x4A2415, Socks = 0xF6DDB0, Iris = 0x7FD06A, Nose = 0x5C3030 },
        new("Sand", 0xE6C083, 0xFFF3DA) { Mane = 0xA9642B, Accent = 0x6B4020, Iris = 0xF0A428, Nose = 0x9A5A50 },
        new("Dappled", 0xF0BC52, 0xFFF2D2) { Spot = 0x4A2C18, Mane = 0x9B5A22, Accent = 0x38220F, Iris = 0x8BCB5A },
        new("Ember", 0xE8702A, 0xFFF0DC) { Stripe = 0x2B1B18, Mane = 0x3A211B, Accent = 0x2B1B18, Socks = 0xFFF0DC, Iris = 0xFFD23E },
        new("Frost", 0xF1F2F4, 0xFFFFFF) { Stripe = 0x4C586E, Mane = 0xA9BBD4, Accent = 0x39435A, Iris = 0x45B4F5, Nose = 0xC77F88, Horn = 0x6E7C98 },
        new("Shadow", 0x45404F, 0x7D768A) { Spot = 0x27232F, Mane = 0x211D29, Accent = 0x17141C, Iris = 0xFFD43B, Horn = 0xE9C566, Ear = 0x8B6D80 },
        new("Mist", 0xB4B8BC, 0xF2F0EA) { Spot = 0x4A4C55, Mane = 0xE9E7E0, Accent = 0x34353C, Socks = 0xF2F0EA, Iris = 0x6FDCCB },
        new("Russet", 0xA5502D, 0xF1D2A8) { Spot = 0xF8E3BE, Mane = 0xF0CD8E, Accent = 0x3B2016, Socks = 0x4A281B, Iris = 0xF5B73A },
        new("Starlit", 0x3A4A92, 0xB9CBF2) { Spot = 0xF6EDB8, Mane = 0xDCE6FF, Accent = 0x1E2554, Socks = 0x242D66, Iris = 0x7DF3FF, Horn = 0xFFE9A0, Ear = 0x9F8FD8 },
        new("Cinder", 0x3B3234, 0x6E5A55) { Stripe = 0xFF7A22, Mane = 0xD8401C, Accent = 0xFFB02E, Iris = 0xFFB02E, Horn = 0xFFCF70, Ear = 0xC2502A },
    ];

    internal static readonly BodyPlan MalePlan = new()
    {
        Length = 0.92f,
        Hips = new(0.95f, 0.56f, 0.185f),
        Waist = new(0.93f, 0.6f, 0.16f),
        Chest = new(1.02f, 0.48f, 0.22f),
        Neck = new(0.24f, 34, 0.2f, 0.15f, 0.85f),
        Head = new(new(0.175f, 0.155f, 0.15f), new(0.086f, 0.105f, 0.125f), 6, Slope: 0.22f, Taper: 0.88f),
        Eyes = new(0.036f, 33, 19, Slant: 12, Openness: 0.76f),
        Ears = new(0.19f, 0.062f, 30),
        Legs = new(0.098f, 0.056f, Foot.Paw),
        Tail = new(0.95f, 0.042f, 50, Curl: 135, Tuft: 0.078f, Taper: 0.7f),
        Manner = Manner.Hunter,
        Details = figure =>
        {
            Family(figure, fangs: 0.085f);
            Mane(figure);
            figure.Horns(Dye.Horn, 0.036f, new(0.06f, 0.11f, 0.05f), new(0.075f, 0.22f, 0.02f), new(0.1f, 0.3f, -0.07f), new(0.125f, 0.325f, -0.19f), new(0.14f, 0.36f, -0.3f));
        },
    };

    public static Species Male { get; } = new("Bolgrith", MalePlan, Coats);

    public static Species Female { get; } = new("BolgrithFemale", MalePlan with
    {
        Length = 0.88f,
        Hips = new(0.92f, 0.56f, 0.17f),
        Waist = new(0.89f, 0.61f, 0.135f),
        Chest = new(0.94f, 0.5f, 0.175f),
        Neck = new(0.24f, 40, 0.16f, 0.105f, 0.82f),
        Head = new(new(0.152f, 0.135f, 0.132f), new(0.066f, 0.082f, 0.095f), 6, Slope: 0.2f, Taper: 0.82f),
        Eyes = new(0.037f, 33, 16, Slant: 12, Openness: 0.85f),
        Ears = new(0.2f, 0.062f, 26),
        Legs = new(0.08f, 0.044f, Foot.Paw),
        Tail = new(1, 0.035f, 50, Curl: 145, Tuft: 0.06f, Taper: 0.7f),
        Details = figure =>
        {
            Family(figure, fangs: 0.04f);
            figure.Crest(0.8f, 2.15f, 10, 0.07f, 0.035f);
            figure.Horns(Dye.Horn, 0.02f, new(0.04f, 0.11f, 0.04f), new(0.048f, 0.175f, 0.015f), new(0.06f, 0.215f, -0.05f));
        },
    }, Coats);

    public static Species Cub { get; } = new("BolgrithCub", MalePlan with
    {
        Length = 0.38f,
        Hips = new(0.44f, 0.23f, 0.105f),
        Waist = new(0.43f, 0.22f, 0.105f),
        Chest = new(0.45f, 0.21f, 0.11f),
        Neck = new(0.1f, 42, 0.095f, 0.08f, 0.95f),
        Head = new(new(0.135f, 0.118f, 0.11f), new(0.05f, 0.056f, 0.05f), 4, Slope: 0.1f, Taper: 0.85f),
        Eyes = new(0.035f, 31, 9, Slant: 2, Openness: 1.05f),
        Ears = new(0.14f, 0.058f, 36, Roundness: 0.5f),
        Legs = new(0.054f, 0.036f, Foot.Paw),
        Tail = new(0.36f, 0.024f, 15, Curl: 115, Tuft: 0.036f, Taper: 0.8f),
        Details = figure =>
        {
            Family(figure, fangs: 0.012f);
            figure.Crest(2.05f, 2.42f, 4, 0.05f, 0.025f);
        },
    }, Coats);

    public static Species Adult(bool isMale) => isMale ? Male : Female;

    /// <summary>What every bolgrith has: the face, the pale underside, and stripes and spots for coats to bring out.</summary>
    internal static void Family(Figure figure, float fangs)
    {
        (Skin skin, BodyPlan plan) = (figure.Skin, figure.Plan);
        (Vector3 skull, Vector3 muzzle) = (plan.Head.Skull, plan.Head.Muzzle);
        float height = plan.Chest.Top;
        SkinPoint[] spots = [.. skin.PointsOf(Region.Body).Where(point => point.Rise > -0.45f && point.Y > height * 0.3f)];

        figure.Belly(-0.52f);
        skin.Mark(Dye.Muzzle, Region.Jaw, Dye.Fur);
        skin.Mark(Dye.Muzzle, Region.Head, Dye.Fur, point => figure.MouthLine + muzzle.Y * 0.62f - figure.InHead(point).Y);
        figure.Socks(plan.Forelegs!.Lower * 1.7f);
        figure.Stripes(0.12f, 0.92f, 7, 0.03f, -0.35f);
        figure.Bands(Region.Tail, point => point.Along * 6, 0.4f);
        figure.Spots(spots, height * 0.03f, height * 0.135f);

        figure.Nose(muzzle.X * 0.5f);
        figure.Teeth(1, fangs, 0.7f, 0.7f);
        figure.Teeth(1, -muzzle.Y * 0.25f, 0.66f, 0.66f);
        foreach (int side in Figure.BothSides)
        {
            (Vector3 root, Vector3 direction) = figure.EarOf(side);
            float ear = plan.Ears!.Length;
            Bone bone = side < 0 ? Bone.LeftEar : Bone.RightEar;
            skin.Spike(Dye.Accent, root + direction * ear * 0.88f, root + direction * ear * 1.3f, ear * 0.06f, ear * 0.06f, bone);
            foreach (float drop in (float[])[0.2f, 0.55f])
            {
                Vector3 cheek = figure.OnHead(side * skull.X * 0.7f, -skull.Y * drop, skull.Z * 0.15f);
                Vector3 tip = figure.OnHead(side * skull.X * (1.5f - drop * 0.4f), -skull.Y * (drop * 1.3f + 0.2f), -skull.Z * 0.3f);
                skin.Spike(Dye.Muzzle, cheek, tip, skull.Y * 0.36f, skull.Z * 0.4f, Bone.Head);
            }
        }
    }

    internal static void Mane(Figure figure)
    {
        Skeleton joints = figure.Skeleton;
        figure.Ruff(Dye.Mane, figure.OnHead(0, -0.035f, -0.075f), new(0.26f, 0.27f), 0.2f, 0, Bone.Head);
        figure.Ruff(Dye.Mane, joints[Bone.Nape] + new Vector3(0, -0.01f, 0.06f), new(0.27f, 0.32f), 0.24f, 20, Bone.Nape, 10);
        figure.Ruff(Dye.Mane, joints[Bone.Neck] + new Vector3(0, 0.02f, 0.08f), new(0.25f, 0.32f), 0.24f, 20, new(Bone.Chest, Bone.Neck));
        figure.Crest(0.45f, 1, 6, 0.09f, 0.05f);
    }
}
