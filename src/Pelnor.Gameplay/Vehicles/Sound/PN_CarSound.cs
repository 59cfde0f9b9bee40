namespace PN.Parking;

/// <summary>Pitches the engine loop on the car's own object by its speed, while the player drives it.</summary>
public sealed class PN_CarSound : Component
{
    /// <summary>The speed in m/s that raises the pitch by 1.</summary>
    private const float SpeedPerPitch = 60;

    /// <summary>
    /// In m/s. Below the first the pitch is <see cref="minPitch"/>, above the second <see cref="maxPitch"/>.
    /// </summary>
    public float minSpeed, maxSpeed;

    public float minPitch, maxPitch;

    public AudioSource carAudio = null!;
    public RigidBody carRb = null!;
    public CarPlayerTrigger? carPlayerTrigger;

    private PN_CarController car = null!;

    protected override void OnStart()
    {
        carAudio = Require<AudioSource>();
        carRb = Require<RigidBody>();
        car = Require<PN_CarController>();
        carPlayerTrigger = Get<CarPlayerTrigger>();
    }

    protected override void OnFrame()
    {
        bool driven = car is { Enabled: true, canControl: true }
            && carPlayerTrigger is { Enabled: true, isOnGetCar: true };
        carAudio.Enabled = driven && !PN_Core.IsMuted;
        if (!carAudio.Enabled)
            return;

        float currentSpeed = carRb.Velocity.Length();
        if (currentSpeed < minSpeed)
            carAudio.Pitch = minPitch;
        else if (currentSpeed > maxSpeed)
            carAudio.Pitch = maxPitch;
        else if (currentSpeed > minSpeed && currentSpeed < maxSpeed)
            carAudio.Pitch = minPitch + currentSpeed / SpeedPerPitch;
    }
}
