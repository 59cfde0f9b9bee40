using Pelnor.Kits;
using PN.Parking;

/// <summary>
/// Hands a drivable car to the traffic: its pedals and steering, and whether it runs on its wheels or is carried along
/// its lane. The door, the damage and the controller stay the game's; the traffic lets go of a car that the player
/// takes over.
/// </summary>
public sealed class TrafficCar : Component, ITrafficCar
{
    /// <summary>Metres a second at which the heard engine loop has risen by one octave.</summary>
    private const float HumOctave = 25;

    /// <summary>Below this many metres a second a car that is told to brake holds still on its handbrake.</summary>
    private const float Holding = 0.3f;

    public PN_CarController car = null!;
    public CarPlayerTrigger door = null!;

    /// <summary>Its engine as heard by those outside, while it is simulated.</summary>
    public AudioSource? hum;

    public AudioSource? horn;

    /// <summary>Its lamps, of which the traffic flashes the indicators.</summary>
    public PN_CarLight? lights;

    /// <summary>The bodywork, in the car's frame.</summary>
    public Bounds body;

    public float wheelbase = 2.6f;

    /// <summary>Seconds of one flash of the indicators, on and off.</summary>
    private const float FlashPeriod = 0.8f;

    private bool simulated = true;
    private TrafficIndicator indicator;
    private PN_WheelCollider[] wheels = [];

    public Bounds Body => body;

    public float Wheelbase => wheelbase;

    public float ForwardSpeed => Vector3.Dot(car.rigid.Velocity, Transform.Forward);

    public bool IsOccupied => door.isOnGetCar;

    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            car.rigid.IsKinematic = !value;
            door.SetActiveCollider(value);
            door.wheelCollider?.Active = value;
            car.Enabled = value;
            hum?.Enabled = value;
            if (value)
                car.ChangeEngine(true);
        }
    }

    public void Prepare()
    {
        door.isOnGetCar = false;
        car.Get<PN_Damage>()?.Enabled = false;
        (car.steerInput, car.gasInput, car.brakeInput, car.handbrakeInput, car.boostInput) = (0, 0, 0, 0, 0);
        (car.currentGear, car.direction, car.changingGear) = (0, 1, false);
        car.energy = car.maxEnergy;
        car.ChangeEngine(true);
    }

    public void Drive(float steerDegrees, float throttle, float brake)
    {
        if (!simulated)
        {
            car.brakeInput = brake;
            return;
        }

        car.steerInput = Maths.Clamp(steerDegrees / MathF.Max(car.steerAngle, 1), -1, 1);
        if (throttle > 0 && car.direction == PN_Core.ReverseGear)
        {
            (car.gasInput, car.brakeInput, car.handbrakeInput) = (0, 1, 0);
            if (!car.changingGear)
                car.StartRoutine(car.ChangingGear(0));
            return;
        }

        // Braking at a standstill would put it in reverse; the handbrake holds it instead.
        bool holding = brake > 0 && throttle == 0 && ForwardSpeed < Holding;
        (car.gasInput, car.brakeInput, car.handbrakeInput) = holding ? (0, 0, 1) : (throttle, brake, 0);
        if (hum.Exists())
            hum.Pitch = 1 + MathF.Max(0, ForwardSpeed) / HumOctave;
    }

    public void Roll(float metresPerSecond)
    {
        if (simulated)
        {
            foreach (var wheel in wheels)
                wheel.wheelCollider.Roll(metresPerSecond);
            return;
        }

        foreach (var wheel in wheels)
        {
            if (wheel.wheelModel.OrNull() is not { } model)
                continue;

            float turn = metresPerSecond / wheel.wheelCollider.Radius * Maths.RadToDeg * Clock.DeltaTime;
            wheel.wheelRotation = Maths.Repeat(wheel.wheelRotation + turn, 360);
            model.Rotation = Transform.Rotation * Quaternion.Euler(wheel.wheelRotation, 0, 0);
        }
    }

    public void Indicate(TrafficIndicator indicator)
    {
        this.indicator = indicator;
        if (indicator == TrafficIndicator.None)
            lights.OrNull()?.TurnWarn(false);
    }

    public void Hoot()
    {
        if (horn.Exists() && !PN_Core.IsMuted)
            horn.Play();
    }

    protected override void OnCreated() =>
        wheels = [car.FLCollider, car.FRCollider, car.RLCollider, car.RRCollider];

    protected override void OnLateFrame()
    {
        if (indicator == TrafficIndicator.None || lights.OrNull() is not { } lamps)
            return;

        bool lit = Maths.Repeat(Clock.GameTime, FlashPeriod) < FlashPeriod / 2;
        lamps.TurnLeft(lit && indicator is TrafficIndicator.Left or TrafficIndicator.Hazard);
        lamps.TurnRight(lit && indicator is TrafficIndicator.Right or TrafficIndicator.Hazard);
    }
}
