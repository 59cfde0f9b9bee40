namespace Pelnor.Engine;

/// <summary>
/// A sprung, spinning wheel for the <see cref="RigidBody"/> above it. It is a ray down its object's y axis and no
/// solid: it raises no contacts and queries do not find it. Its origin is the wheel's centre at the top of its travel.
/// Lengths are in metres, whatever the object's scale, and every setting holds until it is written again.
/// </summary>
public sealed class WheelCollider : PhysicsComponent
{
    private const float RpmPerRadianASecond = 60 / MathF.Tau;

    private readonly Tyre tyre;
    private SimulatedBody? chassis;

    public WheelCollider() => tyre = new Tyre(this);

    /// <summary>Moves the top of the travel away from the object's origin.</summary>
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.33f;

    /// <summary>The length of the travel.</summary>
    public float SuspensionDistance { get; set; } = 0.2f;

    /// <summary>
    /// Where in its travel the wheel stands under the resting car, from 0 (compressed) to 1 (extended). The spring is
    /// preloaded to suit, so the ride height depends on neither the car's mass nor <see cref="Spring"/>.
    /// </summary>
    public float RestTravel { get; set; } = 0.5f;

    /// <summary>Newtons a metre.</summary>
    public float Spring { get; set; } = 35000;

    /// <summary>Newton seconds a metre.</summary>
    public float Damper { get; set; } = 3500;

    /// <summary>Kilograms. They resist changes of spin, and add nothing to the body's weight.</summary>
    public float Mass { get; set; } = 20;

    /// <summary>Drag on the spin, in newton metres for each radian a second.</summary>
    public float DampingRate { get; set; } = 0.25f;

    /// <summary>
    /// How far above the ground the grip acts on the body. Nearer the centre of mass, the car leans less.
    /// </summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Degrees; positive steers right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Newton metres; positive drives forwards.</summary>
    public float MotorTorque
    {
        get;
        set
        {
            field = value;
            if (value != 0)
                WakeChassis();
        }
    }

    /// <summary>The most newton metres with which the brake resists the spin. It never reverses it.</summary>
    public float BrakeTorque
    {
        get;
        set
        {
            if (value < field)
                WakeChassis();

            field = MathF.Max(0, value);
        }
    }

    public FrictionCurve ForwardFriction { get; set; } = new(0.4f, 1, 0.8f, 0.5f);

    public FrictionCurve SidewaysFriction { get; set; } = new(0.25f, 1, 0.5f, 0.75f);

    /// <summary>
    /// Multiplies <see cref="SidewaysFriction"/>, as a wider tyre would. About 1.6 at the rear makes a car run wide at
    /// its limit instead of spinning.
    /// </summary>
    public float SideGrip { get; set; } = 1;

    /// <summary>Revolutions a minute; positive rolling forwards.</summary>
    public float Rpm => tyre.Spin * RpmPerRadianASecond;

    public bool IsGrounded => GetGroundHit(out _);

    /// <summary>
    /// Turns the wheel as it would roll along the ground at this many metres a second, for a body that is set moving
    /// at that speed and should not skid as it starts.
    /// </summary>
    public void Roll(float metresPerSecond) => tyre.Roll(metresPerSecond);

    private protected override Queue<PhysicsComponent> ChangeQueue => Physics.ChangedColliders;

    /// <summary>
    /// A wheel is off the ground while its body is kinematic, and after a teleport until the next step.
    /// </summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        Physics.Sync();
        hit = tyre.Hit;
        return hit.Collider != null;
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled() => MountOn(null);

    private protected override void Sync() => MountOn(RigidBody.Above(Transform)?.Simulated);

    private void MountOn(SimulatedBody? body)
    {
        if (body == chassis)
            return;

        WakeChassis();
        chassis?.Wheels.Remove(tyre);
        chassis = body;
        chassis?.Wheels.Add(tyre);
        WakeChassis();
        tyre.Halt();
        tyre.ForgetGround();
    }

    private void WakeChassis()
    {
        if (chassis is { Owner.IsKinematic: false })
            chassis.Wake();
    }
}
