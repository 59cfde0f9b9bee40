namespace Pelnor.Engine;

/// <summary>
/// Rotations in degrees. Euler angles apply roll (z), then pitch (x, positive nose down), then yaw (y, positive to
/// the right). In <c>a * b</c>, b turns first.
/// </summary>
public static class Rotations
{
    /// <summary>The sine of a pitch so steep that yaw and roll can no longer be told apart.</summary>
    private const float Vertical = 0.999999f;

    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/>; no direction gives no rotation.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                x = (MathF.Abs(z.X) < 0.9f ? Vector3.Right : Vector3.Forward).OnPlane(z).Normalized;

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The angle of the turn from one rotation to the other, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            float cosine = MathF.Abs(Quaternion.Dot(a, b));
            return cosine > Vertical ? 0 : 2 * MathF.Acos(cosine) * Maths.RadToDeg;
        }
    }

    extension(Quaternion rotation)
    {
        public Quaternion Normalized =>
            rotation.LengthSquared() > float.Epsilon ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each 0..360.</summary>
        public Vector3 ToEuler()
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
            var (yaw, roll) = MathF.Abs(m.M32) < Vertical
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0);
            return new Vector3(FullCircle(pitch), FullCircle(yaw), FullCircle(roll));
        }
    }

    /// <summary>Rounding noise just below 0 stays 0 instead of becoming 360.</summary>
    private static float FullCircle(float radians)
    {
        float degrees = radians * Maths.RadToDeg;
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
