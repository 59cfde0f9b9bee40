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

    /// <summary>Metres above the player or the car, whichever is higher, from which the ground is looked for.</summary>
    private const float GroundSearchHeight = 2.5f;

    /// <summary>Metres below the ground under which the feet are left alone: a step or a kerb is no fall.</summary>
    private const float SunkenFeet = 0.05f;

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

    /// <summary>
    /// The player's colliders in the car's triggers, once for each trigger: it has a door and a nose. A collider that
    /// dies or is switched off sends no exit, so those are dropped when seen.
    /// </summary>
    private readonly List<Collider> touching = [];

    /// <summary>The hand-back to the traffic is waiting for its time.</summary>
    private bool returnPending;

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
        returnPending = false;
        var city = _character = _character.OrNull() ?? CharacterIngameController.Instance.OrNull();
        touching.Clear();
        isTriggerEnter = false;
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

    /// <summary>
    /// The player rides wherever it stood when it got in, so one who boarded a car still in the air, or who leaves
    /// one lying on its roof, would step out under the ground and fall through the world. Such a player is lifted
    /// onto whatever lies under its feet; one already above it stays where it is.
    /// </summary>
    private void StandOnTheGround(Transform player)
    {
        var feet = player.Position;
        var from = feet with { Y = MathF.Max(feet.Y, Transform.Position.Y) + GroundSearchHeight };
        var solids = player.Get<CharacterMotor>()?.Solids ?? LayerMask.All;
        var filter = new QueryFilter { Layers = solids, Ignore = Transform };
        if (Physics.Raycast(from, -Vector3.Up, out var ground, from.Y - feet.Y, filter)
            && ground.Point.Y - feet.Y > SunkenFeet)
        {
            player.Position = feet with { Y = ground.Point.Y };
        }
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
        if (city?.player.OrNull() is { } player)
            StandOnTheGround(player);

        if (Bridge is { } bridge)
        {
            bridge.ChangeEngine(false);
            if (bridge._carController.OrNull() is { isCarBot: false })
                bridge.SaveFuel();

            if (bridge.isOnGetCarBot)
            {
                bridge.isOnGetCarBot = false;
                returnPending = true;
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
    public void RemoveCarBot() => HandBack(askTraffic: true);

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

    protected override void OnPhysicsStep()
    {
        if (touching.Count > 0 && ForgetVanished() && touching.Count == 0)
            LeaveDoor(onlyIfOffered: true);
    }

    protected override void OnDisabled()
    {
        // Put away by the traffic before its time: the hand-back finishes now, and never reaches the car that the
        // traffic makes of it next.
        if (returnPending && IsParkedByTraffic())
            HandBack(askTraffic: false);

        // A car put away while the player stands at it takes its door button with it, unless another car's holds it.
        touching.Clear();
        if (isTriggerEnter)
            LeaveDoor(onlyIfOffered: true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Nobody gets into a chaser.
        if (isOnGetCar || !IsPlayer(other) || Get<PN_CarController>() is { isCarAI: true })
            return;

        ForgetVanished();
        touching.Add(other);
        if (touching.Count > 1)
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
        if (touching.Remove(other) && touching.Count == 0)
            LeaveDoor(onlyIfOffered: false);
    }

    private static bool IsPlayer(Collider other) => other.Object.GetInParents<CharacterMotor>() != null;

    /// <summary>Ends a takeover.</summary>
    /// <param name="askTraffic">Otherwise the traffic has put the car away already.</param>
    private void HandBack(bool askTraffic)
    {
        CancelCalls();
        returnPending = false;
        SetActiveCollider(false);
        isOnGetCar = false;
        if (askTraffic && currentCarBot != NoCarBot)
            TrafficSystem.Instance.OrNull()?.RemoveVehicle(currentCarBot);

        currentCarBot = NoCarBot;
        if (isTriggerEnter)
        {
            Screen?.CarDoorButton(false);
            Screen?.playerIngameUI.OrNull()?.OnHideAction();
            isTriggerEnter = false;
            touching.Clear();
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

    /// <summary>Drops the colliders that have died or gone dark since they entered; true when any went.</summary>
    private bool ForgetVanished() => touching.RemoveAll(static collider => !collider.Exists() || !collider.IsRunning) > 0;

    /// <summary>
    /// The player is no longer at the door. A player who vanished may stand at another car's door by now, whose
    /// button is then left alone.
    /// </summary>
    private void LeaveDoor(bool onlyIfOffered)
    {
        isTriggerEnter = false;
        var button = Screen?.playerIngameUI.OrNull()?.carDoorBtn;
        if (!onlyIfOffered || button == null || button.OnClick.Contains(OnGetCar))
            Screen?.CarDoorButton(false);
    }

    private bool IsParkedByTraffic() =>
        TrafficSystem.Instance.OrNull()?.Vehicles is { } vehicles && currentCarBot >= 0 && currentCarBot < vehicles.Count
        && vehicles[currentCarBot].Object == Object && vehicles[currentCarBot].State == TrafficVehicleState.Parked;

    private void ShowOnMinimap(bool value)
    {
        minimapMarker.OrNull()?.Active = value;
        minimapCamera.OrNull()?.Active = value;
    }
}
