namespace Pelnor.Engine;

/// <summary>
/// Lets physics move an object. The colliders on and below it, down to the next body, make up its shape. Writing the
/// transform teleports the body and keeps its velocity. Step, contact and trigger hooks see the true pose; frame hooks
/// see one interpolated for drawing, up to a step older.
/// </summary>
public sealed class RigidBody : PhysicsComponent
{
    /// <summary>
    /// A smaller shift is the rounding noise of a marker's position, and not worth refitting the body.
    /// </summary>
    private const float CenterTolerance = 0.001f;

    public RigidBody() => Simulated = new SimulatedBody(this);

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            Simulated.Refit();
        }
    } = 1;

    /// <summary>A kinematic body pushes others, but moves only by its transform or by <see cref="MoveTo"/>.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Simulated.Halt();
            Simulated.Refit();
        }
    }

    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            Simulated.Wake();
        }
    } = true;

    /// <summary>Neither contacts nor torques turn the body; its transform still does. For characters.</summary>
    public bool FreezeRotation
    {
        get;
        set
        {
            field = value;
            Simulated.Refit();
        }
    }

    /// <summary>The share of its velocity that the body loses in a second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians a second.</summary>
    public float MaxAngularVelocity { get; set; } = 7;

    /// <summary>
    /// Metres a second, of the centre of mass. Zero stops its wheels too. A kinematic body ignores writes.
    /// </summary>
    public Vector3 Velocity
    {
        get => Carrier?.VelocityAt(WorldCenterOfMass) ?? Simulated.Velocity;
        set => SetMotion(value, Simulated.AngularVelocity);
    }

    /// <summary>Radians a second about the world's axes; positive y turns to the right.</summary>
    public Vector3 AngularVelocity
    {
        get => Carrier?.AngularVelocity ?? Simulated.AngularVelocity;
        set => SetMotion(Simulated.Velocity, value);
    }

    /// <summary>Metres along the object's own axes. Until it is set, the middle of the solid colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => ChosenCenter ?? Synced.Mass.Center;
        set
        {
            if (ChosenCenter is { } chosen && Vector3.Distance(chosen, value) < CenterTolerance)
                return;

            ChosenCenter = value;
            Simulated.Refit();
        }
    }

    public Vector3 WorldCenterOfMass => Pose.Of(Transform).PointToWorld(CenterOfMass);

    /// <summary>At rest, and left out of the steps until something disturbs it.</summary>
    internal bool IsSleeping => !Simulated.IsAwake;

    internal SimulatedBody Simulated { get; }

    internal Vector3? ChosenCenter { get; private set; }

    /// <summary>The body that a joint has made this one a rigid part of. It then takes this one's colliders.</summary>
    internal RigidBody? Carrier { get; private set; }

    private protected override Queue<PhysicsComponent> ChangeQueue => Physics.ChangedBodies;

    private SimulatedBody Synced
    {
        get
        {
            if (IsRunning)
                Physics.Sync();

            return Simulated;
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        RequireFinite(force);
        if (mode == ForceMode.Force)
            Simulated.Accumulate(force, Vector3.Zero);
        else
            Velocity += mode == ForceMode.Impulse ? force / Mass : force;
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        RequireFinite(torque);
        if (mode == ForceMode.Force)
            Simulated.Accumulate(Vector3.Zero, torque);
        else
            AngularVelocity += mode == ForceMode.Impulse ? Synced.SpinFrom(torque) : torque;
    }

    /// <summary>Pushes at a point in the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.VelocityChange)
            (force, mode) = (force * Mass, ForceMode.Impulse);

        AddForce(force, mode);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, force), mode);
    }

    public void AddLocalTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.Rotation * torque, mode);

    /// <summary>
    /// Carries a kinematic body to a pose over the next physics step, so that it has a velocity, shoves what is in its
    /// way and is drawn smoothly. Call it from a step hook. Any other body is teleported.
    /// </summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (IsKinematic && IsRunning && Carrier == null)
            Simulated.HeadFor(new Pose(position, rotation));
        else
            Transform.SetPose(position, rotation);
    }

    public void WakeUp() => Simulated.Wake();

    /// <summary>The nearest running body on or above a transform.</summary>
    internal static RigidBody? Above(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (transform.Get<RigidBody>() is { IsRunning: true } body)
                return body;
        }

        return null;
    }

    internal void RideOn(RigidBody? carrier)
    {
        if (carrier == Carrier)
            return;

        var (velocity, angularVelocity) = (Velocity, AngularVelocity);
        Carrier = carrier;
        Simulated.Leave();
        SetMotion(velocity, angularVelocity);
        InvalidateParts(Transform);
    }

    protected override void OnCreated() => Transform.Moved += _ => Simulated.NoticeMove();

    protected override void OnEnabled() => InvalidateParts(Transform);

    protected override void OnDisabled()
    {
        Simulated.Leave();
        InvalidateParts(Transform);
    }

    private protected override void Sync()
    {
        if (Carrier == null)
            Simulated.Sync();
    }

    /// <summary>
    /// Has the colliders, wheels and joints of a subtree look again for the body that they belong to.
    /// </summary>
    private static void InvalidateParts(Transform transform)
    {
        var components = transform.Object.Components;
        for (int i = 0; i < components.Count; i++)
            (components[i] as PhysicsComponent)?.Invalidate();
        foreach (var child in transform.Children)
            InvalidateParts(child);
    }

    private void RequireFinite(Vector3 vector)
    {
        if (!float.IsFinite(vector.LengthSquared()))
            throw new ArgumentException($"{this} was given a push or a velocity that is not a number.");
    }

    private void SetMotion(Vector3 velocity, Vector3 angularVelocity)
    {
        if (IsKinematic || Carrier != null)
            return;

        RequireFinite(velocity + angularVelocity);
        if (velocity != Simulated.Velocity || angularVelocity != Simulated.AngularVelocity)
            Simulated.Wake();

        // Wheels left spinning would set a body that has been stopped dead going again.
        if (velocity == Vector3.Zero && Simulated.Velocity != Vector3.Zero)
            Simulated.Wheels.Halt();

        (Simulated.Velocity, Simulated.AngularVelocity) = (velocity, angularVelocity);
    }
}
