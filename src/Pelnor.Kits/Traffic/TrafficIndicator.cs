namespace Pelnor.Kits;

/// <summary>What a traffic driver shows with the flashing lamps.</summary>
public enum TrafficIndicator
{
    None,
    Left,
    Right,

    /// <summary>Both sides: the car stands where it should not, after a blow.</summary>
    Hazard,
}
