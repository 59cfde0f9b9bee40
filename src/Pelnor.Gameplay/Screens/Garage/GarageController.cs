/// <summary>Shows a car in the garage scene.</summary>
public sealed class GarageController : Component
{
    /// <summary>The player has picked a wheel, a colour or a part to try on.</summary>
    public event Action<CustomModel>? OnCustomLoaded;

    public GARAGE_STATE garageState = GARAGE_STATE.Main;

    /// <summary>The car on show, which may be a locked one.</summary>
    public CarModel? carModel;

    /// <summary>Exists while the garage is loaded.</summary>
    public static GarageController? Instance { get; private set; }

    /// <summary>The car on show is not the player's, so it bears none of their wear.</summary>
    public static bool ShowsLockedCar => Instance.OrNull() is { carModel.Unlock: false };

    public void LoadCustom(CustomModel customModel) => OnCustomLoaded?.Invoke(customModel);

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;
}
