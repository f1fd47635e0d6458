/*
 * Builds the clips for attacking, being hurt, dying and reviving as functions from a phase t to a
 * Posture, each a sum of poses weighted by timing curves. Attack picks its move by Manner, while
 * Bite, the swipes and the rest are tied to one move. WindUp, Strike and Jaws set marks round
 * StrikeMoment, but their early marks are plain numbers, so that constant can't be moved alone.
 * Crouch, Rearing, Airborne, Stoop and Leap are shared with the clips for feeding and play, which
 * borrow Swipe in return.
 */
using static Savannah.Content.Timing;

namespace Savannah.Content;

// Attacks and what comes of them. Every attack winds up, lands half way through, and recovers.
public sealed partial class ClipLibrary
{
    /// <summary>The phase at which every attack lands.</summary>
    public const float StrikeMoment = 0.5f;

    /// <summary>The species' own attack: a bite, a toss of the horns, a peck or a stamp.</summary>
    public AnimationClip Attack => Once(1, t => Manner switch
    {
        Manner.Grazer => Goring(t),
        Manner.Giant => _plan.Head.Trunk > 0 || _plan.Neck.Pitch > 45 ? Stamping(t) : Goring(t),
        Manner.Strider =>
            Biting(t) + new Posture { Neck = new(55, 0, 0), Head = new(-35, 0, 0), WingsUp = 50 } * Strike(t),
        Manner.Swimmer or Manner.Crawler => Snapping(t),
        _ => Biting(t),
    });

    public AnimationClip Bite => Once(0.7f, Biting);

    public AnimationClip SwipeLeft => Once(0.7f, t => Clawing(t, -1));

    public AnimationClip SwipeRight => Once(0.7f, t => Clawing(t, 1));

    /// <summary>
    /// WindUp gives Lunge a negative weight before the strike: at -0.5 its forward shift of 0.28
    /// becomes 0.14 backward, so one pose serves for both recoil and thrust.
    /// </summary>
    public AnimationClip SwimBite => Once(0.75f, t => Swimming(t) + Jaws(t) + Lunge * (Strike(t) - WindUp(t) * 0.5f));

    /// <summary>Rears up and rakes three times.</summary>
    public AnimationClip Slash => Once(1.15f, t => Crouch * Pulse(t, 0, 0.1f, 0.24f)
        + (Rearing + new Posture { Jaw = 30, EarsBack = 35, Shift = new(0, 0, 0.14f) }) * Hold(
            t, 0.08f, 0.24f, 0.72f, 0.94f)
        + Swipe(t, 0.33f, 1) + Swipe(t, StrikeMoment, -1) + Swipe(t, 0.68f, 1));

    /// <summary>
    /// The body and both pairs of feet go forward by the same 0.7, halved to 0.35, so the legs
    /// don't trail behind. Jaws runs 0.05 late, which puts its last mark at 0.57, next to the
    /// landing at 0.58.
    /// </summary>
    public AnimationClip Pounce => Once(1.05f, t => Leap(t, 0.2f, StrikeMoment + 0.08f, 0.55f) + Jaws(t - 0.05f)
        + new Posture { Shift = new(0, 0, 0.7f), Fore = new(0, 0, 0.7f, 0), Hind = new(0, 0, 0.7f, 0) }
            * Hold(t, 0.18f, 0.56f, 0.66f, 1) * 0.5f);

    public AnimationClip Roar => Once(1.8f, t => Crouch * Pulse(t, 0, 0.14f, 0.32f) * 0.5f + new Posture
    {
        Shift = new(0, 0, 0.06f),
        Neck = new(-10, 0, 0),
        Head = new(-24, Wave(t, 2) * 8, Wave(t, 9) * 2),
        Tail = new(30, 0, 0),
        Jaw = 46,
        EarsBack = 35,
        EyesShut = 0.5f,
        TrunkUp = 150,
        WingsUp = 25,
    } * Hold(t, 0.16f, 0.3f, 0.76f, 1));

    public AnimationClip Hurt => Once(0.45f, t =>
        (Crouch * 0.7f + new Posture { Head = new(0, 22, 10), EyesShut = 1, Jaw = 18 }) * Pulse(t, 0, 0.25f, 1));

    /// <summary>Sways, seeing stars.</summary>
    public AnimationClip Stunned => Loop(1.4f, t => Crouch * 0.6f + new Posture
    {
        Body = new(0, 0, Wave(t) * 5),
        Neck = new(10 + Wave(t, 1, 0.25f) * 6, Wave(t) * 14, 0),
        Head = new(0, 0, Wave(t) * 14),
        EyesShut = 0.6f,
        Jaw = 12,
    });

    /// <summary>Staggers, topples, and ends lying on its side.</summary>
    public AnimationClip Death => Once(1.2f, t =>
    {
        // Squaring makes the topple start slowly and gather speed: half way between the marks, at
        // 0.385, only a quarter of Fallen applies.
        float fall = MathF.Pow(Maths.InverseLerp(0.15f, 0.62f, t), 2);
        // The mark 0.62 ends the topple and the crouch and begins the small bounce, so the three
        // must move together.
        return new Posture { Neck = new(-16, 0, 0), Head = new(-14, 0, 0), Jaw = 28 } * Pulse(t, 0, 0.14f, 0.5f)
            + Crouch * Pulse(t, 0.1f, 0.38f, 0.62f)
            + Fallen * fall
            + new Posture { Shift = new(0, 0.05f, 0), Neck = new(0, 10, 0) } * Arc(t, 0.62f, 0.8f);
    });

    /// <summary>From the end of <see cref="Death"/> back onto its feet.</summary>
    public AnimationClip Revive =>
        Once(0.8f, t => Fallen * (1 - Rise(t, 0, 0.55f)) + Crouch * Pulse(t, 0.1f, 0.55f, 1));

    private static Posture Lunge => new()
    {
        Shift = new(0, 0, 0.28f),
        Neck = new(18, 0, 0),
        Head = new(-12, 0, 0),
        EarsBack = 30,
    };

    /// <summary>On its left side, or on its back if it is wider than it is deep.</summary>
    private Posture Fallen
    {
        get
        {
            Posture limp = Airborne + new Posture { Jaw = 12, EyesShut = 1, EarsBack = 25 };
            // The test is on Manner, not on measurements. A Crawler is rolled by 180 degrees and
            // needs none of the sums below, which lay a body on its side.
            if (Manner == Manner.Crawler)
                return limp + new Posture { Body = new(0, 0, 180), Shift = new(0, -0.3f, 0), Tail = new(14, 20, 0) };

            float width = MathF.Max(_plan.Chest.Width, _plan.Waist.Width);
            float slump = _plan.Hips.Width * 0.6f / _plan.Hips.Middle;
            float reach = _plan.Neck.Length + _plan.Head.Skull.Z;
            // The angle by which the head must sink to the ground when the skull is narrower than
            // the trunk. With width 0.5, Skull.X 0.2 and reach 1 it is about 16.7 degrees: the
            // neck turns by -11.7 and the head turns back by 8.4.
            float sag = MathF.Atan2(width - _plan.Head.Skull.X, reach) * Maths.RadiansToDegrees;
            return limp + new Posture
            {
                // Dividing a wanted height by Hips.Middle and taking away 1, the standing height,
                // gives the shift. A width of 0.5 and a Middle of 1 give 0.46 - 1, a drop of 0.54.
                Shift = new(-0.25f, width * 0.92f / _plan.Hips.Middle - 1, 0),
                Body = new(0, 0, 90),
                Neck = new(_plan.Neck.Pitch * 0.5f, -sag * 0.7f, 0),
                Head = new(-10, sag * 0.5f, 0),
                Tail = new(0, 22, 0),
                LeftFore = new(0, 0.08f, 0.22f, 25),
                RightFore = new(-slump * 2, 0.16f, -0.08f, 50),
                LeftHind = new(0, 0.06f, -0.24f, 35),
                RightHind = new(-slump * 2, 0.14f, 0.1f, 30),
                WingsUp = 50,
            };
        }
    }

    private static float WindUp(float t) => Pulse(t, 0, 0.3f, StrikeMoment - 0.03f);

    /// <summary>
    /// Starts at 0.32, before WindUp ends at 0.47, so the recoil blends into the thrust without a
    /// pause between them.
    /// </summary>
    private static float Strike(float t) => Hold(t, 0.32f, StrikeMoment, StrikeMoment + 0.06f, 1);

    private static Posture Jaws(float t) => new() { Jaw = 46 * Hold(t, 0.1f, 0.32f, 0.43f, StrikeMoment + 0.02f) };

    /// <summary>
    /// The right forepaw steps forward with Strike and back as it fades, so two arcs lift it, by
    /// 0.16 and then by 0.096. The shake of the head begins at StrikeMoment, so it follows the
    /// bite.
    /// </summary>
    private static Posture Biting(float t) => Jaws(t)
        + (Crouch * 0.6f + new Posture { Neck = new(-22, 0, 0), Tail = new(25, 0, 0), WingsUp = 30 }) * WindUp(t)
        + (Lunge + new Posture { Shift = new(0, -0.08f, 0), RightFore = new(0, 0, 0.4f, 0), WingsUp = -25 }) * Strike(t)
        + new Posture { RightFore = new(0, 0.16f, 0, 40) } * (Arc(t, 0.28f, StrikeMoment) + Arc(t, 0.62f, 0.98f) * 0.6f)
        + new Posture { Head = new(0, 14, 18) } * Wave(t, 4) * Hold(t, StrikeMoment, 0.56f, 0.7f, 0.9f);

    private static Posture Snapping(float t) => Jaws(t)
        + new Posture { Head = new(-24, 0, 0), Shift = new(0, 0, -0.2f), Tail = new(0, 35, 0) } * WindUp(t)
        + new Posture { Shift = new(0, 0, 0.5f), Tail = new(0, -30, 0), TailEnd = new(0, -35, 0) } * Strike(t);

    /// <summary>
    /// The toss peaks at 0.6, after the blow lands, and takes Head from 22 to -20.
    /// </summary>
    private Posture Goring(float t) =>
        (Stoop * 0.55f + new Posture { Head = new(22, 0, 0), Tail = new(40, 0, 0) }) * Hold(t, 0, 0.28f, 0.42f, 0.58f)
        + new Posture { Shift = new(0, -0.05f, -0.14f) } * WindUp(t)
        + new Posture { Shift = new(0, -0.04f, 0.26f) } * Strike(t)
        + new Posture { Body = new(-7, 0, 0), Neck = new(-14, 10, 0), Head = new(-20, 0, 18), ForeLifted = 1 } * Pulse(
            t, 0.44f, 0.6f, 0.95f);

    /// <summary>
    /// Rearing's last mark is StrikeMoment, so the forefeet are back down just as the attack lands.
    /// </summary>
    private static Posture Stamping(float t) =>
        (Rearing * 0.85f + new Posture { TrunkUp = 170, Jaw = 25 }) * Hold(t, 0, 0.32f, 0.36f, StrikeMoment)
        + (Lunge * 0.5f + Crouch * 0.4f) * Strike(t);

    private static Posture Clawing(float t, int side) =>
        Crouch * Pulse(t, 0, 0.14f, 0.34f) * 0.5f + Swipe(t, StrikeMoment, side)
        + (Rearing * 0.6f + new Posture { Shift = new(0, 0, 0.16f), Jaw = 28, EarsBack = 35 }) * Hold(
            t, 0.08f, 0.32f, 0.52f, 0.9f);

    /// <summary>One paw drawn up and out, then raked across at a moment.</summary>
    private static Posture Swipe(float t, float moment, int side)
    {
        // For a moment of 0.5 the paw is drawn between 0.2 and 0.5 and raked between 0.37 and
        // 0.75, so one fades as the other grows. A moment must lie from 0.3 to 0.75 for the whole
        // swipe to fit in the clip.
        float drawn = Pulse(t, moment - 0.3f, moment - 0.13f, moment);
        float raked = Pulse(t, moment - 0.13f, moment, moment + 0.25f);
        Vector4 paw =
            new Vector4(side * 0.36f, 0.5f, 0.3f, -50) * drawn + new Vector4(side * -0.2f, 0.2f, 0.55f, -60) * raked;
        // The weight drawn - raked swings from 1 to -1, so the body twists one way and then the
        // other. A side of 0 would move nothing. The idle paw gets a zero vector, so swipes of
        // both sides can be added, as in Slash.
        return new Posture
        {
            Spine = new Vector3(0, 14, 20) * side * (drawn - raked),
            Head = new Vector3(0, -10, -12) * side * (drawn - raked),
            Tail = new Vector3(0, 26, 0) * side * (drawn - raked),
            LeftFore = side < 0 ? paw : default,
            RightFore = side > 0 ? paw : default,
        };
    }
}
