/*
 * Presents a geometry to the solver as a shape displaced by Offset. Queries go through Offset into
 * the geometry's space, and the answers come back through it into the body's. Setting Geometry or
 * Offset tells the solver nothing, so whoever changes them on a shape already added must also
 * update its box in the tree.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pelnor.Engine;

/// <summary>A collider's geometry, set off from the centre of the solver's body. Rays against it stay exact.</summary>
internal sealed class ConvexShape(Collider collider) : RigidBodyShape, IColliderShape
{
    public Collider Collider => collider;

    public RigidBodyShape Geometry { get; set; } = null!;

    public Pose Offset { get; set; } = Pose.Identity;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Geometry.SupportMap(Offset.DirectionToLocal(direction), out result);
        result = Offset.PointToWorld(result);
    }

    public override void GetCenter(out JVector point)
    {
        Geometry.GetCenter(out point);
        point = Offset.PointToWorld(point);
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var pose = new Pose(position, orientation).ToWorld(Offset);
        Geometry.CalculateBoundingBox(pose.Rotation, pose.Position, out box);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        bool hit = Geometry.LocalRayCast(
            Offset.PointToLocal(origin), Offset.DirectionToLocal(direction), out normal, out lambda);
        // Offset only turns and shifts, so lambda holds unchanged and the normal needs no more
        // than turning.
        normal = Offset.Rotation * (Vector3)normal;
        return hit;
    }
}
