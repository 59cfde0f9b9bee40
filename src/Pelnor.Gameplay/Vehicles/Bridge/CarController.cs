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

    public void UpdateDurabilityCar(float value) =>
        durabilityCarBot = Math.Clamp(durabilityCarBot + value, LocalConfig.minDurabilityCar, LocalConfig.maxDurabilityCarBot);

    /// <summary>Cuts the driven car's engine. An immediate stop does not call back.</summary>
    public void StopCar(Action? callback, bool immediately)
    {
        _carController?.engineRunning = false;
        if (!immediately)
            callback?.Invoke();
    }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;
}
