using Pelnor.Kits;
using PN.Parking;

/// <summary>
/// The door of a drivable car, through which the player gets in and out. A car taken from the traffic goes back to
/// it a while after the player has left it.
/// </summary>
public sealed class CarPlayerTrigger : Component
{
    /// <summary>Taken to mean that no traffic car has been taken over yet.</summary>
    public const int NoCarBot = -1;

    /// <summary>Seconds after leaving a traffic car before the traffic takes it back.</summary>
    public const float ReturnToTraffic = 10;

    /// <summary>
    /// The body while parked, the body while driven, the sensor at the nose, and the parent of the wheels.
    /// </summary>
    public SceneObject? bodyCollider1, bodyCollider2, frontTrigger, wheelCollider;

    /// <summary>What the camera follows in a traffic car, in place of the car itself.</summary>
    public Transform? transCom;

    /// <summary>The place in the traffic's list of this car when it was last taken over.</summary>
    public int currentCarBot = NoCarBot;

    /// <summary>The car's marker and the camera that shows its surroundings on the minimap.</summary>
    public SceneObject? minimapMarker, minimapCamera;

    /// <summary>Marks an opponent in the arena on the minimap.</summary>
    public SceneObject? minimapArenaItem;

    /// <summary>Gathers the pick-ups that the car drives through; on while it is driven.</summary>
    public Component? _Collection;

    /// <summary>The player sits in this car.</summary>
    public bool isOnGetCar;

    public bool isCanTrigger = true;

    /// <summary>The tutorial drives this car.</summary>
    public bool isCarTut;

    /// <summary>A quest's car of its own.</summary>
    public bool isUniqueCar;

    /// <summary>A car taken from the traffic, whose durability runs to 50.</summary>
    public bool isCarBot;

    /// <summary>The player stands at the door.</summary>
    public bool isTriggerEnter;

    public string carBotTag = "CarBot";

    public CharacterIngameController? _character;

    /// <summary>How many of the car's triggers the player stands in: it has a door and a nose.</summary>
    private int touching;

    public Transform mainTarget => Transform;

    private static UIManager? Popups => UIManager.Instance.OrNull();

    private static UIIngame? Screen => Popups?.Ingame.OrNull();

    private static CarController? Bridge => CarController.Instance.OrNull();

    private bool IsTraffic => Object.Tag == carBotTag;

    /// <summary>Seats the player and hands this car the controls.</summary>
    public void OnGetCar()
    {
        Screen?.StopFuelFlash();
        CancelCalls();
        var city = _character = _character.OrNull() ?? CharacterIngameController.Instance.OrNull();
        (touching, isTriggerEnter) = (0, false);
        city?.carDrive = city.lastCar = Object;
        city?.OnShowCharacter(false, IsTraffic && transCom.Exists() ? transCom : Transform);
        city?.RemoveTargetLock();
        isOnGetCar = true;
        city?.isOnCar = true;
        ShowCarControls();

        var drive = Get<PN_CarController>();
        if (Bridge is { } bridge)
        {
            bridge.SetControllerCar(false);
            bridge._carController = drive;
            SetActiveCollider(true);
            wheelCollider?.Active = true;
            bridge.SetControllerCar(true);
            SetActiveCarDamage(true);
            bridge.ChangeEngine(true);
            drive?.StartEngineDelayed();
        }

        if (IsTraffic)
            TakeFromTraffic(drive);
        else
            ShowOwnCarGauges(drive);

        city?.RemoveDirection();
        PlayerSpawnController.instance.OrNull()?.carTrigger = this;
        if (isUniqueCar)
            city?.FrameCar(CharacterIngameController.UniqueCarCameraDistance, CharacterIngameController.UniqueCarCameraHeight);

        ShowDurabilityColour();
        isCanTrigger = true;
        ShowOnMinimap(true);
        _Collection.OrNull()?.Enabled = true;
        city?.SetDirectionRoutes(0.5f);
        city?.SetTargetFreeLookCam(true);
        city?.canDragCamera = false;
    }

    /// <summary>Lets the player out beside the car, which stops.</summary>
    public void OnGetOff()
    {
        Screen?.StopFuelFlash();
        var city = _character.OrNull() ?? CharacterIngameController.Instance.OrNull();
        city?.OnShowCharacter(true, null);
        city?.EnableAllComponents();
        city?.SetTargetCharacter();
        city?.RemoveTargetLock();
        city?.RemoveParentPlayer();

        if (Bridge is { } bridge)
        {
            bridge.ChangeEngine(false);
            if (bridge._carController.OrNull() is { isCarBot: false })
                bridge.SaveFuel();

            if (bridge.isOnGetCarBot)
            {
                bridge.isOnGetCarBot = false;
                CallAfter(ReturnToTraffic, RemoveCarBot);
            }
        }

        if (Screen is { } screen)
        {
            screen.Object.Active = true;
            screen.playerIngameUI.Object.Active = true;
            screen.carIngameUI.Active = false;
        }

        SetActiveCarDamage(false);
        isOnGetCar = false;
        if (city != null)
            (city.isOnCar, city.carDrive) = (false, null);

        ShowOnMinimap(false);
        _Collection.OrNull()?.Enabled = false;
        PlayerSpawnController.instance.OrNull()?.carTrigger = null;

        city?.ResetCamCar();
        city?.SetDirectionRoutes(0.5f);
        city?.SetTargetFreeLookCam(false);
        if (city != null)
        {
            city.canDragCamera = false;
            city.camFreeLook.OrNull()?.Enabled = false;
        }

        if (Screen is { } hud)
            hud.canFlash = hud.lowEnergy = false;
    }

    /// <summary>
    /// Gives a traffic car back to the traffic. It touches only what is this car's own: the durability and the door
    /// button belong to another car when the player has moved on.
    /// </summary>
    public void RemoveCarBot()
    {
        CancelCalls();
        SetActiveCollider(false);
        isOnGetCar = false;
        if (currentCarBot != NoCarBot)
            TrafficSystem.Instance.OrNull()?.RemoveVehicle(currentCarBot);

        currentCarBot = NoCarBot;
        if (isTriggerEnter)
        {
            Screen?.CarDoorButton(false);
            Screen?.playerIngameUI.OrNull()?.OnHideAction();
            (isTriggerEnter, touching) = (false, 0);
        }

        var drive = Get<PN_CarController>();
        drive?.ResetCarDamage(false);
        ShowOnMinimap(false);
        if (Bridge is { } bridge && drive != null)
        {
            if (bridge._carController == drive)
                bridge.ResetDurability();

            drive.energy = drive.maxEnergy;
        }
    }

    /// <summary>Changes to the colliders for driving, or back. Going back also switches the wheels off.</summary>
    public void SetActiveCollider(bool isActive)
    {
        bodyCollider1?.Active = !isActive;
        bodyCollider2?.Active = isActive;
        frontTrigger?.Active = !isActive;
        if (!isActive)
            wheelCollider?.Active = false;
    }

    public void SetActiveCarDamage(bool isActive) => Get<PN_Damage>()?.Enabled = isActive;

    protected override void OnStart() => _character = CharacterIngameController.Instance.OrNull();

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOnGetCar || !IsPlayer(other) || touching++ > 0)
            return;

        isTriggerEnter = true;
        if (Screen is not { } screen)
            return;

        screen.CarDoorButton(true);
        if (screen.playerIngameUI.OrNull()?.carDoorBtn is { } button)
        {
            button.OnClick.Clear();
            button.OnClick.Add(OnGetCar);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || touching == 0 || --touching > 0)
            return;

        isTriggerEnter = false;
        Screen?.CarDoorButton(false);
    }

    private static bool IsPlayer(Collider other) => other.Object.GetInParents<CharacterMotor>() != null;

    private static void ShowCarControls()
    {
        if (Popups is not { } popups || Screen is not { } screen)
            return;

        screen.carIngameUI.Active = true;
        screen.nitroButton.OrNull()?.Active = true;
        screen.playerIngameUI.Object.Active = false;
    }

    /// <summary>
    /// The traffic lets go of the car. Taking over another car than last time counts as a new one: it comes with a
    /// sound body and a full tank.
    /// </summary>
    private void TakeFromTraffic(PN_CarController? drive)
    {
        Screen?.nitroButton.OrNull()?.Active = false;
        var traffic = TrafficSystem.Instance.OrNull();
        int index = traffic?.IndexOf(Object.Name) ?? NoCarBot;
        traffic?.StopDriving(index);
        if (index != currentCarBot)
        {
            Bridge?.ResetDurability();
            Bridge?.ResetEnergy();
            AchievementController.Instance.OrNull()?.UpdateAchievement(ACHIEVEMENT_TYPE.DRIVE_CAR);
        }

        currentCarBot = index;
        Popups?.SetDurabilityCarBot(0, false);
        if (drive != null)
            Screen?.UpdateFuelProgress(drive.energy, drive.maxEnergy);

        Bridge?.isOnGetCarBot = true;
    }

    /// <summary>Any car but a traffic car keeps its wear and its fuel in the save.</summary>
    private static void ShowOwnCarGauges(PN_CarController? drive)
    {
        Bridge?.isOnGetCarBot = false;
        Popups?.SetDurability(0, false);
        if (drive != null && DataManager.Instance.OrNull()?.CurrentCar is { } record)
            Screen?.UpdateFuelProgress(record.CurrentEnergy, drive.maxEnergy);
    }

    private void ShowDurabilityColour()
    {
        if (Screen is not { } screen)
            return;

        if (isCarBot)
            screen.DurabilityColorNotice(Bridge?.durabilityCarBot ?? 0, LocalConfig.maxDurabilityCarBot);
        else if (DataManager.Instance.OrNull()?.CurrentCar is { } record)
            screen.DurabilityColorNotice(record.Durability, LocalConfig.maxDurabilityCarPlayer);
    }

    private void ShowOnMinimap(bool value)
    {
        minimapMarker.OrNull()?.Active = value;
        minimapCamera.OrNull()?.Active = value;
    }
}
