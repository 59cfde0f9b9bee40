namespace Pelnor.Content;

/// <summary>What makes one car drive and sound unlike another.</summary>
/// <param name="TopSpeed">In km/h.</param>
/// <param name="Accel">The rating that the garage shows. A car pulls in proportion to it, whatever it weighs.</param>
/// <param name="Mass">In kilograms.</param>
/// <param name="Ride">How often the body would bounce on its springs in a second: about 1.4 soft, 2.2 firm.</param>
/// <param name="Gears">Forwards. Reverse goes as fast as the first of them.</param>
/// <param name="Engine">Its voice.</param>
public sealed record CarTuning(float TopSpeed, float Accel, float Mass, float Ride, int Gears, EngineSounds Engine)
{
    /// <summary>As the city works it out for the car that it brings to the player.</summary>
    public float EngineTorque => Accel * LocalConfig.baseAccel / 100;

    internal static CarTuning Read(DataEntry entry) => new(
        entry.Float("speed", min: 1),
        entry.Float("accel", min: 1),
        entry.Float("mass", min: 100),
        entry.Float("ride", min: 1, max: 3),
        entry.Int("gears", min: 2),
        entry.OneOf("engine", [EngineSounds.Small, EngineSounds.Muscle, EngineSounds.Sports], engine => engine.Name));
}
