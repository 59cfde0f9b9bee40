using Jitter2.Dynamics.Constraints;

namespace Pelnor.Engine;

/// <summary>
/// Ties this object's <see cref="RigidBody"/> to another, with which it then does not collide. Limits count from the
/// poses that the two have when the joint is switched on or changed. Locked on all six axes to a body above it, the
/// part simply rides on that body, rigidly and at no cost. Destroying the joint sets it free.
/// </summary>
public sealed class SixAxisJoint : PhysicsComponent
{
    private readonly List<Constraint> constraints = [];
    private RigidBody part = null!;

    /// <summary>When null, the nearest body above this object.</summary>
    public RigidBody? ConnectedBody { get; init; }

    /// <summary>The pivot, in this object's own space.</summary>
    public Vector3 Anchor { get; init; }

    public JointAxes Linear
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = JointAxes.Locked;

    public JointAxes Angular
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = JointAxes.Locked;

    /// <summary>Metres to either side, along a limited axis.</summary>
    public float LinearLimit { get; init; }

    /// <summary>The least degrees about each limited axis.</summary>
    public Vector3 MinAngles { get; init; } = new(-45);

    /// <summary>The most degrees about each limited axis.</summary>
    public Vector3 MaxAngles { get; init; } = new(45);

    private protected override Queue<PhysicsComponent> ChangeQueue => Physics.ChangedJoints;

    protected override void OnCreated() => part = Require<RigidBody>();

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled()
    {
        Untie();
        part.RideOn(null);
    }

    private protected override void Sync()
    {
        var other = ConnectedBody ?? RigidBody.Above(Transform.Parent);
        bool rides = Linear == JointAxes.Locked && Angular == JointAxes.Locked
            && other is { IsRunning: true } && Transform.IsWithin(other.Transform);

        Untie();
        part.RideOn(rides ? other : null);
        Physics.SyncBodies();
        if (part.Simulated.SolverBody is { } own && other?.Simulated.SolverBody is { } holder)
        {
            part.Simulated.JoinedTo = other.Simulated;
            for (int axis = 0; axis < 3; axis++)
                Tie(holder, own, axis);
        }
    }

    private void Tie(Jitter2.Dynamics.RigidBody holder, Jitter2.Dynamics.RigidBody own, int axis)
    {
        var pose = part.Simulated.Pose;
        var direction = pose.Rotation * Vector3.Zero.WithElement(axis, 1);
        var pivot = pose.PointToWorld(Anchor * Transform.Scale);

        if (Linear[axis] != JointMotion.Free)
        {
            float reach = Linear[axis] == JointMotion.Limited ? LinearLimit : 0;
            Create<PointOnPlane>(holder, own).Initialize(direction, pivot, pivot, new LinearLimit(-reach, reach));
        }

        if (Angular[axis] != JointMotion.Free)
        {
            var limit = Angular[axis] == JointMotion.Limited
                ? AngularLimit.FromDegree(MinAngles[axis], MaxAngles[axis])
                : AngularLimit.Fixed;
            Create<TwistAngle>(holder, own).Initialize(direction, direction, limit);
        }
    }

    private T Create<T>(Jitter2.Dynamics.RigidBody holder, Jitter2.Dynamics.RigidBody own) where T : Constraint, new()
    {
        var constraint = Physics.Solver.CreateConstraint<T>(holder, own);
        constraints.Add(constraint);
        return constraint;
    }

    private void Untie()
    {
        // The solver has already dropped the constraints of a body that was switched off.
        foreach (var constraint in constraints)
        {
            if (constraint.IsValid)
                Physics.Solver.Remove(constraint);
        }

        constraints.Clear();
        part.Simulated.JoinedTo = null;
        part.WakeUp();
    }
}
