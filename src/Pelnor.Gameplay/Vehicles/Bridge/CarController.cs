using PN.Parking;

/// <summary>
/// The bridge through which the rest of the game reaches the car that the player drives. Without a driven car its
/// operations do nothing to any car.
/// </summary>
public sealed class CarController : Component
{
    private const float EasedStopSeconds = 1.5f;

    /// <summary>In km/h.</summary>
    private const float SlowestDrift = 0.1f;

    /// <summary>The driven car, if there is one.</summary>
    public PN_CarController? _carController;

    /// <summary>Streaks of wind, shown while the engine runs.</summary>
    public ParticleSystem? particleWind;

    /// <summary>
    /// Durability of a car taken from the traffic. The player's own cars keep theirs in the catalogue.
    /// </summary>
    public float durabilityCarBot = LocalConfig.maxDurabilityCarBot;

    /// <summary>The player drives a car taken from the traffic.</summary>
    public bool isOnGetCarBot;

    public LoadCarCustomize? _carCustomize;

    /// <summary>The driven car's top speed and torque without nitro.</summary>
    public float speedCurrentCar, engineTorqueCurrentCar;

    /// <summary>How quickly an eased stop slows the car, per second.</summary>
    public float duration = 2;

    /// <summary>An eased stop is under way.</summary>
    public bool isStopCar;

    /// <summary>The driven car stands still.</summary>
    public bool isCanSaveFuel;

    public bool isDrifting;

    /// <summary>Seconds of drifting and of flying that have not been paid for yet.</summary>
    public float currentDriftTime, currentFlyTime;

    /// <summary>Seconds since the car left the ground.</summary>
    public float timeCanFly;

    /// <summary>The car that <see cref="SetCarSpeed"/> has taken off its baseline.</summary>
    private PN_CarController? boosted;

    public static CarController? Instance { get; private set; }

    private static bool IsPlayerInCar => CharacterIngameController.Instance.OrNull() is { isOnCar: true };

    private static UIHUD? Hud => UIManager.Instance.OrNull()?.Ingame.OrNull()?.hudUI;

    private PN_CarController? Car => _carController.OrNull();

    /// <summary>Fits the saved parts and paint to a new car.</summary>
    public void OnCarLoaded(SceneObject carObject)
    {
        if (carObject.Get<PN_CarCustomize>() != null)
            _carCustomize.OrNull()?.CustomizeCar(DataManager.Instance._player.currentCar, carObject);
    }

    /// <summary>Switches the driven car's controller, and notes the baseline for the nitro.</summary>
    public void SetControllerCar(bool isDrive = false)
    {
        EndBoost();
        if (Car is not { } car)
            return;

        car.Enabled = isDrive;
        (speedCurrentCar, engineTorqueCurrentCar) = (car.maxspeed, car.engineTorque);
    }

    /// <summary>Switching off, as leaving the car does, also ends a boost.</summary>
    public void ChangeEngine(bool running = false)
    {
        if (!running)
            EndBoost();

        Car?.ChangeEngine(running);
        particleWind?.Object.Active = running;
    }

    /// <summary>Switches the engine off and slows the car. After an eased stop the engine starts again.</summary>
    /// <param name="actionCallback">Called inside this call, and only for an eased stop.</param>
    /// <param name="immediately">Stops dead, and for good.</param>
    public void StopCar(Action? actionCallback, bool immediately = false)
    {
        Car?.ChangeEngine(false);
        if (immediately)
        {
            Slow(share: 1);
            return;
        }

        if (Car != null)
        {
            isStopCar = true;
            CallAfter(EasedStopSeconds, ChangeEngineCar);
        }

        actionCallback?.Invoke();
    }

    /// <summary>Ends an eased stop.</summary>
    public void ChangeEngineCar()
    {
        isStopCar = false;
        Car?.ChangeEngine(true);
    }

    /// <summary>Below 0 damages a car taken from the traffic, above 0 repairs it.</summary>
    public void UpdateDurabilityCar(float damage) => durabilityCarBot =
        Maths.Clamp(durabilityCarBot + damage, LocalConfig.minDurabilityCar, LocalConfig.maxDurabilityCarBot);

    public void ResetDurability() => durabilityCarBot = LocalConfig.maxDurabilityCarBot;

    public void ResetEnergy() => Car?.energy = Car.maxEnergy;

    /// <summary>Saves the player if the car stands still; otherwise the request is dropped.</summary>
    public void SaveFuel()
    {
        if (isCanSaveFuel)
            DataManager.Instance.OrNull()?.Save();
    }

    public void CheckSaveFuel()
    {
        if (Car is { } car)
            isCanSaveFuel = car.speed < PN_CarController.Standstill;
    }

    /// <summary>For the nitro: the gears stay where they are.</summary>
    public void SetCarSpeed(float _speed, float _engineTorque)
    {
        if (Car is not { } car)
            return;

        (car.maxspeed, car.engineTorque) = (_speed, _engineTorque);
        boosted = _speed == speedCurrentCar && _engineTorque == engineTorqueCurrentCar ? null : car;
    }

    /// <summary>A wheel is marking the ground.</summary>
    public void Drift() => isDrifting = Car?.speed > SlowestDrift && IsPlayerInCar;

    /// <summary>
    /// Pays for drifting, when called every frame. The city runs neither stunt timer, so drifts and jumps earn
    /// nothing there; <see cref="Drift"/> still keeps <see cref="isDrifting"/> current.
    /// </summary>
    public void CalculateDriftTime()
    {
        if (Car != null && isDrifting && IsPlayerInCar)
        {
            Earn(ref currentDriftTime, LocalConfig.timeDrift, LocalConfig.coinCollectDrift, "Drift");
            return;
        }

        Hud?.isHandle = false;
        currentDriftTime = 0;
    }

    /// <summary>Pays for the first seconds of a jump, when called every frame.</summary>
    public void CalculateFlyTime()
    {
        if (!CheckWheelFly() || !IsPlayerInCar)
        {
            Hud?.isHandle = false;
            timeCanFly = currentFlyTime = 0;
            return;
        }

        timeCanFly += Clock.DeltaTime;
        if (timeCanFly < LocalConfig.maxtimeOnAir)
            Earn(ref currentFlyTime, LocalConfig.timeFly, LocalConfig.coinCollectFly, "On Air");
        else
            Hud?.isHandle = false;
    }

    protected override void OnCreated()
    {
        Instance = Instance.OrNull() ?? this;
        particleWind?.Object.Active = false;
    }

    protected override void OnStart() => CharacterIngameController.Instance.OrNull()?.OnCarLoaded += OnCarLoaded;

    protected override void OnDestroyed() => CharacterIngameController.Instance.OrNull()?.OnCarLoaded -= OnCarLoaded;

    protected override void OnPhysicsStep() => CheckSaveFuel();

    protected override void OnFrame()
    {
        if (isStopCar)
            Slow(Maths.Clamp01(duration * Clock.DeltaTime));
    }

    private static void Earn(ref float unpaidSeconds, float secondsPerPayment, int coins, string stunt)
    {
        unpaidSeconds += Clock.DeltaTime;
        if (unpaidSeconds < MathF.Max(LocalConfig.timeCanDriftnAir, secondsPerPayment))
            return;

        unpaidSeconds = 0;
        Hud?.isHandle = true;
        Hud?.CurrencyCounter(coins, stunt);
    }

    private bool CheckWheelFly() => Car is
    {
        FLCollider.isGrounded: false, FRCollider.isGrounded: false,
        RLCollider.isGrounded: false, RRCollider.isGrounded: false,
    };

    /// <summary>A car without control does not measure its speed, so that is lowered here too.</summary>
    private void Slow(float share)
    {
        if (Car is not { } car || !car.TryGet(out RigidBody? body))
            return;

        body.Velocity *= 1 - share;
        car.speed *= 1 - share;
    }

    /// <summary>
    /// The nitro button is hidden with the car's controls, and cannot then take its boost back itself.
    /// </summary>
    private void EndBoost()
    {
        Car?.boostInput = 0;
        if (boosted.Exists())
            (boosted.maxspeed, boosted.engineTorque) = (speedCurrentCar, engineTorqueCurrentCar);

        boosted = null;
    }
}
