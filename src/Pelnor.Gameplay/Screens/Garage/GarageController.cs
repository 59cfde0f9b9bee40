/// <summary>Shows a car in the garage scene.</summary>
public sealed class GarageController : Component
{
    /// <summary>The car on show, which may be a locked one.</summary>
    public CarModel? carModel;

    /// <summary>Exists while the garage is loaded.</summary>
    public static GarageController? Instance { get; private set; }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;
}
