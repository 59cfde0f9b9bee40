using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pelnor.Engine;

/// <summary>
/// A <see cref="RigidBody"/> as the steps see it. Between steps it holds the velocities itself; each step adds gravity,
/// forces and wheels to them and lends them to the solver, whose body sits at the centre of mass.
/// </summary>
internal sealed class SimulatedBody(RigidBody owner)
{
    /// <summary>In metres and in radians a second.</summary>
    private const float SleepSpeed = 0.04f;

    /// <summary>Metres a step from which a body might skip over something thin.</summary>
    private const float TunnellingStride = 0.1f;

    private readonly PoseTrack track = new();
    private Vector3 force;
    private Vector3 torque;
    private Vector3 scale;
    private Pose? destination;
    private bool wasSteered;
    private bool needsRefit;
    private bool wasPlaced;

    public RigidBody Owner => owner;

    /// <summary>Null while the body is switched off or carried by another.</summary>
    public Jitter2.Dynamics.RigidBody? SolverBody { get; private set; }

    public List<ConvexCollider> Colliders { get; } = [];

    public WheelSet Wheels { get; } = new();

    /// <summary>The body at the other end of this one's joint, with which it does not collide.</summary>
    public SimulatedBody? JoinedTo { get; set; }

    public MassProperties Mass { get; private set; }

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public bool IsAwake { get; private set; }

    public Pose Pose => track.Current;

    public Vector3 WorldCenter => Pose.PointToWorld(Mass.Center);

    /// <summary>Whether physics moves the transform, rather than the other way round.</summary>
    public bool LeadsItsTransform => !owner.IsKinematic || wasSteered;

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenter);

    /// <summary>The change of angular velocity that an angular impulse makes.</summary>
    public Vector3 SpinFrom(Vector3 impulse) => Pose.Rotation * (Pose.DirectionToLocal(impulse) * Mass.InverseInertia);

    public void Accumulate(Vector3 addedForce, Vector3 addedTorque)
    {
        if (owner.IsKinematic || owner.Carrier != null || (addedForce == Vector3.Zero && addedTorque == Vector3.Zero))
            return;

        force += addedForce;
        torque += addedTorque;
        Wake();
    }

    public void HeadFor(Pose pose)
    {
        destination = pose;
        Wake();
    }

    public void Halt()
    {
        Velocity = AngularVelocity = force = torque = Vector3.Zero;
        destination = null;
        Wheels.Halt();
        if (owner.IsKinematic || !owner.IsRunning)
            Wheels.ForgetGround();
    }

    public void Wake()
    {
        if (SolverBody == null)
            return;

        SolverBody.SetActivationState(true);
        if (!IsAwake)
            Physics.Awake.Bodies.Add(this);

        IsAwake = true;
    }

    /// <summary>The body's settings or its colliders have changed.</summary>
    public void Refit()
    {
        needsRefit = true;
        owner.Invalidate();
    }

    public void NoticeMove()
    {
        if (SolverBody == null || Physics.Awake.Showing == this)
            return;

        if (Physics.Awake.Showing != null && LeadsItsTransform)
            Physics.Awake.ShowAgain(this);
        else
            owner.Invalidate();
    }

    public void Sync()
    {
        if (!float.IsFinite(owner.Transform.Position.LengthSquared()))
            throw new ArgumentException("The position is not a number.");

        if (SolverBody == null)
        {
            Enter();
        }
        else if (track.Adopt(owner.Transform))
        {
            Place();
            Wheels.ForgetGround();
        }

        if (scale != owner.Transform.Scale)
        {
            scale = owner.Transform.Scale;
            Colliders.ForEach(static collider => collider.Invalidate());
        }

        if (needsRefit)
            ApplySettings(SolverBody!);
    }

    public void Leave()
    {
        Halt();
        if (SolverBody == null)
            return;

        while (Colliders.Count > 0)
            Colliders[^1].Detach();

        Physics.Solver.Remove(SolverBody);
        Physics.Awake.Bodies.Remove(this);
        (SolverBody, IsAwake) = (null, false);
    }

    public void BeginStep(float seconds)
    {
        if (owner.IsKinematic)
            Steer(seconds);
        else
            Accelerate(seconds);

        // Written past the solver's properties, which would take every step for a reason to stay awake.
        SolverBody!.Data.Velocity = Velocity;
        SolverBody.Data.AngularVelocity = AngularVelocity;

        SolverBody.EnableCcd = !owner.IsKinematic && Velocity.Length() * seconds > TunnellingStride;
        if (!SolverBody.EnableCcd)
            return;

        // The solver looks ahead by the last step's velocity, which a shove or a teleport makes useless.
        foreach (var collider in Colliders)
            Physics.Solver.DynamicTree.Update(collider.Shape, seconds);
    }

    public void EndStep()
    {
        // The solver may have settled on sleep before the body was moved, which would leave it hanging in the air.
        if (wasPlaced)
            Wake();

        IsAwake = SolverBody!.IsActive || wasPlaced;
        wasPlaced = false;
        if (!IsAwake || !LeadsItsTransform)
        {
            track.Advance(Pose);
            Halt();
            return;
        }

        Velocity = SolverBody.Velocity;
        AngularVelocity = SolverBody.AngularVelocity;
        Quaternion rotation = SolverBody.Orientation;
        track.Advance(new Pose((Vector3)SolverBody.Position - rotation * Mass.Center, rotation));
        StirColliders();
    }

    public void Show(float stepFraction) => track.Show(owner.Transform, stepFraction);

    private void Enter()
    {
        SolverBody = Physics.Solver.CreateRigidBody();
        SolverBody.Tag = this;
        SolverBody.Damping = (0, 0);
        SolverBody.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        SolverBody.BeginCollide += PhysicsMaterial.ApplyTo;
        track.Reset(Pose.Of(owner.Transform));
        needsRefit = true;
        Place();
    }

    private void Place()
    {
        SolverBody!.Position = WorldCenter;
        SolverBody.Orientation = Pose.Rotation;
        wasPlaced = !owner.IsKinematic;
        StirColliders();
        Wake();
    }

    private void ApplySettings(Jitter2.Dynamics.RigidBody solverBody)
    {
        needsRefit = false;
        var oldCenter = Mass.Center;
        Mass = MassProperties.Of(owner, Colliders);
        if (Mass.Center != oldCenter)
        {
            Colliders.ForEach(static collider => collider.FollowCenterOfMass());
            Place();
        }

        var type = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (solverBody.MotionType != type)
            solverBody.MotionType = type;

        var inverseInertia = JSymmetricMatrix.CreateScale(Mass.InverseInertia);
        solverBody.SetMassInertia(inverseInertia, 1 / owner.Mass, setAsInverse: true);
        Wake();
    }

    private void Accelerate(float seconds)
    {
        var gravity = owner.UseGravity ? Physics.Gravity : Vector3.Zero;
        Velocity = (Velocity + (gravity + force / owner.Mass) * seconds) / (1 + owner.Drag * seconds);
        AngularVelocity = (AngularVelocity + SpinFrom(torque * seconds)) / (1 + owner.AngularDrag * seconds);
        force = torque = Vector3.Zero;

        Wheels.Step(this, seconds);
        AngularVelocity = AngularVelocity.ClampLength(owner.FreezeRotation ? 0 : owner.MaxAngularVelocity);
    }

    /// <summary>Gives a kinematic body the velocities that bring it to its destination in this step.</summary>
    private void Steer(float seconds)
    {
        wasSteered = destination != null;
        var target = destination ?? Pose;
        destination = null;

        var turn = target.Rotation * Quaternion.Conjugate(Pose.Rotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(1, turn.W);
        float angle = wasSteered ? 2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W)) : 0;
        Velocity = (target.PointToWorld(Mass.Center) - WorldCenter) / seconds;
        AngularVelocity = axis.Normalized * angle / seconds;
    }

    private void StirColliders()
    {
        foreach (var collider in Colliders)
            Physics.Triggers.Stir(collider);
    }
}
