namespace Pelnor.Kits;

/// <summary>
/// What the traffic needs of a car that it drives. The car's own simulation belongs to the game: the traffic asks it for
/// pedals and steering while it is simulated, and carries it along its lane as a kinematic body while it is not.
/// </summary>
public interface ITrafficCar
{
    /// <summary>The bodywork in the car's own frame, whose origin is on the ground between the axles.</summary>
    Bounds Body { get; }

    /// <summary>Metres between the axles.</summary>
    float Wheelbase { get; }

    /// <summary>
    /// On its wheels, with its drivetrain, sound and contacts; otherwise a kinematic body whose pose the traffic sets.
    /// </summary>
    bool Simulated { get; set; }

    /// <summary>Metres a second along its nose, negative when it rolls back.</summary>
    float ForwardSpeed { get; }

    /// <summary>Someone other than the traffic sits in it.</summary>
    bool IsOccupied { get; }

    /// <summary>Readies a car that is about to join the traffic: engine on, no damage, nobody in it.</summary>
    void Prepare();

    /// <param name="steerDegrees">The wanted angle of the front wheels; positive turns right.</param>
    /// <param name="throttle">0 to 1.</param>
    /// <param name="brake">0 to 1.</param>
    void Drive(float steerDegrees, float throttle, float brake);

    /// <summary>
    /// Turns the wheels as if the car rolled at this speed: those of a carried car, which are only drawn, and those of a
    /// car just given its wheels on the move, so that it does not skid.
    /// </summary>
    void Roll(float metresPerSecond);

    void Hoot();

    /// <summary>Flashes the indicators of one side, or both, until told otherwise.</summary>
    void Indicate(TrafficIndicator indicator);
}
