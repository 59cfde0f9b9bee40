namespace Pelnor.Kits;

public enum TrafficVehicleState
{
    /// <summary>Put away, and hidden, until the traffic needs it again.</summary>
    Parked,

    /// <summary>In the traffic, driven by it.</summary>
    Driving,

    /// <summary>Left to someone else, who drives it, until it is removed.</summary>
    Released,

    /// <summary>Removed, but left where it stands until the centre no longer sees it; then it is put away.</summary>
    Abandoned,
}
