/*
 * Solves one frame of animation. The constructor first poses the hips and then each bone from its
 * parent, in the order of the Bone enum, and only afterwards replaces the legs by working back
 * from where each foot must be. All of this happens in the space of the model; Record then
 * converts the result to turns relative to the parent bone and writes them to a clip's frame. A
 * Puppet serves a single posture, and ClipLibrary makes a new one for each frame.
 */
namespace Savannah.Content;

/// <summary>
/// Turns a posture into the poses of a skeleton's bones, bending each leg so that its foot stays put.
/// </summary>
internal sealed class Puppet
{
    /// <summary>How far shoulders and hips slide after their foot, which lengthens the stride.</summary>
    private const float GirdleSlide = 0.2f;

    /// <summary>
    /// How much of a foreleg's shortening its shoulder takes up, and the most it does, in heights of the hips.
    /// </summary>
    private const float GirdleGive = 0.7f, MaxGive = 0.12f;

    /// <summary>A leg never quite locks straight, where its knee would snap.</summary>
    private const float MaxStretch = 0.995f;

    /// <summary>
    /// Indexed by bone number, which works while the enum's values run from 0 without gaps.
    /// </summary>
    private static readonly string[] Names = Enum.GetNames<Bone>();

    private readonly Skeleton _rest;
    private readonly Posture _posture;
    /// <summary>
    /// Model space, not relative to the parent; leg entries are provisional until PlaceLeg has
    /// overwritten them.
    /// </summary>
    private readonly Vector3[] _positions = new Vector3[Skeleton.BoneCount];
    private readonly Quaternion[] _rotations = new Quaternion[Skeleton.BoneCount];

    public Puppet(Skeleton rest, Posture posture)
    {
        (_rest, _posture) = (rest, posture);
        _positions[0] = rest[Bone.Hips] + posture.Shift * Unit;
        _rotations[0] = Quaternion.Euler(posture.Body);
        // A parent must come before its children in the enum, since its position and rotation are
        // read here.
        for (Bone bone = Bone.Spine; (int)bone < Skeleton.BoneCount; bone++)
        {
            Bone parent = Skeleton.ParentOf(bone)!.Value;
            _positions[(int)bone] = Carry(parent, rest[bone]);
            _rotations[(int)bone] = _rotations[(int)parent] * Quaternion.Euler(TurnOf(bone));
        }

        // Legs come last because they hang from the finished chest and hips.
        PlaceLeg(Bone.LeftShoulder, posture.LeftFore);
        PlaceLeg(Bone.RightShoulder, posture.RightFore);
        PlaceLeg(Bone.LeftThigh, posture.LeftHind);
        PlaceLeg(Bone.RightThigh, posture.RightHind);
    }

    private float Unit => _rest[Bone.Hips].Y;

    /// <summary>Where a bone has taken a point of the standing model.</summary>
    public Vector3 Carry(Bone bone, Vector3 point) =>
        _positions[(int)bone] + _rotations[(int)bone] * (point - _rest[bone]);

    public void Record(ClipFrame frame)
    {
        frame.Position(Names[0], _positions[0]);
        frame.Rotation(Names[0], _rotations[0]);
        // Shut eyes are squashed to 0.08 of their height, not to nothing.
        frame.Scale(nameof(Bone.Eyes), new Vector3(1, Maths.Lerp(1, 0.08f, _posture.EyesShut), 1));
        for (Bone bone = Bone.Spine; (int)bone < Skeleton.BoneCount; bone++)
        {
            if (!_rest.Has(bone) || bone == Bone.Eyes)
                continue;

            int index = (int)bone, parent = (int)Skeleton.ParentOf(bone)!;
            // The conjugate of a unit quaternion is its inverse, so this takes away the parent's
            // rotation.
            Quaternion toParent = Quaternion.Conjugate(_rotations[parent]);
            frame.Rotation(Names[index], toParent * _rotations[index]);
            // Only the tops of legs slide against their parent. Other bones keep their length, so
            // their rotation is enough.
            if (bone is Bone.LeftShoulder or Bone.RightShoulder or Bone.LeftThigh or Bone.RightThigh)
                frame.Position(Names[index], toParent * (_positions[index] - _positions[parent]));
        }
    }

    /// <summary>
    /// The shares of a chain add up to one, so its end bears the full angle: 0.65 and 0.35 for the
    /// neck, 0.2, 0.4 and 0.4 for TailEnd. Leg bones fall to the default, as PlaceLeg turns them.
    /// </summary>
    private Vector3 TurnOf(Bone bone) => bone switch
    {
        Bone.Spine or Bone.Chest => _posture.Spine / 2,
        Bone.Neck => _posture.Neck * 0.65f,
        Bone.Nape => _posture.Neck * 0.35f,
        Bone.Head => _posture.Head,
        Bone.Jaw => new(MathF.Max(_posture.Jaw, 0), 0, 0),
        Bone.LeftEar => new Vector3(-1, -0.4f, 0.4f) * _posture.EarsBack,
        Bone.RightEar => new Vector3(-1, 0.4f, -0.4f) * _posture.EarsBack,
        Bone.Tail => _posture.Tail * 0.7f,
        Bone.TailMiddle => _posture.Tail * 0.3f + _posture.TailEnd * 0.2f,
        Bone.TailEnd or Bone.TailTip => _posture.TailEnd * 0.4f,
        Bone.Trunk or Bone.TrunkTip => new(-_posture.TrunkUp / 2, 0, 0),
        Bone.LeftWing => new(0, 0, -_posture.WingsUp),
        Bone.RightWing => new(0, 0, _posture.WingsUp),
        Bone.LeftWingTip => new(0, 0, -_posture.WingTipsUp),
        Bone.RightWingTip => new(0, 0, _posture.WingTipsUp),
        _ => default,
    };

    /// <summary>
    /// Relies on the four bones of a leg following one another in the enum, from the top to the
    /// foot.
    /// </summary>
    private void PlaceLeg(Bone top, Vector4 step)
    {
        if (!_rest.Has(top))
            return;

        (Bone middle, Bone low, Bone foot, Bone girdle) = (top + 1, top + 2, top + 3, Skeleton.ParentOf(top)!.Value);
        bool isHind = girdle == Bone.Hips;
        (float lifted, float flat) =
            isHind ? (_posture.HindLifted, _posture.HindFlat) : (_posture.ForeLifted, _posture.ForeFlat);
        // The axes the leg is solved in: the model's own for a planted foot, the girdle's for one
        // that goes with the body.
        Quaternion frame = Maths.Slerp(Quaternion.Identity, _rotations[(int)girdle], lifted);

        Vector3 wanted = _rest[foot] + step.AsVector3() * Unit;
        Vector3 ankle = Maths.Lerp(wanted, Carry(girdle, wanted), lifted), root = _positions[(int)top];
        Vector3 reach = Quaternion.Conjugate(frame) * (ankle - root), standing = _rest[foot] - _rest[top];
        // A foot 0.3 m further forward than at rest draws the top of its leg 0.06 m after it,
        // unless the leg lies flat.
        root += frame * Vector3.Forward * (reach.Z - standing.Z) * GirdleSlide * (1 - flat);

        // The lowest segment leans with the whole leg, which leaves two segments and one solution for the knee.
        float swing = (MathF.Atan2(standing.Z, -standing.Y) - MathF.Atan2(reach.Z, -reach.Y)) * Maths.RadiansToDegrees;
        // A foot folded by 60 degrees tips a foreleg's lowest segment 48 degrees one way and a
        // hind leg's 12 the other.
        float lean = Maths.Lerp(swing * 0.85f + step.W * (isHind ? -0.2f : 0.8f), -78, flat);
        Quaternion cannon = frame * Quaternion.Euler(lean, 0, 0);
        Vector3 wrist = ankle - cannon * _rest.OffsetOf(foot);

        // A shoulder blade rides up when its leg is pressed, so the elbow bends less.
        float pressed = Vector3.Distance(_rest[top], _rest[low]) - Vector3.Distance(root, wrist);
        // A foreleg pressed 0.1 m shorter lifts its shoulder by 0.07 m, up to the cap; a hind
        // leg's limit of 0 switches this off.
        root += (root - wrist).Normalized * Math.Clamp(pressed * GirdleGive, 0, isHind ? 0 : Unit * MaxGive);

        float upper = _rest.OffsetOf(middle).Length(), lower = _rest.OffsetOf(low).Length();
        Vector3 along = (wrist - root).Normalized;
        // Keeps the triangle of root, knee and wrist solvable. With segments of 0.4 and 0.3 the
        // distance stays between 0.16 and 0.6965.
        float distance = Math.Clamp(
            Vector3.Distance(root, wrist), MathF.Abs(upper - lower) * 1.2f + upper * 0.1f,
            (upper + lower) * MaxStretch);
        // When the distance was clamped, the top of the leg gives way and the foot keeps its
        // place.
        root = wrist - along * distance;

        Vector3 restAlong = (_rest[low] - _rest[top]).Normalized;
        Quaternion aim = Quaternion.FromTo(frame * restAlong, along) * frame;
        // The side on which the joint sticks out at rest, so that knees and elbows go on bending
        // their own way.
        Vector3 outward = Vector3.ProjectOnPlane(_rest.OffsetOf(middle), restAlong).Normalized;
        // The law of cosines gives how far along the line the knee lies. Segments of 0.4 and 0.3
        // over a distance of 0.5 put it 0.32 along and 0.24 out. The Max below keeps rounding from
        // asking for the root of a negative number.
        float toKnee = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        Vector3 knee =
            root + along * toKnee + aim * outward * MathF.Sqrt(MathF.Max(upper * upper - toKnee * toKnee, 0));

        // Aim turns the leg as a whole; the extra turn points the segment exactly at the solved
        // knee.
        Set(top, root, Quaternion.FromTo(aim * _rest.OffsetOf(middle), knee - root) * aim);
        Set(middle, knee, Quaternion.FromTo(aim * _rest.OffsetOf(low), wrist - knee) * aim);
        Set(low, wrist, cannon);
        Set(foot, ankle, frame * Quaternion.Euler(step.W, 0, 0));
    }

    private void Set(Bone bone, Vector3 position, Quaternion rotation) =>
        (_positions[(int)bone], _rotations[(int)bone]) = (position, rotation);
}
