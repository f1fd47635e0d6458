/*
 * Builds the clips for everyday life, from breathing and feeding to sleep, play and jumping, by
 * adding weighted poses at each phase t. Some poses are fixed, while Seated, Couched, Asleep and
 * Stoop are worked out from the animal's plan, so one clip fits many builds. Small motions such as
 * Alive, Glance, Chewing and Wagging are laid over those poses. Stoop and Carried go further and
 * pose a Puppet to find where a point of the body ends up, then correct the pose. Looping clips
 * have to end as they began, so the waves in them run a whole number of times.
 */
using static Savannah.Content.Timing;

namespace Savannah.Content;

// Standing, feeding, resting and play.
public sealed partial class ClipLibrary
{
    /// <summary>The phase of <see cref="Grab"/> at which the jaws close.</summary>
    public const float GrabMoment = 0.5f;

    /// <summary>Breathes, blinks and looks about.</summary>
    public AnimationClip Idle => Loop(6, t => Alive(t, 3) + Glance(t) + (Manner == Manner.Sentry ? Upright : AtEase));

    /// <summary>What a wild animal does between walks: it grazes, sniffs the ground or gapes.</summary>
    public AnimationClip Graze => Loop(6, t => Alive(t, 3) + AtEase + Manner switch
    {
        Manner.Crawler or Manner.Swimmer => new Posture { Jaw = 26 } * Hold(t, 0.1f, 0.35f, 0.8f, 0.86f),
        _ => (Stoop + Chewing(t, 12) * 0.5f) * Hold(t, 0, 0.18f, 0.82f, 1),
    });

    /// <summary>Tears at something on the ground.</summary>
    public AnimationClip Eat =>
        Loop(1.4f, t => Stoop * (0.96f - 0.16f * Pulse(t, 0.3f, 0.5f, 0.95f)) + Chewing(t, 3) + new Posture
        {
            Head = new(0, Wave(t, 2) * 7, Wave(t, 2) * 9),
            Tail = new(0, Wave(t) * 16, 0),
            TailEnd = new(0, Wave(t, 1, 0.2f) * 26, 0),
        });

    public AnimationClip Drink => Loop(1.6f, t => Stoop + Alive(t, 1) + Chewing(t, 5) * 0.5f);

    /// <summary>Picks something up from the ground, or puts it down.</summary>
    public AnimationClip Grab => Once(0.7f, t =>
        Stoop * Pulse(t, 0, GrabMoment, 1) + new Posture { Jaw = 32 } * Pulse(t, 0.05f, 0.35f, GrabMoment + 0.05f));

    public AnimationClip Chew => Loop(1.2f, t => Alive(t, 1) + Chewing(t, 3) + new Posture { EyesShut = 0.6f });

    /// <summary>Begs to be fed.</summary>
    public AnimationClip OpenMouth => Loop(2, t =>
        Alive(t, 2) + new Posture { Neck = new(-8, 0, 0), Head = new(-16, 0, 0), Jaw = 32 + Wave(t, 2) * 4 });

    public AnimationClip Sit => Loop(6, t => Seated + Alive(t, 3) + Glance(t));

    /// <summary>Sits and holds forth, nodding.</summary>
    public AnimationClip Talk => Loop(3, t => Seated + Alive(t, 2) + new Posture
    {
        // The two jaw waves swing by 9 at most, the same as the base, so the jaw stays between 0
        // and 18 and doesn't pass its closed position.
        Jaw = 9 + Wave(t, 11) * 6 + Wave(t, 4) * 3,
        Neck = new(Wave(t, 2) * 2, Wave(t) * 4, 0),
        Head = new(Wave(t, 4) * 3, Wave(t, 1, 0.2f) * 5, Wave(t, 2) * 4),
    });

    /// <summary>Lies with its head up.</summary>
    public AnimationClip Rest => Loop(6, t => Couched + Alive(t, 3) * 0.6f + Glance(t));

    /// <summary>
    /// Breathing is only this slight rise and fall. Alive would add blinks on top of the EyesShut
    /// of 1 that Asleep already sets.
    /// </summary>
    public AnimationClip Sleep => Loop(3.5f, t => Asleep + new Posture { Shift = new(0, Wave(t) * 0.012f, 0) });

    /// <summary>From standing to <see cref="Rest"/>.</summary>
    public AnimationClip LieDown => Once(1.1f, t => Seated * Pulse(t, 0, 0.45f, 1) + Couched * Rise(t, 0.45f, 1));

    /// <summary>From <see cref="Sleep"/> to standing, by way of a stretch and a yawn.</summary>
    public AnimationClip WakeUp => Once(1.8f, t => Asleep * (1 - Rise(t, 0, 0.35f))
        + (Bow + new Posture { Jaw = 38, EyesShut = 1 }) * Hold(t, 0.15f, 0.45f, 0.65f, 1));

    /// <summary>Bounces and wags.</summary>
    public AnimationClip Joy => Loop(0.7f, t => Wagging(t, 2) + Crouch * Pulse(t, 0.6f, 0.82f, 1) * 0.6f
        + (Rearing * 0.7f + Airborne + new Posture { Shift = new(0, 0.28f, 0) }) * Arc(t, 0, 0.7f));

    /// <summary>Bows, wags, and pats at a playmate.</summary>
    public AnimationClip Play => Loop(1.8f, t => Wagging(t, 5) + Bow * Hold(t, 0, 0.15f, 0.45f, 0.62f)
        + Rearing * Pulse(t, 0.5f, 0.72f, 1) + Swipe(t, 0.74f, 1) * 0.7f);

    /// <summary>Leaves the ground at 0.2 and lands at 0.8; the rise is in the clip.</summary>
    public AnimationClip Jump => Once(0.9f, t => Leap(t, 0.2f, 0.8f, 0.65f));

    public AnimationClip Fall => Loop(0.7f, t => Airborne + new Posture
    {
        // The same wave is added to Fore and taken from Hind, so the legs spread and close
        // together, from 0.28 to 0.52 apart.
        Body = new(8, 0, 0),
        Neck = new(-10, 0, 0),
        Fore = new(0, 0.12f, 0.25f + Wave(t) * 0.06f, 10),
        Hind = new(0, 0.1f, -0.15f - Wave(t) * 0.06f, 30),
        Tail = new(50, Wave(t) * 12, 0),
        EarsBack = 30,
    });

    public AnimationClip Land => Once(0.4f, t => Crouch * Pulse(t, 0, 0.3f, 1));

    /// <summary>Hangs by the scruff, which stays about where it is when standing.</summary>
    public AnimationClip Carried => Loop(1.6f, t =>
    {
        Posture hanging = Airborne + new Posture
        {
            Body = new(-55 + Wave(t) * 4, 0, 0),
            Spine = new(14, 0, 0),
            Neck = new(20, 0, 0),
            Head = new(26, 0, 0),
            Fore = new(0, 0.14f, -0.14f, 50),
            Hind = new(0, 0.22f, 0.1f + Wave(t, 1, 0.2f) * 0.05f, 30),
            Tail = new(-25, Wave(t) * 14, 0),
            EarsBack = 24,
        };
        Vector3 scruff = _anatomy.Scruff;
        // Poses the skeleton without a correction first, to see how far the scruff strays from its
        // standing place. This is done at each phase, because the swing of Body keeps moving it.
        Vector3 drift = new Puppet(_anatomy.Skeleton, hanging).Carry(Bone.Neck, scruff) - scruff;
        // Shift is in multiples of Unit, so the drift is divided by it: a drift of 0.3 upward with
        // a Unit of 1.5 becomes a shift of -0.2.
        return hanging + new Posture { Shift = -drift / Unit };
    });

    private static Posture Airborne => new() { ForeLifted = 1, HindLifted = 1 };

    /// <summary>No animal stands with its feet in pairs.</summary>
    private static Posture AtEase => new()
    {
        LeftFore = new(0, 0, 0.05f, 0),
        RightFore = new(0, 0, -0.05f, 0),
        LeftHind = new(0, 0, -0.1f, 0),
        RightHind = new(0, 0, 0.1f, 0),
    };

    /// <summary>
    /// Neck and Head turn by equal and opposite amounts, so the gaze stays level while the body
    /// sinks. Keep them in balance when changing either.
    /// </summary>
    private static Posture Crouch => new()
    {
        Shift = new(0, -0.2f, -0.1f),
        Neck = new(14, 0, 0),
        Head = new(-14, 0, 0),
        EarsBack = 30,
    };

    private static Posture Rearing => new()
    {
        Shift = new(0, -0.1f, 0.06f),
        Body = new(-25, 0, 0),
        Neck = new(10, 0, 0),
        Head = new(12, 0, 0),
        Tail = new(30, 0, 0),
        Fore = new(0, 0.24f, 0.12f, 45),
        ForeLifted = 1,
    };

    /// <summary>Chest down, rump up.</summary>
    private static Posture Bow => new()
    {
        Shift = new(0, 0, -0.08f),
        Body = new(21, 0, 0),
        Spine = new(-8, 0, 0),
        Neck = new(-8, 0, 0),
        Head = new(-12, 0, 0),
        Fore = new(0, 0, 0.36f, 0),
        ForeFlat = 0.8f,
    };

    /// <summary>
    /// Neck and Head together turn 74 degrees forward against the body's 78 back, so the animal
    /// stands on end but still faces ahead.
    /// </summary>
    private static Posture Upright => new()
    {
        Shift = new(0, -0.1f, 0.1f),
        Body = new(-78, 0, 0),
        Neck = new(22, 0, 0),
        Head = new(52, 0, 0),
        Tail = new(55, 0, 0),
        Fore = new(0, 0.35f, -0.35f, 50),
        ForeLifted = 1,
    };

    private Posture Seated
    {
        get
        {
            // Lowers the rump by 88% of the clearance under the hips, so it stops just above the
            // ground.
            float drop = _plan.Hips.Bottom * 0.88f;
            // The slope of a back whose rump has dropped while the chest stays up: a drop of 0.5
            // over a Length of 1 gives 30 degrees. The cap of 0.7 keeps Asin within its domain and
            // holds long-legged, short-bodied animals to about 44 degrees.
            float pitch = MathF.Asin(MathF.Min(drop / _plan.Length, 0.7f)) * Maths.RadiansToDegrees;
            // The pitches of Body, Spine, Neck and Head add up to zero for any slope, which keeps
            // the head level. At 30 degrees they are -36, 12, 9 and 15.
            return new Posture
            {
                Shift = new(0, -drop / _plan.Hips.Middle, 0.1f),
                Body = new(-pitch - 6, 0, 0),
                Spine = new(12, 0, 0),
                Neck = new(pitch * 0.3f, 0, 0),
                Head = new(pitch * 0.7f - 6, 0, 0),
                Tail = new(_plan.Tail.Droop + pitch, 20, 0),
                Fore = new(0, 0, -0.05f, 0),
                Hind = new(0, 0, 0.45f, 0),
                HindFlat = 1,
            };
        }
    }

    /// <summary>
    /// The drop equals the clearance under the chest, which brings the underside to the ground
    /// whatever the length of the legs.
    /// </summary>
    private Posture Couched => new()
    {
        Shift = new(0, -_plan.Chest.Bottom / _plan.Hips.Middle, 0),
        Body = new(-2, 0, 0),
        Tail = new(_plan.Tail.Droop * 0.6f, 35, 0),
        TailEnd = new(-_plan.Tail.Curl * 0.45f, 40, 0),
        Fore = new(0, 0, 0.55f, 0),
        LeftHind = new(-0.1f, 0, 0.4f, 0),
        RightHind = new(0.1f, 0, 0.4f, 0),
        ForeFlat = 1,
        HindFlat = 1,
    };

    private Posture Asleep => Couched + new Posture
    {
        // Spine, Neck and Head all turn the same way, 50 degrees in all, which curls the animal
        // round to one side. Head undoes most of the neck's pitch so that it lies flat.
        Spine = new(0, -18, 0),
        Neck = new(_plan.Neck.Pitch * 0.8f, -22, 0),
        Head = new(-_plan.Neck.Pitch * 0.7f, -10, 10),
        EyesShut = 1,
        EarsBack = 20,
    };

    /// <summary>Lowers the head until the mouth is at the ground, or as far as the neck allows.</summary>
    private Posture Stoop
    {
        get
        {
            // A tall giant keeps its body upright and reaches down with its trunk, so it skips the
            // search below.
            if (Manner == Manner.Giant && _plan.Chest.Bottom > 1)
                return new Posture { Neck = new(_plan.Neck.Pitch * 0.4f, 0, 0), TrunkUp = -70 };

            float neck = _plan.Neck.Pitch + 52, tilt = Manner == Manner.Strider ? 24 : 8;
            // Before weighting, the four pitches add up to 66 less 0.8 of Head.Droop, whatever the
            // neck's pitch or the tilt, since Head takes back what those two add. The muzzle so
            // meets the ground at the same slant in long and short necks.
            Posture full = new()
            {
                Shift = new(0, -0.02f, -0.05f),
                Body = new(tilt, 0, 0),
                Spine = new(8, 0, 0),
                Neck = new(neck - 10, 0, 0),
                Head = new(68 - neck - tilt - _plan.Head.Droop * 0.8f, 0, 0),
            };
            float weight = 1;
            // Eases the pose off in steps of 0.04 while the mouth is lower than 0.14 of Unit, so
            // that it doesn't sink into the ground. A neck too short to get that low keeps the
            // full pose. The loop ends after 23 steps at most, at a weight of about 0.08. It runs
            // again on every read of Stoop, and the clips read it at each phase.
            while (weight > 0.1f && MouthHeight(full * weight) < Unit * 0.14f)
                weight -= 0.04f;
            return full * weight;
        }
    }

    private static Posture Glance(float t)
    {
        // Looks one way and then, a little less far, the other. Neck and Head add up to 30 degrees
        // and then -24, and both holds lie inside the loop, so it starts and ends facing forward.
        float turn = Hold(t, 0.12f, 0.22f, 0.36f, 0.48f) - Hold(t, 0.58f, 0.68f, 0.8f, 0.92f) * 0.8f;
        return new Posture { Neck = new(0, turn * 14, 0), Head = new(0, turn * 16, turn * -4) };
    }

    /// <summary>
    /// The base of 11 matches the swing of the wave, so the jaw goes from 0 to 22 and just closes
    /// on each bite. The count must be whole in a looping clip.
    /// </summary>
    private static Posture Chewing(float t, int bites) =>
        new() { Jaw = 11 + Wave(t, bites) * 11, Head = new(Wave(t, bites) * -2.5f, 0, 0) };

    /// <summary>
    /// The offset of 0.2 makes the tip of the tail lag behind its root, like a whip.
    /// </summary>
    private static Posture Wagging(float t, int wags) =>
        new() { Tail = new(25, Wave(t, wags) * 32, 0), TailEnd = new(0, Wave(t, wags, 0.2f) * 36, 0), Jaw = 16 };

    private static Posture Leap(float t, float takeOff, float landing, float height)
    {
        // For a take-off at 0.2 and a landing at 0.8 the marks are 0.16, 0.28, 0.72 and 0.84. The
        // two must be more than 0.16 apart to keep them in order, and the landing must come before
        // 0.93 to leave room for the second crouch.
        float flight = Hold(t, takeOff - 0.04f, takeOff + 0.08f, landing - 0.08f, landing + 0.04f);
        float tip = Maths.InverseLerp(takeOff, landing, t) * 2 - 1;
        return Crouch * (
            Pulse(t, 0, takeOff * 0.7f, takeOff + 0.06f) + Pulse(t, landing - 0.04f, landing + 0.07f, 1) * 0.8f)
            + new Posture { Shift = new(0, height * Arc(t, takeOff, landing), 0) }
            + (Airborne + new Posture
            {
                // tip goes from -1 at take-off to 1 at landing, so the body pitches from -25
                // through -3 to 19: nose up on leaving, nose down on arriving.
                Body = new(tip * 22 - 3, 0, 0),
                Spine = new(-10, 0, 0),
                Fore = new(0, 0.26f, 0.5f, 0),
                Hind = new(0, 0.16f, tip * 0.25f - 0.35f, 60),
                Tail = new(30, 0, 0),
            }) * flight;
    }

    /// <summary>
    /// Moves the mouth's standing position along with the head bone of the posed skeleton and takes
    /// its height, which is what Stoop tests at each step.
    /// </summary>
    private float MouthHeight(Posture posture) =>
        new Puppet(_anatomy.Skeleton, posture).Carry(Bone.Head, _anatomy.Mouth).Y;

    /// <summary>The small movements of a body at rest.</summary>
    private Posture Alive(float t, int breaths) => IsAfloat ? Swimming(t * breaths) * 0.4f : new Posture
    {
        Shift = new(0, Wave(t, breaths) * 0.007f - 0.01f, 0),
        Spine = new(Wave(t, breaths) * 0.9f, 0, 0),
        Neck = new(Wave(t, breaths, 0.15f) * -1.6f, 0, 0),
        Tail = new(0, Wave(t, Math.Max(breaths - 1, 1)) * 12, 0),
        TailEnd = new(0, Wave(t, Math.Max(breaths - 1, 1), 0.2f) * 26, 0),
        EarsBack = Pulse(t, 0.5f, 0.53f, 0.58f) * 26,
        EyesShut = Pulse(t, 0.08f, 0.1f, 0.125f) + Pulse(t, 0.555f, 0.578f, 0.6f),
        TrunkUp = Wave(t) * 14,
        WingsUp = Wave(t, breaths) * 4,
        WingTipsUp = Wave(t, breaths, 0.2f) * 5,
    };
}
