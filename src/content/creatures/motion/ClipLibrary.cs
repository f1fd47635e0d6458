/*
 * Builds the looping clips by which a creature gets about and works out the ground speeds that go
 * with them. A property such as Walk passes a function from phase to Posture to Travel or Loop,
 * which name the clip after the property and settle its length and frame rate. Bake then stands a
 * Puppet in the posture of each frame, records it and keeps the finished clip by name. The gaits,
 * cycles and speeds all derive from the plan's Manner and the height of the hips, so stride and
 * speed stay in step with each other.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using static Savannah.Content.Timing;

namespace Savannah.Content;

/// <summary>
/// Everything that a species can be seen doing. Each clip is baked when it is first asked for, and carries no events:
/// a graph adds those that its template answers. This part holds the ways of getting about.
/// </summary>
public sealed partial class ClipLibrary
{
    /// <summary>Keys in one cycle of a gait; with fewer, planted feet wobble between them.</summary>
    private const int KeysInGait = 32;

    /// <summary>
    /// Keyed by clip name alone, so two clips of one name in a library would share whichever was
    /// baked first.
    /// </summary>
    private readonly ConcurrentDictionary<string, AnimationClip> _baked = [];
    private readonly BodyPlan _plan;
    private readonly Anatomy _anatomy;

    internal ClipLibrary(BodyPlan plan, Anatomy anatomy) => (_plan, _anatomy) = (plan, anatomy);

    /// <summary>
    /// A swimmer gets the Swim clip itself, cached under "Swim", since the name is taken inside
    /// that property.
    /// </summary>
    public AnimationClip Walk => IsAfloat ? Swim : Travel(WalkGait, WalkCycle, t => Walking(WalkGait, t));

    /// <summary>
    /// Running the phase backwards makes a planted foot slide forwards under the body, which
    /// carries the creature back.
    /// </summary>
    public AnimationClip WalkBack => IsAfloat ? Swim : Travel(BackGait, WalkCycle, t => Walking(BackGait, 1 - t));

    /// <summary>Between a walk and a run, for a creature that must cover ground at walking pace.</summary>
    public AnimationClip Trot => IsAfloat ? Swim : Travel(Gait.Trot, WalkCycle * 0.6f, t => Walking(Gait.Trot, t));

    public AnimationClip Run => IsAfloat ? Loop(0.4f, t => Swimming(t) * 1.4f) : Travel(RunGait, RunCycle, Running);

    /// <summary>Paddles with the head held clear, for a body whose origin is a little under the surface.</summary>
    public AnimationClip Swim => Loop(0.9f, Swimming);

    public AnimationClip SwimLeft => Loop(0.9f, t => Swimming(t) + Bent * -1);

    public AnimationClip SwimRight => Loop(0.9f, t => Swimming(t) + Bent);

    /// <summary>Flies on the spot.</summary>
    public AnimationClip Hover =>
        Loop(0.6f, t => Flapping(t) + new Posture { Body = new(-20, 0, 0), Head = new(18, 0, 0) });

    /// <summary>
    /// Neck and head turn by equal and opposite amounts, so the neck stretches out while the head
    /// keeps the body's pitch.
    /// </summary>
    public AnimationClip Fly =>
        Loop(0.4f, t => Flapping(t) + new Posture { Neck = new(15, 0, 0), Head = new(-15, 0, 0) });

    /// <summary>
    /// The phases of <see cref="Walk"/>, <see cref="WalkBack"/> and <see cref="Run"/> at which a step is heard.
    /// </summary>
    public static IReadOnlyList<float> Footfalls { get; } = [0.02f, 0.5f];

    /// <summary>In metres a second.</summary>
    internal float WalkSpeed => WalkGait.Stride * Unit / WalkCycle;

    /// <summary>
    /// A gallop strides 1.05 / 0.25 = 4.2 hip heights, so with hips at 1 m and a cycle of 0.6 s
    /// this gives 7 m/s.
    /// </summary>
    internal float RunSpeed => RunGait.Stride * Unit / RunCycle;

    /// <summary>
    /// The tail turns against the spine and neck; scaling by -1 mirrors the whole bend for the
    /// other side.
    /// </summary>
    private static Posture Bent => new() { Spine = new(0, 20, 0), Neck = new(0, 18, 0), Tail = new(0, -30, 0) };

    private Manner Manner => _plan.Manner;

    private bool IsAfloat => Manner == Manner.Swimmer;

    /// <summary>
    /// The height of the standing hips in metres, which turns the hip heights of gaits and postures
    /// into real lengths.
    /// </summary>
    private float Unit => _anatomy.Skeleton[Bone.Hips].Y;

    /// <summary>Legs swing like pendulums: their period goes with the root of their length.</summary>
    private float WalkCycle => MathF.Sqrt(Unit) * (Manner == Manner.Hunter ? 0.85f : 1.1f);

    private float RunCycle => MathF.Sqrt(Unit) * 0.6f;

    /// <summary>
    /// Each "with" makes a copy, so the shared gaits stay as they are. Changing Sweep or Contact
    /// also changes Stride and therefore WalkSpeed: a trot with Contact 0.55 covers 0.95 / 0.55 =
    /// 1.73 hip heights a cycle instead of 2.5.
    /// </summary>
    private Gait WalkGait => Manner switch
    {
        Manner.Hunter => Gait.Lope,
        Manner.Hopper => Gait.Hop,
        Manner.Crawler or Manner.Sentry => Gait.Trot with { Contact = 0.55f },
        Manner.Giant => Gait.Walk with { Sweep = 0.66f, Lift = 0.09f },
        _ => Gait.Walk,
    };

    private Gait BackGait => Gait.Walk with { Sweep = 0.75f, Contact = 0.55f };

    /// <summary>
    /// Contact is under a half in all of these, so a foot spends longer in the air than on the
    /// ground. At 0.33 a trot has both diagonal pairs off the ground from about 0.33 to 0.48 of the
    /// cycle.
    /// </summary>
    private Gait RunGait => Manner switch
    {
        Manner.Hopper or Manner.Sentry => Gait.Bound,
        Manner.Giant => Gait.Trot with { Sweep = 0.78f, Contact = 0.33f, Lift = 0.16f },
        Manner.Crawler => Gait.Trot with { Sweep = 1.2f, Contact = 0.33f },
        Manner.Strider => Gait.Sprint,
        _ => Gait.Gallop,
    };

    private Posture Walking(Gait gait, float t)
    {
        // Records compare by value. A hop lands both hind feet together, so the back must arch as
        // in a gallop, at half strength, and not sway from side to side.
        if (gait == Gait.Hop)
            return Galloping(gait, t, 0.5f);

        // The body bobs twice a cycle, once for each step. With Contact 0.6 the lag is 0.35 and
        // the top comes at phase 0.3, the middle of the left hind foot's stance. With 0.38 the lag
        // is 0.63 and the top comes at 0.44, midway between that foot leaving at 0.38 and the
        // other landing at 0.5.
        float sway = Wave(t), bob = Wave(t, 2, gait.Contact + (gait.Contact < 0.5f ? 0.25f : -0.25f));
        float snake = Manner == Manner.Crawler ? 3.5f : 1;
        return gait.FeetAt(t) + new Posture
        {
            // Longer sweeps lower the hips, by 0.047 of their height at a sweep of 0.86, because a
            // foot planted far ahead or behind needs more leg than one straight below.
            Shift = new(0, bob * 0.016f - gait.Sweep * 0.055f, 0),
            Body = new(0, Wave(t, 1, -0.25f) * 3 * snake, sway * -2.5f),
            Spine = new(0, Wave(t, 1, -0.25f) * -7 * snake, sway * 4.5f),
            Neck = new(8 + Wave(t, 2, 0.1f) * 2.5f, Wave(t, 1, -0.25f) * 3.5f * snake, 0),
            Head = new(-6 - Wave(t, 2, 0.15f) * 2, 0, sway * -2),
            Tail = new(4 + bob * 2, Wave(t, 1, 0.05f) * 13, 0),
            TailEnd = new(0, Wave(t, 1, 0.25f) * 24, 0),
            TrunkUp = 8 + Wave(t, 1, 0.2f) * 10,
            EarsBack = bob * 3,
            WingsUp = bob * 3,
        };
    }

    /// <summary>
    /// Manners whose RunGait is a trot or sprint reuse Walking; the rest arch their backs in
    /// Galloping, grazers more stiffly.
    /// </summary>
    private Posture Running(float t) => Manner switch
    {
        Manner.Giant or Manner.Crawler =>
            Walking(RunGait, t) + new Posture { Tail = new(_plan.Tail.Droop * 0.6f, 0, 0), TrunkUp = 45 },
        Manner.Strider => Walking(RunGait, t) + new Posture { Body = new(8, 0, 0), Head = new(-8, 0, 0), WingsUp = 25 },
        _ => Galloping(RunGait, t, Manner == Manner.Grazer ? 0.6f : 1),
    };

    // The back is longest as the forefeet reach out, and arches as the hind feet swing under it.
    private Posture Galloping(Gait gait, float t, float suppleness)
    {
        // Suppleness scales the arch fully but the dive only by half: at 0.5 the dive still keeps
        // 0.75 of its swing.
        float arch = Wave(t, 1, 0.6f) * suppleness, dive = Wave(t, 1, 0.37f) * (0.5f + suppleness / 2);
        // The neck reaches out only at speed: a hop's stride of 2 gives none of it, a gallop's 4.2
        // all of it. The head takes the same angle back.
        float stretch = _plan.Neck.Pitch * 0.4f * Rise(gait.Stride, 2, 4);
        return gait.FeetAt(t) + new Posture
        {
            // The wave is offset by its own height, so the hips move between 0.12 below their
            // standing height and that height.
            Shift = new(0, Wave(t, 1, 0.45f) * 0.06f - 0.06f, arch * 0.05f),
            Body = new(dive * 6 - arch * 11, 0, 0),
            Spine = new(arch * 22, 0, 0),
            Neck = new(stretch - dive * 3 - arch * 6, 0, 0),
            Head = new(-stretch - dive * 2 - arch * 4, 0, 0),
            Tail = new(_plan.Tail.Droop * 0.95f + arch * 10 + Wave(t, 1, 0.55f) * 10, 0, 0),
            TailEnd = new(-_plan.Tail.Curl * 0.5f + Wave(t, 1, 0.75f) * 26, 0, 0),
            EarsBack = 24,
            Jaw = 7 + arch * 4,
            WingsUp = Wave(t) * 22,
            WingTipsUp = Wave(t, 1, 0.2f) * 20,
        };
    }

    private Posture Swimming(float t)
    {
        // Swimmers and crawlers drive themselves with the tail and keep their legs tucked. The
        // growing lags, 0.15 and then 0.35, send the bend down the tail.
        if (Manner is Manner.Swimmer or Manner.Crawler)
        {
            return new Posture
            {
                Body = new(0, Wave(t) * 9, 0),
                Spine = new(0, Wave(t) * -13, 0),
                Tail = new(0, Wave(t, 1, 0.15f) * 24, 0),
                TailEnd = new(0, Wave(t, 1, 0.35f) * 38, 0),
                Fore = new(0, 0.3f, -0.4f, 60),
                Hind = new(0, 0.3f, -0.4f, 60),
                WingsUp = Wave(t) * 18,
            };
        }

        return (Gait.Trot with { Sweep = 0.55f, Contact = 0.5f, Lift = 0.28f }).FeetAt(t) + Airborne + new Posture
        {
            // Sinks the hips to roughly 0.18 of their height above the origin, which puts the back
            // near the surface.
            Shift = new(0, Wave(t, 2) * 0.012f - 0.82f, 0),
            Body = new(-9, 0, Wave(t) * 3),
            Neck = new(-6, 0, 0),
            Head = new(8, 0, 0),
            Tail = new(_plan.Tail.Droop, Wave(t) * 16, 0),
            TailEnd = new(-_plan.Tail.Curl * 0.6f, Wave(t, 1, 0.2f) * 30, 0),
            EarsBack = 18,
        };
    }

    /// <summary>
    /// The wings beat between 34 degrees up and 50 down, and their tips follow 0.18 of a cycle
    /// later.
    /// </summary>
    private static Posture Flapping(float t) => Airborne + new Posture
    {
        Shift = new(0, Wave(t, 1, 0.4f) * 0.12f, 0),
        Fore = new(0, 0.2f, -0.05f, 60),
        Hind = new(0, 0.1f, -0.2f, 60),
        Tail = new(Wave(t, 1, 0.5f) * 8, 0, 0),
        TailEnd = new(Wave(t, 1, 0.7f) * 18, 0, 0),
        WingsUp = Wave(t) * 42 - 8,
        WingTipsUp = Wave(t, 1, 0.18f) * 30 - 10,
    };

    /// <summary>
    /// The frame rate follows from the length, so a cycle of 0.6 s is sampled at about 53 frames a
    /// second and still has 32 keys. Call this straight from the clip's property, whose name the
    /// compiler fills in as the cache key.
    /// </summary>
    private AnimationClip Travel(
        Gait gait, float seconds, Func<float, Posture> at, [CallerMemberName] string name = "") =>
        Bake(
            new(name, seconds) { Loops = true, Stride = gait.Stride * Unit, FramesPerSecond = KeysInGait / seconds },
            at);

    /// <summary>
    /// Short loops get 30 frames a second; those over two seconds make do with 15.
    /// </summary>
    private AnimationClip Loop(float seconds, Func<float, Posture> at, [CallerMemberName] string name = "") =>
        Bake(new(name, seconds) { Loops = true, FramesPerSecond = seconds > 2 ? 15 : 30 }, at);

    private AnimationClip Once(float seconds, Func<float, Posture> at, [CallerMemberName] string name = "") =>
        Bake(new(name, seconds), at);

    /// <summary>
    /// On a cached name the builder and function passed in are dropped unused. That holds good only
    /// while a clip depends on nothing but its name and the library's fixed plan and anatomy.
    /// </summary>
    private AnimationClip Bake(ClipBuilder clip, Func<float, Posture> at) => _baked.GetOrAdd(
        clip.Name, _ => clip.Pose((t, frame) => new Puppet(_anatomy.Skeleton, at(t)).Record(frame)).Build());
}
