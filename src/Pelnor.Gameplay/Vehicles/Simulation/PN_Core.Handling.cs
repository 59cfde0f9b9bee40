namespace PN.Parking;

// What keeps the car level and pointing the way it goes: the anti-roll bars and the driving aids.
public abstract partial class PN_Core
{
    /// <summary>Per second.</summary>
    private const float MarkerRate = 20;

    private const float WidestMarkerAngle = 45;

    /// <summary>The speed in m/s from which the steering helper turns the car at full strength.</summary>
    private const float FullHelpSpeed = 10;

    /// <summary>A greater change of heading in one step is a jump, which the velocity must not follow.</summary>
    private const float LargestHelpedTurn = 10;

    /// <summary>Newtons, when one wheel of the axle is fully compressed and the other fully extended.</summary>
    public float antiRollFrontHorizontal = 5000, antiRollRearHorizontal = 5000;

    /// <summary>The same between the front and rear wheel of a side.</summary>
    public float antiRollVertical;

    public bool ABS = true, TCS = true, ESP = true, tractionHelper = true, steeringHelper = true;

    /// <summary>The slip at which a wheel's brake is released.</summary>
    public float ABSThreshold = 0.35f;

    public float TCSStrength = 1;

    /// <summary>The summed slip of an axle at which stability control steps in, and how hard it brakes.</summary>
    public float ESPThreshold = 0.25f, ESPStrength = 0.25f;

    public float tractionHelperStrength = 0.1f;
    public float steerHelperLinearVelStrength = 0.1f, steerHelperAngularVelStrength = 0.1f;

    /// <summary>The steering helper's markers: how the car is turning, and how it is being steered.</summary>
    public Transform? velocityDirection, steeringDirection;

    /// <summary>The car's yaw in the last step.</summary>
    public float oldRotation;

    /// <summary>The front wheels are sliding, whatever the name suggests.</summary>
    public bool overSteering;

    /// <summary>The rear wheels are sliding, whatever the name suggests.</summary>
    public bool underSteering;

    /// <summary>The sideways slip of an axle's two wheels together, positive to the right.</summary>
    public float frontSlip, rearSlip;

    protected void AntiRollBars()
    {
        var (frontLeft, frontRight) = (new BarEnd(FLCollider), new BarEnd(FRCollider));
        var (rearLeft, rearRight) = (new BarEnd(RLCollider), new BarEnd(RRCollider));
        TwistBar(frontLeft, frontRight, antiRollFrontHorizontal);
        TwistBar(rearLeft, rearRight, antiRollRearHorizontal);
        TwistBar(frontLeft, rearLeft, antiRollVertical);
        TwistBar(frontRight, rearRight, antiRollVertical);
    }

    /// <summary>
    /// Takes grip from a front wheel that is steered against a slide, lest the car snap the other way.
    /// </summary>
    protected void TractionHelper()
    {
        var travel = rigid.Velocity.OnPlane(Transform.Up).Normalized;
        float sine = Vector3.Dot(Vector3.Cross(Transform.Forward, travel), Transform.Up);
        float angle = -MathF.Asin(Maths.Clamp(sine, -1, 1));
        float helped = 1 - Maths.Clamp01(tractionHelperStrength * MathF.Abs(rigid.AngularVelocity.Y));

        foreach (var wheel in (ReadOnlySpan<PN_WheelCollider>)[FLCollider, FRCollider])
            wheel.tractionHelpedSidewaysStiffness = angle * wheel.wheelCollider.SteerAngle < 0 ? helped : 1;
    }

    protected void ESPCheck()
    {
        frontSlip = FLCollider.Contact.SidewaysSlip + FRCollider.Contact.SidewaysSlip;
        rearSlip = RLCollider.Contact.SidewaysSlip + RRCollider.Contact.SidewaysSlip;
        overSteering = MathF.Abs(frontSlip) >= ESPThreshold;
        underSteering = MathF.Abs(rearSlip) >= ESPThreshold;
    }

    protected void SteerHelper()
    {
        if (!steeringDirection.Exists() || !velocityDirection.Exists())
        {
            steeringDirection = steeringDirection.OrNull() ?? NewMarker("Steering Direction", x: 1);
            velocityDirection = velocityDirection.OrNull() ?? NewMarker("Velocity Direction", x: -1);
            return;
        }

        TurnAsSteered(steeringDirection, velocityDirection);
        TurnVelocityWithCar();
    }

    private void TwistBar(in BarEnd one, in BarEnd other, float stiffness)
    {
        float force = (one.Travel - other.Travel) * stiffness;
        one.Push(rigid, -force);
        other.Push(rigid, force);
    }

    private Transform NewMarker(string name, float x) =>
        Object.Add(new SceneObject(name) { LocalPosition = new(x, 2, 0), LocalScale = new(0.1f, 0.1f, 3) }).Transform;

    private void TurnAsSteered(Transform steering, Transform turning)
    {
        float forward = LocalVelocity.Z;
        float velocityAngle = rigid.AngularVelocity.Y * Maths.Clamp(forward, -1, 1) * Maths.RadToDeg;
        var shown = Quaternion.Euler(0, Maths.Clamp(velocityAngle / 3, -WidestMarkerAngle, WidestMarkerAngle), 0);
        turning.LocalRotation =
            Quaternion.Lerp(turning.LocalRotation, shown, Maths.Clamp01(MarkerRate * Clock.DeltaTime));
        steering.LocalRotation = Quaternion.Euler(0, FLCollider.wheelCollider.SteerAngle, 0);

        float sign = steering.LocalRotation.Y > turning.LocalRotation.Y ? 1 : -1;
        float lag = sign * Quaternion.Angle(turning.LocalRotation, steering.LocalRotation);
        float help = steerHelperAngularVelStrength * Maths.Clamp(forward, -FullHelpSpeed, FullHelpSpeed) / 1000;
        rigid.AddLocalTorque(Vector3.Up * lag * help, ForceMode.VelocityChange);
    }

    private void TurnVelocityWithCar()
    {
        float yaw = Transform.Euler.Y;
        float turn = yaw - oldRotation;
        if (MathF.Abs(turn) < LargestHelpedTurn)
            rigid.Velocity = Quaternion.Euler(0, turn * steerHelperLinearVelStrength / 2, 0) * rigid.Velocity;

        oldRotation = yaw;
    }

    /// <summary>A wheel as an anti-roll bar feels it.</summary>
    private readonly struct BarEnd
    {
        private readonly Transform mount;
        private readonly bool grounded;

        public BarEnd(PN_WheelCollider wheel)
        {
            var collider = wheel.wheelCollider;
            mount = wheel.Transform;
            grounded = collider.GetGroundHit(out var hit);
            Travel = grounded
                ? (-mount.InverseTransformPoint(hit.Point).Y - collider.Radius) / collider.SuspensionDistance
                : 1;
        }

        /// <summary>0 compressed to 1 extended.</summary>
        public float Travel { get; }

        public void Push(RigidBody body, float force)
        {
            if (grounded && force != 0)
                body.AddForceAt(mount.Up * force, mount.Position);
        }
    }
}
