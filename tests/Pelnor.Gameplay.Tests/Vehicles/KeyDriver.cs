using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>Feeds a car from four keys, which are either down or up, the way the driving controls do.</summary>
public sealed class KeyDriver(PN_CarController car) : Component
{
    private const float KeyRate = 4;
    private const float IdleBrake = 0.2f;

    private float pedal;
    private float steering;

    /// <summary>1 is the throttle, -1 the brake. Holding the brake does not select reverse.</summary>
    public int Pedal { get; set; }

    /// <summary>-1 left, 1 right.</summary>
    public int Steer { get; set; }

    protected override void OnFrame()
    {
        pedal = Follow(pedal, Pedal);
        steering = Follow(steering, Steer);
        car.steerInput = steering;
        (car.gasInput, car.brakeInput) = pedal > 0.1f ? (pedal, 0) : (0f, pedal < -0.1f ? -pedal : IdleBrake);
    }

    private static float Follow(float value, int key) =>
        Maths.MoveTowards(value * key < 0 ? 0 : value, key, KeyRate * Clock.DeltaTime);
}
