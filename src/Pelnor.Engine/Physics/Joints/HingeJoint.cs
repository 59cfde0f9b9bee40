namespace Pelnor.Engine;

/// <summary>
/// Hangs this object's <see cref="RigidBody"/> on the body above it, like a door on a car. The part is a pendulum that
/// swings with the carrier's jolts and never pulls on it, so it cannot tremble or tear loose at any speed. Its
/// colliders act as the carrier's, and both objects hear of their contacts.
/// </summary>
public sealed class HingeJoint : PhysicsComponent
{
    /// <summary>Degrees a second: the fastest swing, and the pace at which new limits are taken up.</summary>
    private const float TopSpeed = 400;

    /// <summary>The share of its speed with which the part rebounds from a limit.</summary>
    private const float Rebound = 0.35f;

    /// <summary>Degrees a second below which it stays at the limit instead.</summary>
    private const float SlowestRebound = 30;

    /// <summary>The share of its speed that the swing loses in a second, roughly.</summary>
    private const float Friction = 1.5f;

    /// <summary>A panel hinged at its edge has this many times the inertia of the same mass at its middle.</summary>
    private const float PanelInertia = 4f / 3;

    private RigidBody part = null!;
    private Pose shut;
    private Vector3 arm;
    private Vector3? lastVelocity;
    private float speed;

    /// <summary>A point on the hinge line, in this object's own space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The hinge line's direction in this object's own space. Positive angles about y turn right.</summary>
    public Vector3 Axis { get; init => field = value.Normalized; } = Vector3.Up;

    public HingeLimits Limits { get; set; }

    /// <summary>Degrees from the pose in which the part was built.</summary>
    public float Angle { get; private set; }

    private protected override Queue<PhysicsComponent> ChangeQueue => Physics.ChangedBodies;

    protected override void OnCreated()
    {
        part = Require<RigidBody>();
        shut = new Pose(Transform.LocalPosition, Transform.LocalRotation);
        var middle = Object.GetInChildren<Collider>()?.Bounds.Center ?? Transform.Position;
        arm = Transform.InverseTransformDirection(middle - Transform.TransformPoint(Anchor)).OnPlane(Axis);
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled() => part.RideOn(null);

    protected override void OnPhysicsStep()
    {
        if (part.Carrier is not { } carrier || (Limits.Min == Limits.Max && Angle == Limits.Min))
        {
            (lastVelocity, speed) = (null, 0);
            return;
        }

        float seconds = Clock.DeltaTime;
        var velocity = carrier.VelocityAt(Transform.TransformPoint(Anchor));
        var jolt = velocity - (lastVelocity ?? velocity);
        lastVelocity = velocity;
        Push(Transform.InverseTransformDirection(Physics.Gravity * seconds - jolt), seconds);
        Swing(seconds);
    }

    private protected override void Sync() => part.RideOn(RigidBody.Above(Transform.Parent));

    private void Push(Vector3 velocityChange, float seconds)
    {
        if (arm == Vector3.Zero)
            return;

        float radians = Vector3.Dot(Axis, Vector3.Cross(arm, velocityChange)) / (PanelInertia * arm.LengthSquared());
        speed = Math.Clamp((speed + radians * Maths.RadToDeg) / (1 + Friction * seconds), -TopSpeed, TopSpeed);
    }

    private void Swing(float seconds)
    {
        float free = Angle + speed * seconds;
        float allowed = Limits.Clamp(free);
        if ((free - allowed) * speed > 0)
            speed = MathF.Abs(speed) > SlowestRebound ? -speed * Rebound : 0;

        float angle = Maths.MoveTowards(Angle, allowed, TopSpeed * seconds);
        if (angle == Angle)
            return;

        Angle = angle;
        var pivot = Anchor * Transform.LocalScale;
        Transform.LocalRotation = shut.Rotation * Quaternion.AngleAxis(angle, Axis);
        Transform.LocalPosition = shut.PointToWorld(pivot) - Transform.LocalRotation * pivot;
    }
}
