namespace Pelnor.Content;

/// <summary>
/// The car that the scrapyard lends for a fight in its ring: a heavy pickup in yard yellow on trail wheels, quicker
/// than any opponent and heavier than all of them, so that a knock driven at speed is the player's.
/// </summary>
public static class RingCar
{
    /// <summary>The key by which the quest data names it.</summary>
    public const string Key = "car/ring";

    /// <summary>The trail wheels, by their ID from 1.</summary>
    private const int TrailWheels = 4;

    public static Template Template { get; } = new OwnCar(
        CarKit.Named("pickup"),
        new CarTuning(TopSpeed: 120, Accel: 190, Mass: 2300, Ride: 1.6f, Gears: 4, EngineSounds.Muscle),
        Color.Hex(0xF2B705),
        TrailWheels).Template();
}
