namespace Pelnor.Engine;

/// <summary>The game's directions, and vector operations that are safe at length 0.</summary>
public static class Vectors
{
    private const float Negligible = 1e-12f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance) =>
            from + (to - from).ClampLength(maxDistance);

        /// <summary>The unsigned angle between two directions, in degrees.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadToDeg;
    }

    extension(Vector3 vector)
    {
        /// <summary>Length 1, or zero for a vector without a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > Negligible ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>Without its part along a unit normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - normal * Vector3.Dot(vector, normal);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() > Negligible ? Vector2.Normalize(vector) : Vector2.Zero;
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves a row vector.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            matrix.Translation = position;
            return matrix;
        }
    }
}
