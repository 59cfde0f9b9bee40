using PN.Parking;

/// <summary>The bridge through which the rest of the game reaches the car that the player drives.</summary>
public sealed class CarController : Component
{
    /// <summary>The driven car, if there is one.</summary>
    public PN_CarController? _carController;

    /// <summary>
    /// Durability of a car taken from the traffic. The player's own cars keep theirs in the catalogue.
    /// </summary>
    public float durabilityCarBot = LocalConfig.maxDurabilityCarBot;

    public static CarController? Instance { get; private set; }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;
}
