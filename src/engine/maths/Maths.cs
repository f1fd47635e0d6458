namespace Savannah.Engine;

/// <summary>Everyday game arithmetic. Angles are in degrees, and interpolation clamps its fraction to 0..1.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>Blends along the shorter arc. The inputs need not be normalised; the result is.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        t = Clamp01(t);
        return (from * (1 - t) + to * (Quaternion.Dot(from, to) < 0 ? -t : t)).Normalized;
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from.Normalized, to.Normalized, Clamp01(t)).Normalized;

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>Where a value lies between two others, as 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Like <see cref="InverseLerp"/>, easing in and out at the edges.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        float t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Wraps a value into 0 up to, but not including, the length.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < 0 || wrapped >= length ? 0 : wrapped;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Quaternion.Angle(from, to);
        return angle == 0 ? to : Slerp(from, to, maxDegrees / angle);
    }
}
