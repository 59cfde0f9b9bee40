using PN.Parking;

namespace Pelnor.Content;

/// <summary>
/// How cars answer four keys. It is stated in accelerations, which become torques for each car's mass and wheels, so
/// a van and a roadster differ by their tuning and never by accident.
/// </summary>
internal static class CarHandling
{
    /// <summary>
    /// In m/s² at full pedal, just short of locking a wheel. Coasting slows the car by a fifth of it.
    /// </summary>
    private const float Braking = 10.5f;

    /// <summary>In m/s²: the bend that a held key asks for at top speed. The tyres can just give it.</summary>
    private const float Cornering = 11.2f;

    /// <summary>In degrees, for a turning circle of about ten metres.</summary>
    private const float FullLock = 33;

    /// <summary>Four wheels, each a tenth of the car's mass, take as much again as a fifth of it to spin up.</summary>
    private const float WithWheels = 1.2f;

    /// <summary>The steering helper turns the car by this many degrees a second for each degree of steering.</summary>
    private const float TurnPerSteering = 3;

    /// <summary>Of an anti-roll bar, as a share of a spring's.</summary>
    private const float BarStiffness = 0.15f;

    /// <summary>
    /// The m/s² of a car rated 100, by km/h. It starts high, where the clutch still slips, and ends level, so that the
    /// far keys which the car adds to its curve do not bend it.
    /// </summary>
    private static readonly (float Speed, float Pull)[] PullBySpeed =
        [(0, 10), (15, 6.4f), (35, 4.2f), (60, 3.2f), (100, 2.4f), (200, 1.85f), (300, 1.85f)];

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
            engineCurve = TorqueCurve(torquePerAcceleration),
            engineInertia = 2.5f,

            // Two wheels brake with all of this, and two with half.
            brakeTorque = Braking * torquePerAcceleration / 3,

            // A faster car narrows its lock further, so it has to take longer over it or be dull in town.
            maxSteerAngle = FullLock,
            highSpeedSteerAngle = topTurnRate / TurnPerSteering,
            highSpeedSteerAngleAtSpeed = 52 + 0.27f * tuning.TopSpeed,

            // Strong enough to straighten the car as soon as the key is let go, and to stop any spin.
            steerHelperAngularVelStrength = 0.75f,
            steerHelperLinearVelStrength = 0.2f,
            ESPThreshold = 0.5f,
            antiRollFrontHorizontal = bar,
            antiRollRearHorizontal = bar,
        };
    }

    /// <summary>The curve that a car would build for itself climbs with speed: it would crawl, and then bolt.</summary>
    private static Curve TorqueCurve(float torquePerAcceleration)
    {
        // Each of four wheels gets half of the engine's torque.
        float scale = torquePerAcceleration / (2 * LocalConfig.baseAccel);
        return new Curve([.. PullBySpeed.Select(key => (key.Speed, key.Pull * scale))]);
    }
}
