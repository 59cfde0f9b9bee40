/*
 * Places one convex geometry in the solver, on the simulated body that carries it or, without one,
 * on a solver body set up by Fill. Sync finds the host, leaves an old one that differs, refits the
 * geometry to the object's scale, and then joins the host through PlaceOn or hands over to the
 * base class. Detach undoes the joining. Host and poseOnHost belong together: the pose counts only
 * while a host is set.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Pelnor.Engine;

/// <summary>A collider without hollows, which can be part of a body.</summary>
public abstract class ConvexCollider : Collider
{
    /// <summary>The solver takes no shape of size 0, and objects are scaled to 0 when they pop in or out.</summary>
    private protected const float SmallestSize = 0.001f;

    private Pose poseOnHost;

    private protected ConvexCollider() => Shape = new ConvexShape(this);

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public override RigidBody? Body => RigidBody.Above(Transform);

    public override Bounds Bounds => BoundsOf(Fit(Transform.Scale), WorldPose);

    internal ConvexShape Shape { get; }

    internal Bounds BoundsOnHost => BoundsOf(Shape.Geometry, poseOnHost);

    private Pose WorldPose => new(Transform.TransformPoint(Center), Transform.Rotation);

    /// <summary>
    /// The solver places a body by its centre of mass, so the offset is counted from there: a
    /// collider at x = 2 with the centre at 0.5 gets 1.5. Needs a host.
    /// </summary>
    internal void FollowCenterOfMass() =>
        Shape.Offset = poseOnHost with { Position = poseOnHost.Position - Host!.Mass.Center };

    internal override void Detach()
    {
        base.Detach();
        if (Host is not { } host)
            return;

        // Measured before the host is let go, with the geometry and pose that the shape still has
        // there, so that the wake covers the space it leaves.
        var bounds = BoundsOf(Shape.Geometry, host.Pose.ToWorld(poseOnHost));
        host.SolverBody!.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        host.Colliders.Remove(this);
        Host = null;
        if (IsTrigger)
            return;

        host.Refit();
        Physics.WakeAround(bounds);
    }

    /// <summary>The geometry, about the origin, at a scale.</summary>
    private protected abstract RigidBodyShape Fit(Vector3 scale);

    private protected override void Sync()
    {
        KnownBody = Body;
        var host = HostOf(KnownBody);
        if (host != Host)
            Detach();

        Shape.Geometry = Fit(Transform.Scale);
        if (host == null)
            base.Sync();
        else
            PlaceOn(host);

        Physics.Triggers.Stir(this);
    }

    private protected override void Fill(Jitter2.Dynamics.RigidBody solverBody)
    {
        Shape.Offset = Pose.Identity;
        solverBody.Position = WorldPose.Position;
        solverBody.Orientation = WorldPose.Rotation;
        if (solverBody.Shapes.Count == 0)
            solverBody.AddShape(Shape, MassInertiaUpdateMode.Preserve);
    }

    private static SimulatedBody? HostOf(RigidBody? body)
    {
        // Climbs to the outermost carrier: for a door on a car, the car.
        while (body?.Carrier != null)
            body = body.Carrier;

        return body?.Simulated.SolverBody == null ? null : body.Simulated;
    }

    private static Bounds BoundsOf(RigidBodyShape geometry, Pose pose)
    {
        geometry.CalculateBoundingBox(pose.Rotation, pose.Position, out var box);
        return new Bounds(box.Min, box.Max);
    }

    private void PlaceOn(SimulatedBody host)
    {
        bool isNew = Host == null;
        Host = host;
        poseOnHost = Pose.Of(host.Owner.Transform).ToLocal(WorldPose);
        // Comes before AddShape and the tree update, so that the shape's box is worked out from
        // the new offset.
        FollowCenterOfMass();
        if (isNew)
        {
            host.SolverBody!.AddShape(Shape, MassInertiaUpdateMode.Preserve);
            host.Colliders.Add(this);
        }
        else
        {
            Physics.Solver.DynamicTree.Update(Shape);
        }

        if (!IsTrigger && KnownBody == host.Owner)
        {
            host.SolverBody!.ClearContactCache();
            host.Refit();
        }
    }
}
