namespace PN.Parking;

/// <summary>
/// Sits beside a wheel collider and turns the car's inputs into its torque, brake and steering. It also places the
/// wheel's model.
/// </summary>
public sealed partial class PN_WheelCollider : Component
{
    /// <summary>From this much handbrake the rear wheels brake, the clutch opens and the pedal is ignored.</summary>
    internal const float HandbrakeBites = 0.1f;

    private const float HandbrakeDrifts = 0.5f;

    /// <summary>
    /// Traction control leaves a wheel alone below this many turns a minute, and cuts in above that slip.
    /// </summary>
    private const float TractionControlRpm = 100, TractionControlSlip = 0.25f;

    /// <summary>From this much pedal the driver's braking overrides stability control.</summary>
    private const float FirmBraking = 0.5f;

    private const float DegreesPerSecondPerRpm = 6;

    public Transform? wheelModel;

    /// <summary>In degrees.</summary>
    public float camber;

    public PN_CarController car = null!;
    public RigidBody rigid = null!;

    /// <summary>How far the model has spun, in degrees.</summary>
    public float wheelRotation;

    /// <summary>The speed of the tread as the drivetrain counts it: a little under its km/h.</summary>
    public float wheelRPMToSpeed;

    /// <summary>The contact as last read.</summary>
    public WheelHit wheelHit;

    public bool isGrounded;
    public bool isHandBrake;

    public WheelCollider wheelCollider
    {
        get => field ??= Require<WheelCollider>();
        set;
    }

    /// <summary>The contact as it is now; all zero in the air.</summary>
    internal WheelHit Contact => wheelCollider.GetGroundHit(out var hit) ? hit : default;

    private bool IsFront => this == car.FLCollider || this == car.FRCollider;

    private bool IsRear => this == car.RLCollider || this == car.RRCollider;

    private PN_CarSettings CarSettings => field ??= PN_CarSettings.Instance;

    /// <summary>Puts the model on the ground, or at the end of its travel, and spins and steers it.</summary>
    public void WheelAlign()
    {
        if (!wheelModel.Exists())
        {
            Log.Error($"{Object.Name} wheel of the {car.Object.Name} is missing wheel model. This wheel is disabled");
            Enabled = false;
            return;
        }

        wheelHit = Contact;
        float spin = wheelCollider.Rpm * DegreesPerSecondPerRpm * Clock.DeltaTime;
        wheelRotation = Maths.Repeat(wheelRotation + spin, 360);
        var turn = Quaternion.Euler(wheelRotation, wheelCollider.SteerAngle, Transform.Rotation.Z);
        wheelModel.SetPose(FindHub(), Transform.Rotation * turn);
    }

    public void WheelCamber() =>
        Transform.LocalEuler = Transform.LocalEuler with { Z = Transform.LocalPosition.X >= 0 ? camber : -camber };

    public void ApplySteering() =>
        wheelCollider.SteerAngle = Maths.Clamp(car.steerAngle * car.steerInput, -car.steerAngle, car.steerAngle);

    protected override void OnCreated()
    {
        car = Object.GetInParents<PN_CarController>()!;
        rigid = car.Require<RigidBody>();

        wheelCollider.Mass = rigid.Mass / 15;
        wheelCollider.DampingRate = 0.5f;
        wheelCollider.ForceAppPointDistance = Maths.Clamp(wheelCollider.ForceAppPointDistance, 0.1f, 1);
        ShapeTyre();
    }

    protected override void OnStart()
    {
        if (CarSettings.useFixedWheelColliders)
            wheelCollider.Mass = rigid.Mass / 10;

        CreateSkidEffects();
    }

    protected override void OnFrame()
    {
        if (!car.Enabled)
            return;

        if (!car.sleepingRigid)
        {
            WheelAlign();
            WheelCamber();
        }

        bool takesAll =
            car.applyEngineTorqueToExtraRearWheelColliders && Array.IndexOf(car.ExtraRearWheelsCollider, this) >= 0;
        ApplyMotorTorque(takesAll ? car.engineTorque : car.engineTorque / 2);
        if (IsFront)
            ApplySteering();

        ApplyBrakes();
        if (car.ESP && car.brakeInput < FirmBraking)
            ApplyStabilityControl();
    }

    protected override void OnPhysicsStep()
    {
        isGrounded = wheelCollider.GetGroundHit(out wheelHit);
        groundIndex = Grounds.IndexOf(wheelHit.Collider?.Material);
        wheelRPMToSpeed = wheelCollider.Rpm * wheelCollider.Radius / 2.9f * rigid.Transform.Scale.Y;

        Frictions();
        MeasureSlip();
        SkidMarks();
        SkidSound();
        SkidParticles();
    }

    private Vector3 FindHub()
    {
        var (top, up) = (Transform.TransformPoint(wheelCollider.Center), Transform.Up);
        float radius = wheelCollider.Radius * Transform.LocalScale.Y;
        float travel = wheelCollider.SuspensionDistance * Transform.LocalScale.Y;
        var ground = new QueryFilter { Layers = Physics.Layers.MetBy(Object.Layer), Ignore = car.Transform };
        return Physics.Raycast(top, -up, out var hit, travel + radius, ground)
            ? hit.Point + up * radius
            : top - up * travel;
    }

    private void ApplyMotorTorque(float torque)
    {
        if (car.TCS)
            torque = WithTractionControl(torque);
        if (car.speed > car.maxspeed || !car.engineRunning)
            torque = 0;

        float pull = car.engineCurve.Evaluate(wheelRPMToSpeed * car.direction);
        wheelCollider.MotorTorque = car._gasInput * torque * (1 - car.clutchInput) * pull * car.direction;
    }

    private float WithTractionControl(float torque)
    {
        wheelHit = Contact;
        if (MathF.Abs(wheelCollider.Rpm) < TractionControlRpm)
            return torque;

        float wasted = wheelHit.ForwardSlip * torque * car.TCSStrength;
        return wheelHit.ForwardSlip > TractionControlSlip
            ? torque - Maths.Clamp(wasted, 0, car.engineTorque)
            : torque + Maths.Clamp(wasted, -car.engineTorque, 0);
    }

    private void ApplyBrakes()
    {
        isHandBrake = car.handbrakeInput >= HandbrakeDrifts;
        if (car.handbrakeInput < HandbrakeBites)
            ApplyBrakeTorque(car.brakeTorque * Maths.Clamp01(car.brakeInput) * (IsFront ? 1 : 0.5f));
        else if (IsRear)
            ApplyBrakeTorque(car.brakeTorque * car.handbrakeInput);
    }

    /// <summary>When one axle slides, brakes that axle on the side to which the other one slips.</summary>
    private void ApplyStabilityControl()
    {
        if (!(IsRear && car.underSteering) && !(IsFront && car.overSteering))
            return;

        float slip = IsRear ? car.frontSlip : car.rearSlip;
        bool isLeft = this == car.FLCollider || this == car.RLCollider;
        ApplyBrakeTorque(car.brakeTorque * car.ESPStrength * MathF.Max(isLeft ? -slip : slip, 0));
    }

    private void ApplyBrakeTorque(float brake)
    {
        if (car.ABS && car.handbrakeInput <= HandbrakeBites)
        {
            car.ABSAct = Maths.Clamp01(brake) * MathF.Abs(wheelHit.ForwardSlip) >= car.ABSThreshold;
            if (car.ABSAct)
                brake = 0;
        }

        wheelCollider.BrakeTorque = MathF.Abs(brake) > 1 ? brake : 0;
    }
}
