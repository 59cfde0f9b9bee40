namespace Pelnor.Kits;

/// <summary>
/// The game's say in which vehicles leave the traffic. Without one, the traffic removes only the vehicles that it has
/// marked itself, and only where the player cannot see them go.
/// </summary>
public interface ITrafficOversight
{
    /// <summary>Seconds after which a vehicle that stands still is taken away.</summary>
    float IdleLimit { get; }

    /// <summary>Idle and marked vehicles go at once, without the traffic's leave.</summary>
    bool RemovesAtWill { get; }

    /// <summary>Called after a vehicle has been taken away by the game's rule.</summary>
    void Removed(TrafficVehicle vehicle);
}
