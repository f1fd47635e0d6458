namespace Savannah.Engine;

/// <summary>Rotations in degrees. Euler angles apply in the order z, x, y; <c>a * b</c> applies b first.</summary>
public static class RotationExtensions
{
    private const float Tiny = 1e-12f;
    private const float GimbalLockSine = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>The rotation at unit length, or no rotation when it has no length.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() > Tiny ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                Vector3 radians = MathF.Abs(m.M32) < GimbalLockSine
                    ? new(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : new(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
                Vector3 degrees = radians * Maths.RadiansToDegrees;
                return new(Maths.Repeat(degrees.X, 360), Maths.Repeat(degrees.Y, 360), Maths.Repeat(degrees.Z, 360));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians).Normalized;

        /// <summary>The angle between two rotations, in degrees.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            Quaternion delta = Quaternion.Conjugate(from) * to;
            float sine = new Vector3(delta.X, delta.Y, delta.Z).Length();
            return 2 * MathF.Atan2(sine, MathF.Abs(delta.W)) * Maths.RadiansToDegrees;
        }

        /// <summary>The shortest rotation that turns one direction onto another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            float cosine = Vector3.Dot(from, to);
            if (cosine > -GimbalLockSine)
                return new Quaternion(Vector3.Cross(from, to), 1 + cosine).Normalized;

            Vector3 across = MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right;
            return Quaternion.AngleAxis(180, Vector3.Cross(from, across));
        }

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>The rotation that faces a direction with its top toward <paramref name="up"/>.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }
    }
}
