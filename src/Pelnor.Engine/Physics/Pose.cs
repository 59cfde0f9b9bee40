/*
 * Carries points, directions and whole poses between this pose's local space and the world, so
 * ToLocal undoes ToWorld.
 */
namespace Pelnor.Engine;

/// <summary>A position and a rotation, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation);

    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));

    public Vector3 PointToWorld(Vector3 local) => Position + Rotation * local;

    public Vector3 PointToLocal(Vector3 world) => DirectionToLocal(world - Position);

    /// <summary>
    /// The conjugate is the inverse only while Rotation has unit length; Position plays no part in
    /// a direction.
    /// </summary>
    public Vector3 DirectionToLocal(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>
    /// The right-hand rotation acts first: the local turn, then this one.
    /// </summary>
    public Pose ToWorld(Pose local) => new(PointToWorld(local.Position), Rotation * local.Rotation);

    public Pose ToLocal(Pose world) =>
        new(PointToLocal(world.Position), Quaternion.Conjugate(Rotation) * world.Rotation);
}
