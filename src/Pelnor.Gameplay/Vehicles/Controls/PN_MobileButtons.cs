namespace PN.Parking;

/// <summary>
/// The driving panel. Every frame it sums pedals, arrows, wheel, tilt and keyboard into the driven car's inputs,
/// chooses forward or reverse at a standstill, and fills the dials. Every widget is optional.
/// </summary>
public sealed class PN_MobileButtons : Component
{
    /// <summary>A pedal or axis beyond this counts as pressed.</summary>
    private const float Pressed = 0.1f;

    private const float IdleBrake = 0.2f;
    private const float ArrowRise = 1;
    private const float ArrowFall = 2.5f;
    private const float DialFactor = 2;
    private const float ControlDelay = 1;

    public PN_CarController? carController;
    public PN_UIController? gasButton, brakeButton, leftButton, rightButton, handbrakeButton;
    public PN_SteeringWheel? steeringWheel;
    public Label? txtCarSpeed;
    public Image? imgEnergy, imgSpeed;

    /// <summary>The lamps of the driving aids, and their pictures.</summary>
    public Image? Abs, Esp;

    public Sprite? AbsOff, AbsOn, EspOff, EspOn;

    /// <summary>Tuning sliders for the top speed and the steering lock, and their labels.</summary>
    public Slider? speedSlider, wheelSlider;

    public Label? txtSpeed, txtWheel;

    public float gasInput, brakeInput, leftInput, rightInput, steeringWheelInput, handbrakeInput, gyroInput;

    /// <summary>Written by the nitro button.</summary>
    public float boostInput;

    private static PN_CarSettings CarSettings => PN_CarSettings.Instance;

    private static CarController? Bridge => CarController.Instance.OrNull();

    private static DataManager? Data => DataManager.Instance.OrNull();

    private bool IsPedalPressed => gasInput > Pressed || brakeInput > Pressed || boostInput > Pressed;

    public static float GetInput(PN_UIController? button) => button?.input ?? 0;

    /// <summary>Takes a car, and gives it control a second of real time later.</summary>
    public void GetVehicles(PN_CarController car)
    {
        carController = car;
        Tweens.DelayedCall(ControlDelay, () => car.canControl = true);
    }

    public void SetSpeed()
    {
        txtSpeed?.Text = $"{speedSlider!.Value}";
        carController.OrNull()?.SetMaxSpeed(speedSlider!.Value);
    }

    public void SetWheelSter()
    {
        txtWheel?.Text = $"{wheelSlider!.Value}";
        carController.OrNull()?.maxSteerAngle = wheelSlider!.Value;
    }

    protected override void OnFrame()
    {
        ReadControls();
        FindCar();
        if (!carController.Exists())
            return;

        Feed(carController);
        ShowDashboard(carController);
    }

    /// <summary>A boost must not outlast the player's leaving the car.</summary>
    protected override void OnDisabled() => boostInput = 0;

    private static float Ramp(float value, PN_UIController? arrow) =>
        Maths.Clamp01(value + Clock.DeltaTime * (arrow is { pressing: true } ? ArrowRise : -ArrowFall));

    private static bool IsSound(PN_CarController car) =>
        car.isCarBot ? Bridge?.durabilityCarBot > 0 : Data?.CurrentCar?.Durability > 0;

    private static bool HasFuel(PN_CarController car) =>
        car.isCarBot ? Bridge?._carController?.energy > 0 : Data?.CurrentCar?.CurrentEnergy > 0;

    private static void Idle(PN_CarController car) =>
        (car.gasInput, car.brakeInput, car.handbrakeInput, car.boostInput) = (0, IdleBrake, 0, 0);

    /// <summary>The change runs on the car, so that hiding this panel cannot leave it half done.</summary>
    private static void EngageAtRest(PN_CarController car, int gear)
    {
        if (car.speed < PN_CarController.Standstill && !car.changingGear)
            car.StartRoutine(car.ChangingGear(gear));
    }

    private void ReadControls()
    {
        gasInput = GetInput(gasButton) + boostInput;
        brakeInput = GetInput(brakeButton);
        leftInput = Ramp(leftInput, leftButton);
        rightInput = Ramp(rightInput, rightButton);
        steeringWheelInput = steeringWheel?.input ?? steeringWheelInput;
        gyroInput = CarSettings.useAccelerometer ? Device.Tilt.X * CarSettings.gyroSensitivity : 0;
        handbrakeInput = GetInput(handbrakeButton);
    }

    private void FindCar()
    {
        if (Bridge != null)
            carController = Bridge._carController;
        else if (LevelController.Instance.Exists() && !carController.Exists())
            carController = Scenes.Find<PN_CarController>();
    }

    private void Feed(PN_CarController car)
    {
        if (IsPedalPressed && OfferHelp(car))
            return;

        if (!car.canControl || !IsSound(car) || !HasFuel(car))
        {
            Idle(car);
            return;
        }

        // Whatever keeps a finger from the pedals holds the keys back too.
        float keys = gasButton?.Get<KeyFinger>() is { IsReachable: false } ? 0 : 1;
        float keyboardSteer = keys * Maths.Clamp(Input.Axis(CarSettings.horizontalInput), -1, 1);
        car.steerInput = rightInput - leftInput + steeringWheelInput + gyroInput + keyboardSteer;
        car.boostInput = boostInput;

        float throttle = keys * Maths.Clamp(Input.Axis(CarSettings.verticalInput), -1, 1);
        if (gasInput > Pressed || throttle > Pressed || boostInput > Pressed)
            GoForward(car, gasInput + MathF.Max(throttle, 0));
        else if (brakeInput > Pressed || throttle < -Pressed)
            GoBack(car, brakeInput + MathF.Max(-throttle, 0));
        else
            Idle(car);
    }

    private static void GoForward(PN_CarController car, float amount)
    {
        (car.gasInput, car.brakeInput) = car.direction == -1 ? (0, 1) : (amount, 0);
        if (car.direction != 1)
            EngageAtRest(car, gear: 0);
    }

    private static void GoBack(PN_CarController car, float amount)
    {
        (car.gasInput, car.brakeInput) = car.direction == 1 ? (0f, amount) : (amount, 0f);
        if (car.direction == 1)
            EngageAtRest(car, PN_Core.ReverseGear);
    }

    /// <summary>Opens the repair or the fuel popup for a car that cannot go; true if it did.</summary>
    private static bool OfferHelp(PN_CarController car)
    {
        if (UIManager.Instance.OrNull() is not { Ingame.IsRunning: true } ui || Data == null)
            return false;

        // The data manager's tests fail without a bridge, whatever the state of the car.
        var (sound, fuelled) = Bridge != null
            ? (Data.CheckDurability(), Data.CheckFuel())
            : (IsSound(car), HasFuel(car));
        PopupBase? help = !sound && !ui.Repair.IsRunning ? ui.Repair : !fuelled && !ui.Fuel.IsRunning ? ui.Fuel : null;
        help?.SetShow();
        return help != null;
    }

    private void ShowDashboard(PN_CarController car)
    {
        Abs?.Sprite = car.ABSAct ? AbsOn : AbsOff;
        Esp?.Sprite = car.ESPAct ? EspOn : EspOff;

        // The runtime keeps the texts of small numbers, so this allocates nothing.
        txtCarSpeed?.Text = ((int)(car.speed * DialFactor)).ToString();
        imgSpeed?.FillAmount = car.speed / car.maxspeed;
        imgEnergy?.FillAmount = car.energy / car.maxEnergy;
    }
}
