namespace PN.Parking;

/// <summary>A car that can be driven.</summary>
public sealed class PN_CarController : Component
{
    /// <summary>Fuel left.</summary>
    public float energy;

    /// <summary>A traffic car, which the player can take over.</summary>
    public bool isCarBot;

    public bool engineRunning;
}
