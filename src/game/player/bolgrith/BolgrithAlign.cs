namespace Savannah.Game.Player;

/// <summary>Tilts the animal to the surface under it, without changing its heading.</summary>
public sealed class BolgrithAlign : Component
{
    /// <summary>The share of the remaining tilt that is made up in a second.</summary>
    public float Smooth { get; set; } = 2;

    /// <summary>The greatest pitch, in degrees.</summary>
    public float MaxXRotation { get; set; } = 21;

    /// <summary>The greatest roll, in degrees.</summary>
    public float MaxZRotation { get; set; } = 45;

    public void Align(Vector3 normal, bool followsRoll)
    {
        Vector3 flush = (Quaternion.FromTo(Transform.Up, normal) * Transform.Rotation).EulerAngles;
        TiltTowards(Limit(flush.X, MaxXRotation), followsRoll ? Limit(flush.Z, MaxZRotation) : 0);
    }

    public void AlignFallingRotation() => TiltTowards(0, 0);

    private static float Limit(float angle, float limit) => Math.Clamp(Maths.DeltaAngle(0, angle), -limit, limit);

    private void TiltTowards(float pitch, float roll) => Transform.Rotation =
        Maths.Lerp(Transform.Rotation, Quaternion.Euler(pitch, Transform.EulerAngles.Y, roll), Smooth * Time.Delta);
}
