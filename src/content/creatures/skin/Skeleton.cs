namespace Savannah.Content;

/// <summary>Where a creature's joints lie as it stands. In this pose no bone is turned.</summary>
public sealed class Skeleton
{
    public const int BoneCount = (int)Bone.RightWingTip + 1;

    private readonly Vector3[] _joints = new Vector3[BoneCount];

    /// <summary>A joint's place in the model, in metres.</summary>
    public Vector3 this[Bone bone]
    {
        get => _joints[(int)bone];
        internal set => _joints[(int)bone] = value;
    }

    public static Bone? ParentOf(Bone bone) => bone switch
    {
        Bone.Hips => null,
        Bone.Tail or Bone.LeftThigh or Bone.RightThigh => Bone.Hips,
        Bone.LeftShoulder or Bone.RightShoulder or Bone.LeftWing or Bone.RightWing => Bone.Chest,
        Bone.Eyes or Bone.LeftEar or Bone.RightEar or Bone.Trunk => Bone.Head,
        _ => bone - 1,
    };

    /// <summary>Whether a bone is the head or grows from it.</summary>
    public static bool IsOfHead(Bone bone) => bone == Bone.Head || (ParentOf(bone) is { } parent && IsOfHead(parent));

    /// <summary>False for the bones of limbs that the creature lacks.</summary>
    public bool Has(Bone bone) => this[bone] != default;

    /// <summary>A joint's place as seen from its parent.</summary>
    public Vector3 OffsetOf(Bone bone) => this[bone] - (ParentOf(bone) is { } parent ? this[parent] : default);

    internal Matrix4x4[] BindPoses() => [.. _joints.Select(joint => Matrix4x4.CreateTranslation(-joint))];

    internal void Scale(float factor)
    {
        foreach (ref Vector3 joint in _joints.AsSpan())
            joint *= factor;
    }
}
