namespace PN.Parking;

/// <summary>
/// Makes a car drivable: runs its physics step, chooses its gears, burns its fuel and answers its contacts. It is
/// enabled only while the player or a chaser uses the car.
/// </summary>
public sealed partial class PN_CarController : PN_Core
{
    /// <summary>Below this many km/h a car stands still.</summary>
    public const float Standstill = 0.01f;

    private const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>The share of the lower gear's upshift speed at which the gearbox returns to it.</summary>
    private const float DownshiftShare = 0.8f;

    /// <summary>A car that leans by more degrees than this, at fewer km/h than that, has rolled over.</summary>
    private const float RolledAngle = 60, RolledSpeed = 5;

    /// <summary>Metres by which a rolled car is lifted as it is set upright.</summary>
    private const float ResetLift = 3;

    public PN_CarSound? carSound;

    /// <summary>Seconds spent rolled over. Separate spells add up.</summary>
    public float resetTime;

    public float resetTimeCheck = 3;

    /// <summary>The last wheel to brake had its brake released.</summary>
    public bool ABSAct;

    /// <summary>An axle slid in the last step.</summary>
    public bool ESPAct;

    /// <summary>Where a camera sits for the view over the hood.</summary>
    public Transform? hood;

    /// <summary>What the gear button shows. The drivetrain takes no notice.</summary>
    public bool NGear, PGear;

    /// <summary>A chaser in a quest.</summary>
    public bool isCarAI;

    /// <summary>A traffic car, which the player can take over.</summary>
    public bool isCarBot;

    public delegate void OnCarSpawn(PN_CarController car);

    /// <summary>A car that is no chaser has started. Listeners must leave when they are destroyed.</summary>
    public static event OnCarSpawn? OnCarSpawned;

    public bool automaticGear => CarSettings.useAutomaticGear;

    /// <summary>The nitro is on, in a car that has the fuel and the health to use it.</summary>
    public bool IsBoosting =>
        canControl
        && boostInput > BoostThreshold
        && DataManager.Instance.OrNull() is { } data
        && data.CheckDurability()
        && data.CheckFuel();

    public void ChangeEngine(bool running = true) => engineRunning = canControl = running;

    /// <summary>Starts the engine audibly, and at once.</summary>
    public void StartEngineDelayed()
    {
        PlayEngineStart();
        ChangeEngine(true);
    }

    /// <summary>
    /// A forward gear engages at once; <see cref="PN_Core.ReverseGear"/> after a wait without throttle.
    /// </summary>
    public Steps ChangingGear(int gear)
    {
        changingGear = true;
        PlayGearShift();
        if (gear == ReverseGear)
            yield return Wait.Seconds(gearShiftingDelay);

        (currentGear, direction) = gear == ReverseGear ? (0, -1) : (gear, 1);
        changingGear = false;
    }

    /// <summary>Also spreads the gears over the new speed.</summary>
    public void SetMaxSpeed(float _maxSpeed)
    {
        maxspeed = _maxSpeed;
        TorqueCurve(force: true);
    }

    public bool CheckRevertDirection() => direction < 0;

    protected override void OnStart()
    {
        carDamage = Get<PN_Damage>();
        carTrigger = Get<CarPlayerTrigger>();
        if (!isCarAI)
            OnCarSpawned?.Invoke(this);

        (changingGear, charging, currentGear, NGear, PGear) = (false, false, 0, false, true);
        LoadFuel();
        ChangeEngine(true);
        CreateAudios();
    }

    protected override void OnPhysicsStep()
    {
        EngineRPM();
        if (canControl)
        {
            Velocity();
            GearBox();
            Clutch();
            ResetCar();
            Fuel();
            SleepBody();
        }

        AntiRollBars();
        RevLimiter();
        RunDrivingAids();
        rigid.CenterOfMass = Transform.InverseTransformPoint(COM.Position);
        MixIncidentalSounds();
    }

    private void Velocity()
    {
        speed = rigid.Velocity.Length() * KmhPerMetrePerSecond;
        steerAngle = Maths.Lerp(maxSteerAngle, highSpeedSteerAngle, speed / highSpeedSteerAngleAtSpeed);
    }

    private void GearBox()
    {
        if (changingGear)
            return;

        if (CarSettings.autoReverse && brakeInput > 0.1f && LocalVelocity.Z < 0.1f && direction != -1)
            StartRoutine(ChangingGear(ReverseGear));

        // Reverse that was put in while the car still rolls forwards stays in until the car has stopped.
        bool forwards = direction == 1;
        if (forwards && currentGear < totalGears - 1 && speed >= targetGearSpeed[currentGear]
            && FLCollider.wheelCollider.Rpm > 0)
        {
            StartRoutine(ChangingGear(currentGear + 1));
        }

        if (currentGear > 0 && speed < targetGearSpeed[currentGear - 1] * DownshiftShare && direction != -1)
            StartRoutine(ChangingGear(currentGear - 1));
    }

    private void ResetCar()
    {
        if (speed >= RolledSpeed || rigid.IsKinematic || !CarSettings.autoReset)
            return;

        var euler = Transform.Euler;
        if (euler.Z is not (> RolledAngle and < 360 - RolledAngle))
            return;

        resetTime += Clock.DeltaTime;
        if (resetTime > resetTimeCheck)
        {
            Transform.SetPose(Transform.Position + Vector3.Up * ResetLift, Quaternion.Euler(0, euler.Y, 0));
            resetTime = 0;
        }
    }

    private void RunDrivingAids()
    {
        if (tractionHelper)
            TractionHelper();

        if (ESP)
        {
            ESPCheck();
            ESPAct = overSteering || underSteering;
        }

        if (steeringHelper)
            SteerHelper();
    }
}
