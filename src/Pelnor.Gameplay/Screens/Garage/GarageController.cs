using PN.Parking;

/// <summary>
/// Shows a car in the garage scene, moves the camera round it, and announces which car and part are shown.
/// </summary>
public sealed class GarageController : Component
{
    private const float GlideSeconds = 0.5f;

    private static readonly Vector3 CarPlace = new(0, 0.1f, 0);
    private static readonly Vector3 ColliderPlace = new(0, 0.02f, 0);

    /// <summary>Written by the garage screen.</summary>
    public GARAGE_STATE garageState = GARAGE_STATE.Main;

    public Transform carHolder = null!;
    public LoadCarCustomize carCustomize = null!;

    /// <summary>The camera's rig, which carries a <see cref="Rotation"/>.</summary>
    public Transform? rotCamera;

    public PN_CamPos camPos = null!;
    public ParticleSystem? loadParticle, unlockParticle;

    /// <summary>The car on show, which may be a locked one.</summary>
    public CarModel? carModel;

    public event Action<int>? OnCarLoaded;

    /// <summary>A part is to be previewed on the car.</summary>
    public event Action<CustomModel>? OnCustomLoaded;

    public event Action<int>? OnCustomizeSelect, OnColorSelect, OnWheelSelect, OnTireSelect;

    /// <summary>Exists while the garage is loaded.</summary>
    public static GarageController? Instance { get; private set; }

    public static bool ShowsLockedCar => Instance.OrNull() is { carModel.Unlock: false };

    public SceneObject? carInstance { get; private set; }

    public int currentCar { get; private set; }

    /// <summary>The player may turn the view.</summary>
    public bool CheckDrag => rotCamera?.Get<Rotation>() is { isDrag: true };

    public void LoadCar(int current, bool showCustom)
    {
        currentCar = current;
        foreach (var child in carHolder.Children)
            child.Object.Destroy();

        carModel = DataManager.Instance.GetCar(current)!;
        carInstance = carModel.Source!.Instantiate(carHolder.TransformPoint(CarPlace), carHolder.Rotation, carHolder);
        carInstance.Get<BoxCollider>()?.Enabled = false;
        carInstance.Transform.Find("Collider")?.LocalPosition = ColliderPlace;

        // First, because a listener makes an unlocked car the player's current one, whose wheels and paint are fitted.
        OnCarLoaded?.Invoke(current);
        CarCustom(current);
        loadParticle?.Play();
        if (showCustom)
            ShowCustomize(true);
    }

    /// <summary>Puts the saved parts on the car, if the player owns it.</summary>
    public void CarCustom(int current)
    {
        if (carModel is { Unlock: true })
            carCustomize.CustomizeCar(current, carInstance!);
    }

    /// <summary>Switches the car's panel of part categories.</summary>
    public void ShowCustomize(bool isActive)
    {
        var uiCarCustomize = carInstance.OrNull()?.Require<PN_CarCustomize>().uiCarCustomize;
        uiCarCustomize?.Object.Active = isActive;
        uiCarCustomize?.ActiveButton(garageState);
    }

    public void LoadCustom(CustomModel customModel) => OnCustomLoaded?.Invoke(customModel);

    public void ChangeCustomize(int customizeId) => OnCustomizeSelect?.Invoke(customizeId);

    public void ChangeColor(int colorId) => OnColorSelect?.Invoke(colorId);

    public void ChangeWheel(int wheelId) => OnWheelSelect?.Invoke(wheelId);

    public void ChangeTire(int decalId) => OnTireSelect?.Invoke(decalId);

    /// <summary>
    /// Glides to a state's viewpoint. The view can be turned only at the main one, once it has arrived.
    /// </summary>
    public void ChangeCam(GARAGE_STATE _state)
    {
        var viewpoint = _state switch
        {
            GARAGE_STATE.Main or GARAGE_STATE.Customize when !CheckDrag => camPos.mainPos,
            GARAGE_STATE.Wheel => camPos.wheelPos,
            GARAGE_STATE.Color => camPos.colorPos,
            GARAGE_STATE.Hood => camPos.upperPos,
            GARAGE_STATE.Front => camPos.frontBumperPos,
            GARAGE_STATE.Rear => camPos.rearBumperPos,
            GARAGE_STATE.Spoiler => camPos.spoilerPos,
            _ => null,
        };
        if (viewpoint != null)
            RotateCam(viewpoint, isActive: !_state.IsPart);
    }

    public void SetActiveRotate(bool isActive) => rotCamera?.Require<Rotation>().isDrag = isActive;

    public void UnlockParticle()
    {
        unlockParticle?.Play();
        AudioController.Instance.OrNull()?.Unlock();
    }

    protected override void OnCreated() => Instance = Instance.OrNull() ?? this;

    private void RotateCam(Transform _pos, bool isActive)
    {
        if (rotCamera == null)
            return;

        // A glide back that is overtaken must not hand the view to the player when it ends.
        Tweens.Kill(rotCamera);
        rotCamera.TweenPosition(_pos.Position, GlideSeconds);
        rotCamera.TweenRotation(_pos.Rotation, GlideSeconds)
            .OnStart(isActive ? null : () => SetActiveRotate(false))
            .OnComplete(isActive ? () => SetActiveRotate(true) : null);
    }
}
