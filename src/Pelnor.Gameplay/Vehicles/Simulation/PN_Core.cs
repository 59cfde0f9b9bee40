namespace PN.Parking;

/// <summary>
/// What every drivable car has: its tuning, its inputs and its drivetrain, whose steps <see cref="PN_CarController"/>
/// puts in order and whose results the wheels carry out. Speeds are in km/h, angles in degrees, inputs 0..1.
/// </summary>
public abstract partial class PN_Core : Component
{
    /// <summary>The gear that <see cref="PN_CarController.ChangingGear"/> takes for reverse.</summary>
    public const int ReverseGear = -1;

    /// <summary>How far past its maximum the engine can turn, and a gear past its upshift speed.</summary>
    private const float Overrun = 1.1f;

    private const float RevLimit = 1.05f;

    /// <summary>Per second.</summary>
    private const float ClutchRate = 5, RevRateAtRest = 5, RevRateAtTop = 50;

    public RigidBody rigid = null!;

    /// <summary>The car is at rest, so its wheel models need no placing.</summary>
    public bool sleepingRigid;

    /// <summary>Marks the centre of mass.</summary>
    public Transform COM = null!;

    /// <summary>The wheel models.</summary>
    public Transform FLWheel = null!, FRWheel = null!, RLWheel = null!, RRWheel = null!;

    public PN_WheelCollider FLCollider = null!, FRCollider = null!, RLCollider = null!, RRCollider = null!;

    /// <summary>The models of <see cref="ExtraRearWheelsCollider"/>, in the same order.</summary>
    public Transform[] ExtraRearWheelsTransform = [];

    public PN_WheelCollider[] ExtraRearWheelsCollider = [];

    /// <summary>An extra wheel gets the whole of the engine's torque instead of half.</summary>
    public bool applyEngineTorqueToExtraRearWheelColliders = true;

    public bool canControl = true;
    public bool engineRunning;

    /// <summary>Each wheel gets half of this, times <see cref="engineCurve"/>.</summary>
    public float engineTorque = 200;

    /// <summary>Of a front wheel at full pedal. The others get half.</summary>
    public float brakeTorque = 200000;

    public float minEngineRPM = 1000, maxEngineRPM = 7000;

    /// <summary>The most that the engine's speed changes in one step, in hundreds of rpm.</summary>
    public float engineInertia = 1;

    public bool useRevLimiter = true;

    /// <summary>The steering lock at a standstill.</summary>
    public float maxSteerAngle = 40;

    /// <summary>The steering lock at the present speed.</summary>
    public float steerAngle;

    /// <summary>The narrowest lock, and the speed at which it is reached.</summary>
    public float highSpeedSteerAngle = 15, highSpeedSteerAngleAtSpeed = 100;

    public float speed;

    /// <summary>Above this the wheels get no torque.</summary>
    public float maxspeed = 220;

    /// <summary>Multiplies the torque. It is read at the wheel's speed, not at the engine's.</summary>
    public Curve engineCurve = null!;

    /// <summary>Where each gear but the last shifts up.</summary>
    public float[] targetGearSpeed = [];

    /// <summary>Where each gear would turn the engine at its fastest.</summary>
    public float[] maxGearSpeed = [];

    public float gasInput, brakeInput, clutchInput, handbrakeInput, boostInput;

    /// <summary>-1 left to 1 right.</summary>
    public float steerInput;

    /// <summary>The rev limiter has shut the throttle.</summary>
    public bool cutGas;

    /// <summary>The throttle that keeps the engine from stalling.</summary>
    public float idleInput;

    /// <summary>Follows <see cref="rawEngineRPM"/> smoothly.</summary>
    public float engineRPM;

    public float rawEngineRPM;

    /// <summary>Below this much input, speed (m/s) and turning, the car is at rest.</summary>
    public float sleepCar = 0.01f;

    /// <summary>Forward gears; at least 2.</summary>
    public int totalGears = 6;

    /// <summary>From 0. Reverse is gear 0 with a <see cref="direction"/> of -1.</summary>
    public int currentGear;

    /// <summary>Seconds before reverse engages.</summary>
    public float gearShiftingDelay = 0.35f;

    /// <summary>How much the clutch slips when pulling away.</summary>
    public float clutchInertia = 0.25f;

    public bool changingGear;

    /// <summary>1 forwards, -1 in reverse.</summary>
    public int direction = 1;

    /// <summary>The throttle that reaches the engine.</summary>
    internal float _gasInput
    {
        get => changingGear || cutGas ? 0 : Maths.Clamp01(gasInput);
        set => gasInput = value;
    }

    protected PN_CarSettings CarSettings => field ??= PN_CarSettings.Instance;

    /// <summary>In m/s, in the car's own frame.</summary>
    protected Vector3 LocalVelocity => Transform.InverseTransformDirection(rigid.Velocity);

    private float RearWheelSpeed => (RLCollider.wheelRPMToSpeed + RRCollider.wheelRPMToSpeed) / 2;

    /// <summary>
    /// Spreads the gears over the top speed. The curve only ever gains keys, so one that has been built or authored
    /// keeps its values.
    /// </summary>
    /// <param name="force">Even if there is a curve and the tables fit the number of gears.</param>
    public void TorqueCurve(bool force = false)
    {
        bool tablesFit = maxGearSpeed.Length == totalGears && targetGearSpeed.Length == totalGears - 1;
        if (tablesFit && engineCurve != null && !force)
            return;

        float[] gearSpeeds = [.. Enumerable.Range(1, totalGears).Select(gear => (float)gear / totalGears * maxspeed)];
        maxGearSpeed = Array.ConvertAll(gearSpeeds, gearSpeed => gearSpeed * Overrun);
        targetGearSpeed = gearSpeeds[..^1];

        engineCurve ??= new Curve();
        engineCurve.AddKey(0, engineTorque / 100);
        engineCurve.AddKey(float.Lerp(minEngineRPM, maxEngineRPM, 0.3f), engineTorque);
        engineCurve.AddKey(maxEngineRPM * 1.2f, 0);
    }

    protected override void OnCreated()
    {
        if (CarSettings.overrideFixedTimeStep)
            Clock.PhysicsStep = CarSettings.fixedTimeStep;

        rigid = Require<RigidBody>();
        rigid.MaxAngularVelocity = CarSettings.maxAngularVelocity;

        (FLCollider.wheelModel, FRCollider.wheelModel) = (FLWheel, FRWheel);
        (RLCollider.wheelModel, RRCollider.wheelModel) = (RLWheel, RRWheel);
        foreach (var (wheel, model) in ExtraRearWheelsCollider.Zip(ExtraRearWheelsTransform))
            wheel.wheelModel = model;

        TorqueCurve();
    }

    /// <summary>The wheels turn the engine through the clutch, and the throttle does as far as that slips.</summary>
    protected void EngineRPM()
    {
        float fromWheels = Maths.Clamp01((1 - clutchInput) * RearWheelSpeed * direction / maxGearSpeed[currentGear]);
        float fastest = maxEngineRPM * Overrun;
        float wanted = fastest * Maths.Clamp01(fromWheels + clutchInput * _gasInput + idleInput);
        rawEngineRPM = Maths.Clamp(Maths.MoveTowards(rawEngineRPM, wanted, engineInertia * 100), 0, fastest);

        float rate = Maths.Lerp(RevRateAtRest, RevRateAtTop, rawEngineRPM / maxEngineRPM);
        engineRPM = Maths.Lerp(engineRPM, rawEngineRPM, rate * Clock.DeltaTime);
    }

    protected void Clutch()
    {
        idleInput = engineRunning ? 1 - Maths.Clamp01(engineRPM / minEngineRPM) : 0;

        float wanted = changingGear ? 1 : 0;
        if (currentGear == 0)
        {
            float slip = clutchInertia * (1 - Maths.Clamp01(RearWheelSpeed / targetGearSpeed[0]));
            wanted = Maths.Lerp(1, slip, _gasInput);
        }

        clutchInput = cutGas || handbrakeInput >= PN_WheelCollider.HandbrakeBites
            ? 1
            : Maths.Clamp01(Maths.Lerp(clutchInput, wanted, ClutchRate * Clock.DeltaTime));
    }

    protected void RevLimiter()
    {
        if (useRevLimiter && engineRPM >= maxEngineRPM * RevLimit)
            cutGas = true;
        else if (engineRPM < maxEngineRPM)
            cutGas = false;
    }

    protected void SleepBody() => sleepingRigid =
        MathF.Abs(steerInput) < sleepCar
        && _gasInput < sleepCar
        && rigid.Velocity.Length() < sleepCar
        && rigid.AngularVelocity.Length() < sleepCar;
}
