/*
 * Defines the four boss species as static values that are built when the class is initialised. A
 * species joins a name, a body plan and a coat, and the plan carries a Details delegate that adds
 * markings, teeth, spines and horns to the figure it is handed. The plans are copies of
 * Hunters.BearPlan, SmallGame.FishPlan and the DragonPlan held here, so an edit to one of those
 * can change a boss as well. Draconic adds the features that the boss dragon shares with the small
 * dragon in Pets.
 */
namespace Savannah.Content;

/// <summary>The four great beasts.</summary>
public static class Bosses
{
    /// <summary>
    /// Must stay above Dragon, because static initialisers run in textual order and Dragon would
    /// otherwise copy an unset plan. Pets.Dragon copies this plan too but overrides each value set
    /// here, so editing one of them changes the boss alone, while a newly added property would
    /// reach both.
    /// </summary>
    internal static readonly BodyPlan DragonPlan = new()
    {
        Length = 1,
        Hips = new(0.98f, 0.54f, 0.21f),
        Waist = new(1, 0.55f, 0.2f),
        Chest = new(1.1f, 0.46f, 0.27f),
        Neck = new(0.62f, 56, 0.21f, 0.115f, 0.85f),
        Head = new(new(0.145f, 0.13f, 0.15f), new(0.082f, 0.09f, 0.27f), 14, Slope: 0.4f, Taper: 0.78f),
        Eyes = new(0.036f, 42, 22, Slant: 24, Openness: 0.6f),
        Legs = new(0.115f, 0.06f, Foot.Paw, Crook: 1.2f),
        Tail = new(1.8f, 0.135f, 26, Curl: 70, Taper: 0.22f),
        HeadScale = 1.35f,
        Manner = Manner.Hunter,
    };

    /// <summary>A scarred old tyrant of the plains, all shoulders, horns and tusks.</summary>
    public static Species Common { get; } = new("BossCommon", Hunters.BearPlan with
    {
        Scale = 1.9f,
        Length = 1,
        Hips = new(1, 0.54f, 0.23f),
        Waist = new(1.08f, 0.56f, 0.24f),
        Chest = new(1.36f, 0.48f, 0.36f),
        Head = new(new(0.21f, 0.185f, 0.18f), new(0.115f, 0.13f, 0.2f), 12, Slope: 0.3f, Taper: 0.9f),
        Eyes = new(0.038f, 33, 20, Slant: 26, Openness: 0.55f),
        Ears = new(0.2f, 0.06f, 80),
        Forelegs = new(0.16f, 0.088f, Foot.Paw),
        HindLegs = new(0.115f, 0.066f, Foot.Paw),
        Tail = new(0.85f, 0.05f, 45, Curl: 90, Tuft: 0.09f),
        Details = figure =>
        {
            figure.Belly();
            figure.Muzzle(0.1f);
            figure.Stripes(0.1f, 0.75f, 6, 0.035f, -0.5f);
            figure.Socks(0.3f);
            figure.Nose(0.055f);
            figure.Teeth(1, 0.2f, 0.7f, 0.7f);
            figure.Teeth(3, -0.05f, 0.1f, 0.7f);
            figure.Claws(0.1f);
            // The mane is two ruffs: this one is bound to the head and turns with it, while the
            // next sits at the nape and follows the neck.
            figure.Ruff(Dye.Mane, figure.OnHead(0, -0.03f, -0.1f), new(0.31f, 0.31f), 0.26f, 0, Bone.Head);
            figure.Ruff(Dye.Mane, figure.Skeleton[Bone.Nape], new(0.4f, 0.44f), 0.36f, 0, Bone.Neck, 10);
            figure.Spines(Dye.Horn, 0.1f, 1.1f, 6, 0.26f, girth: 0.3f);
            figure.Horns(
                Dye.Horn, 0.07f, new(0.1f, 0.12f, 0.02f), new(0.27f, 0.22f, -0.02f), new(0.42f, 0.27f, 0.06f),
                new(0.45f, 0.36f, 0.24f), new(0.36f, 0.46f, 0.42f));
        },
    }, new Coat("Tyrant", 0x8E3524, 0xC99468)
    {
        Stripe = 0x2A1A1A,
        Mane = 0x2A2024,
        Socks = 0x2A1A1A,
        Muzzle = 0x4A3230,
        Iris = 0xFFD21E,
        Accent = 0x2A1A1A,
    });

    /// <summary>The terror of the deep pools.</summary>
    public static Species Fish { get; } = new("BossFish", SmallGame.FishPlan with
    {
        Scale = 4.4f,
        Length = 0.32f,
        Waist = new(0.39f, 0.07f, 0.1f),
        Chest = new(0.42f, 0.05f, 0.125f),
        HeadScale = 1.15f,
        Neck = new(0.02f, -6, 0.16f, 0.15f, 0.8f),
        Head = new(new(0.11f, 0.14f, 0.07f), new(0.085f, 0.11f, 0.1f), -8, Slope: 0.5f, Taper: 0.75f),
        Eyes = new(0.028f, 50, 24, Slant: 26, Openness: 0.65f),
        Details = figure =>
        {
            figure.Belly(-0.45f, Region.All);
            figure.Stripes(0.15f, 1, 6, 0.04f, -0.5f);
            // Setting Details replaces whatever delegate the copied plan held, so the fins have to
            // be requested here.
            SmallGame.Fins(figure, 1.35f);
            figure.Spines(Dye.Horn, 0.3f, 2.3f, 7, 0.17f, girth: 0.12f);
            figure.Teeth(5, 0.04f, -0.1f, 0.88f);
            figure.Teeth(4, -0.045f, 0, 0.85f);
            figure.Horns(
                Dye.Accent, 0.008f, new(0.07f, -0.04f, 0.15f), new(0.15f, -0.03f, 0.15f), new(0.21f, -0.07f, 0.08f),
                new(0.23f, -0.14f, 0));
        },
    }, new Coat("Abyss", 0x2C4F68, 0xC4D8C8) { Stripe = 0x172B42, Accent = 0xD9402E, Iris = 0xFFDD30 });

    public static Species Dragon { get; } = new("BossDragon", DragonPlan with
    {
        Scale = 2,
        Details = figure =>
        {
            // Adds the features shared with the pet; the steps after it belong to the boss alone.
            Draconic(figure, wingspan: 2, horns: 1);
            figure.Stripes(0.1f, 0.9f, 6, 0.035f, -0.2f);
            figure.Teeth(4, 0.045f, 0.1f, 0.85f);
            figure.Claws(0.09f);
            figure.Horns(
                Dye.Horn, 0.03f, new(0.11f, -0.02f, -0.02f), new(0.2f, -0.01f, -0.12f), new(0.24f, 0.03f, -0.24f));
            figure.Horn(Dye.Horn, 0.028f, new(0, -0.01f, 0.34f), new(0, 0.06f, 0.35f), new(0, 0.11f, 0.32f));
        },
    }, new Coat("Crimson", 0xB5302A, 0xF3C56E)
    {
        Stripe = 0x7A1C22,
        Mane = 0x3A1E24,
        Accent = 0xEE8434,
        Iris = 0xFFE23A,
    });

    /// <summary>A white giant with a glacier growing from its back.</summary>
    public static Species Guardian { get; } = new("BossGuardian", Hunters.BearPlan with
    {
        Scale = 2.1f,
        Chest = new(1.38f, 0.47f, 0.4f),
        Eyes = new(0.036f, 32, 18, Slant: 22, Openness: 0.6f),
        Ears = new(0.14f, 0.055f, 70),
        Forelegs = new(0.19f, 0.115f, Foot.Paw),
        Details = figure =>
        {
            figure.Belly();
            figure.Muzzle(0);
            figure.Stripes(0.12f, 0.9f, 5, 0.035f, -0.5f);
            figure.Socks(0.3f);
            figure.Nose(0.048f);
            figure.Teeth(1, 0.13f, 0.7f, 0.7f);
            figure.Claws(0.13f);
            figure.Ruff(Dye.Mane, figure.OnHead(0, -0.04f, -0.12f), new(0.31f, 0.3f), 0.28f, 0, Bone.Head);
            // The glacier's spines take the Horn and Accent dyes, which also colour the horns
            // below, so changing either entry in the coat recolours both.
            figure.Spines(Dye.Horn, 0.05f, 1.4f, 6, 0.58f, girth: 0.28f);
            figure.Spines(Dye.Accent, 0.1f, 1.3f, 5, 0.36f, spread: 0.7f, girth: 0.32f);
            figure.Horns(Dye.Horn, 0.055f, new(0.1f, 0.13f, 0.03f), new(0.2f, 0.34f, 0), new(0.23f, 0.58f, -0.1f));
            figure.Horn(Dye.Accent, 0.045f, new(0, 0.14f, 0.1f), new(0, 0.28f, 0.14f), new(0, 0.42f, 0.15f));
        },
    }, new Coat("Glacier", 0xE4EEF8, 0xFFFFFF)
    {
        Stripe = 0x7FB4E4,
        Mane = 0xB7D6F2,
        Socks = 0x6C9FD8,
        Horn = 0x86E4FF,
        Accent = 0x45A6F2,
        Iris = 0x2CF0FF,
        Nose = 0x24406A,
        Ear = 0x6C9FD8,
    });

    /// <summary>
    /// Takes the skull size from the figure's own plan, so the horns start in proportion to
    /// whichever dragon is being built. The horns factor stretches their reach but not their
    /// thickness, which stays at 0.045.
    /// </summary>
    internal static void Draconic(Figure figure, float wingspan, float horns)
    {
        Vector3 skull = figure.Plan.Head.Skull, tip = figure.TopAt(-0.99f).Position;
        // Both vectors derive from the gap between the TailTip joint and a point just short of the
        // tail's end, so the barb grows with the tail. For a gap of 1, back is 0.45 long and
        // across is 0.315.
        Vector3 back = (tip - figure.Skeleton[Bone.TailTip]) * 0.45f, across = Vector3.Right * back.Length() * 0.7f;
        figure.Belly(-0.5f, Region.Torso | Region.Neck | Region.Tail);
        figure.Skin.Mark(Dye.Belly, Region.Jaw, Dye.Fur);
        figure.BatWings(wingspan);
        figure.Spines(Dye.Mane, -0.85f, 2.1f, 15, 0.17f);
        figure.Nostrils(0.013f);

        // The corners run in order round an arrowhead: point, one wing, notch, other wing. For a
        // gap of 1 the point lies 0.45 beyond the tip, the wings 0.45 behind it and the notch 0.27
        // behind it. A notch factor of 1 would put it level with the wings and leave a plain
        // triangle.
        Vector3[] barb = [tip + back, tip - back + across, tip - back * 0.6f, tip - back - across];
        figure.Skin.Sheet(Dye.Accent, [.. barb.Select(at => new SkinPoint(at, Bone.TailTip))]);

        // Half the skull's width value and 0.7 of its height value: DragonPlan's skull of (0.145,
        // 0.13, 0.15) gives (0.0725, 0.091, 0).
        var root = new Vector3(skull.X * 0.5f, skull.Y * 0.7f, 0);
        // Offsets from the root, starting at zero, so scaling them by horns leaves the base in
        // place. At 0.75 the last offset becomes (0.06, 0.1875, -0.315).
        Vector3[] sweep = [default, new(0.04f, 0.11f, -0.1f), new(0.07f, 0.15f, -0.26f), new(0.08f, 0.25f, -0.42f)];
        figure.Horns(Dye.Horn, 0.045f, [.. sweep.Select(at => root + at * horns)]);
    }
}
