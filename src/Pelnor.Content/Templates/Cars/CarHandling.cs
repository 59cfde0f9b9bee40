using PN.Parking;

namespace Pelnor.Content;

/// <summary>
/// How cars answer four keys. It is all stated as accelerations, which become torques for each car's mass and wheels, so
/// a van and a roadster differ by their tuning and never by accident.
/// </summary>
internal static class CarHandling
{
    /// <summary>In m/s², of a car whose rating is 100, before <see cref="PullBySpeed"/>.</summary>
    private static float Pull = Knob("PULL", 4.4f);

    /// <summary>In m/s² at full pedal, just short of locking a wheel. Coasting slows the car by a fifth of it.</summary>
    private static float Braking = Knob("BRAKE", 10.5f);

    /// <summary>In m/s²: how hard a held steering key corners at the car's top speed.</summary>
    private static float Cornering = Knob("CORNER", 14);

    /// <summary>Four wheels, each a tenth of the car's mass, take as much again as a fifth of it to spin up.</summary>
    private const float WithWheels = 1.2f;

    /// <summary>The steering helper turns the car by this many degrees a second for each degree of steering.</summary>
    private const float TurnPerSteering = 3;

    /// <summary>Of an anti-roll bar, as a share of a spring's.</summary>
    private const float BarStiffness = 0.45f;

    /// <summary>The share of the pull at each share of the top speed. It starts high, where the clutch still slips.</summary>
    private static readonly (float Speed, float Pull)[] PullBySpeed =
        [(0, 1.5f), (0.2f, 1.12f), (0.5f, 0.85f), (0.8f, 0.62f), (1.1f, 0.45f), (1.5f, 0.35f)];

    private static float Knob(string name, float value) =>
        Environment.GetEnvironmentVariable(name) is { } text ? float.Parse(text) : value;

    public static PN_CarController Controller(CarTuning tuning, CarChassis chassis, float wheelRadius)
    {
        float torquePerAcceleration = tuning.Mass * WithWheels * wheelRadius;
        float bar = BarStiffness * chassis.Spring * chassis.Travel;
        float topTurnRate = Cornering / (tuning.TopSpeed / 3.6f) * Maths.RadToDeg;
        return new PN_CarController
        {
            maxspeed = tuning.TopSpeed,
            totalGears = tuning.Gears,
            engineTorque = tuning.EngineTorque,
            engineCurve = TorqueCurve(tuning.TopSpeed, torquePerAcceleration),
            engineInertia = 2.5f,

            // Two wheels brake with all of this, and two with half.
            brakeTorque = Braking * torquePerAcceleration / 3,

            maxSteerAngle = Knob("LOCK", 36),
            highSpeedSteerAngle = topTurnRate / TurnPerSteering * Knob("HS", 0.8f),
            highSpeedSteerAngleAtSpeed = Knob("HSAT", 85),
            steerHelperAngularVelStrength = Knob("ANG", 0.8f),
            steerHelperLinearVelStrength = Knob("LIN", 0.5f),
            ESPThreshold = Knob("ESPT", 0.5f),
            ESPStrength = Knob("ESPS", 0.25f),
            antiRollFrontHorizontal = bar,
            antiRollRearHorizontal = bar,
        };
    }

    /// <summary>
    /// The curve that a car would build for itself climbs with speed, so it would crawl off the line and then bolt. This
    /// one fades as a real car's pull does; the keys that the car adds lie far beyond any speed.
    /// </summary>
    private static Curve TorqueCurve(float topSpeed, float torquePerAcceleration)
    {
        // Each of four wheels gets half of the engine's torque.
        float scale = Pull * torquePerAcceleration / (2 * LocalConfig.baseAccel);
        return new Curve([.. PullBySpeed.Select(key => (key.Speed * topSpeed, key.Pull * scale))]);
    }
}
