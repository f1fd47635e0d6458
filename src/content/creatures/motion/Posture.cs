using System.Runtime.InteropServices;

namespace Savannah.Content;

/// <summary>
/// How a creature departs from standing still, in terms that suit any species: lengths in heights of its hips, turns as
/// pitch (nose down, tail up), yaw and roll in degrees. Postures add and scale, so a clip is a weighted sum of a few.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Posture
{
    public Vector3 Shift;

    /// <summary>Turns the whole body about the hips.</summary>
    public Vector3 Body;

    public Vector3 Spine;
    public Vector3 Neck;
    public Vector3 Head;
    public Vector3 Tail;

    /// <summary>Bends the far half of the tail.</summary>
    public Vector3 TailEnd;

    /// <summary>A foot's shift from where it stands, and in W how far it is folded back, in degrees.</summary>
    public Vector4 LeftFore, RightFore, LeftHind, RightHind;

    /// <summary>At 0 the feet keep their places on the ground; at 1 they go with the body.</summary>
    public float ForeLifted, HindLifted;

    /// <summary>At 1 the lower legs lie flat on the ground.</summary>
    public float ForeFlat, HindFlat;

    public float Jaw;
    public float EarsBack;
    public float EyesShut;
    public float TrunkUp;
    public float WingsUp;
    public float WingTipsUp;

    /// <summary>Sets both forefeet.</summary>
    public Vector4 Fore
    {
        init => LeftFore = RightFore = value;
    }

    /// <summary>Sets both hind feet.</summary>
    public Vector4 Hind
    {
        init => LeftHind = RightHind = value;
    }

    public static Posture operator +(Posture sum, Posture other)
    {
        Span<float> sums = Channels(ref sum), others = Channels(ref other);
        for (int i = 0; i < sums.Length; i++)
            sums[i] += others[i];
        return sum;
    }

    public static Posture operator *(Posture posture, float weight)
    {
        foreach (ref float channel in Channels(ref posture))
            channel *= weight;
        return posture;
    }

    private static Span<float> Channels(ref Posture posture) =>
        MemoryMarshal.Cast<Posture, float>(new Span<Posture>(ref posture));
}
