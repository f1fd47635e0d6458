namespace Savannah.Engine;

/// <summary>Directions and measures in our left-handed space: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector in this direction, or zero when there is no direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>The vector without its vertical part.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) =>
            value - normal.Normalized * Vector3.Dot(value, normal.Normalized);
    }
}
