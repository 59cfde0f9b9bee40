using Pelnor.Kits;

/// <summary>
/// The hub through which the game reaches the player in the city: the character, the own car and the car driven
/// now, and the two cameras that follow them. Its cars, hints, ammunition and route are in files of their own.
/// </summary>
public sealed partial class CharacterIngameController : Singleton<CharacterIngameController>
{
    /// <summary>Metres from the camera's subject at which a left-behind own car is taken away.</summary>
    public const int CarLeftBehind = 20;

    /// <summary>The car camera's framing on foot and for most cars.</summary>
    public const float CarCameraDistance = 2.85f, CarCameraHeight = 1.14f;

    /// <summary>km/h from which the free look lets go of a driven car.</summary>
    private const float FreeLookLetGo = 0.01f;

    public PlayerSpawnController? spawnController;

    /// <summary>Both live on the main camera; one of them is switched on at a time.</summary>
    public ThirdPersonCamera? characterCamera;

    public CameraFollow? camCarFollow;

    public Transform? mainCamera;
    public Camera? mainCam;

    public FreeLookCamera? camFreeLook;

    /// <summary>The player is looking round, so the car camera stands by.</summary>
    public bool canDragCamera;

    public CharacterMotor? _playerController;
    public PlayerInput? _playerInput;

    /// <summary>The melee parts of the player, filled at each spawn.</summary>
    public DirectionalDetection? DirectionalDetect;

    public DirectionalCombat? DirectionalCombat;

    /// <summary>The player's pointer to the own car, and where the own car may be called to.</summary>
    public TargetRotation? targetRotation;

    public SpawnAround? spawnAround;

    public QuestManager? _questManager;

    /// <summary>The player character, and the own car.</summary>
    public Transform? player, playerCar;

    /// <summary>The car that the player drives now, and the last one that the player got into.</summary>
    public SceneObject? carDrive, lastCar;

    /// <summary>A quest's own car while there is one.</summary>
    public SceneObject? uniqueCar;

    /// <summary>Where a side quest is taken up; the level controllers set it.</summary>
    public SceneObject? acceptPoint;

    /// <summary>The quest's giver and its objective, which ride along in a quest's car.</summary>
    public SceneObject? npcOBJ, sub_OBJ;

    public ActionType actionType;

    /// <summary>The player sits in a car.</summary>
    public bool isOnCar;

    /// <summary>A fight, a talk or a tutorial is under way.</summary>
    public bool isCombat, isDialog, isTutorial;

    /// <summary>A city side quest, or an on-road one, is under way.</summary>
    public bool isMinigame, isSideQuest;

    /// <summary>Seconds spent in the trigger that the player stands in.</summary>
    public float timeTriggerStay;

    /// <summary>Whole metres between the own car and the camera's subject, when last measured.</summary>
    public int carDistance;

    /// <summary>A car of the player's has been created. Whoever creates one raises this.</summary>
    public Action<SceneObject>? OnCarLoaded;

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    private static PlayerIngameUI? OnFoot => Screen?.playerIngameUI.OrNull();

    /// <summary>The city has loaded: the player appears, and the traffic starts.</summary>
    public void SetUp()
    {
        Screen?.ClearData();
        _questManager = QuestManager.Ins.OrNull();
        camCarFollow = mainCamera.OrNull()?.Object.GetInParents<CameraFollow>() ?? camCarFollow;
        characterCamera = mainCamera.OrNull()?.Get<ThirdPersonCamera>() ?? characterCamera;
        if (characterCamera.Exists())
        {
            characterCamera.MainTargetChanged.Remove(TrackPosition);
            characterCamera.MainTargetChanged.Add(TrackPosition);
        }

        OnSpawnCharacter(spawnController.OrNull()?.spawnPoint);
        AudioListenerTarget.LookTarget(characterCamera.OrNull()?.Transform);
        TrafficSystemManager.Instance.OrNull()?.InitTrafficSystem();
        SetHighlightListItems();
    }

    public void OnSpawnCharacter(Transform? pointToSpawn)
    {
        spawnController.OrNull()?.FindPlayer(pointToSpawn);
        camCarFollow.OrNull()?.Enabled = false;
    }

    /// <summary>
    /// Shows the player on foot, followed by the character camera, or hides the player in a car that the car
    /// camera then follows.
    /// </summary>
    /// <param name="target">What the player is put under, and what the cameras follow while it is hidden.</param>
    public void OnShowCharacter(bool isShow, Transform? target)
    {
        if (player.Exists())
        {
            player.Object.Active = isShow;
            player.SetParent(target);
        }

        var followed = isShow ? player : target;
        if (camCarFollow.Exists())
            (camCarFollow.Enabled, camCarFollow.target) = (!isShow, followed);

        if (characterCamera.Exists())
        {
            (characterCamera.Enabled, characterCamera.MainTarget) = (isShow, followed);
            if (isShow)
                characterCamera.Snap();
        }

        AchievementController.Instance.OrNull()?.UpdatePosition(characterCamera.OrNull()?.MainTarget);
    }

    /// <summary>Whatever the character camera follows is where the player is, for the achievements.</summary>
    private static void TrackPosition(Transform? target) => AchievementController.Instance.OrNull()?.UpdatePosition(target);

    /// <summary>Takes the player character out from under the car that it sat in.</summary>
    public void RemoveParentPlayer() => player.OrNull()?.SetParent(null);

    public void ResetCamCar() => FrameCar(CarCameraDistance, CarCameraHeight);

    /// <summary>Metres behind and above the car at which the car camera follows it.</summary>
    public void FrameCar(float distance, float height)
    {
        if (camCarFollow.Exists())
            (camCarFollow.distance, camCarFollow.height) = (distance, height);
    }

    /// <summary>Switches on every component of the player that can be switched.</summary>
    public void EnableAllComponents()
    {
        if (player.Exists())
        {
            foreach (var component in player.Object.Components)
                component.Enabled = true;
        }
    }

    /// <summary>The character camera follows the player's body again, which stands upright.</summary>
    public void SetTargetCharacter()
    {
        if (Scenes.Find<PlayerCollision>() is not { } body)
            return;

        body.Transform.Rotation = Quaternion.Euler(0, body.Transform.Euler.Y, 0);
        characterCamera.OrNull()?.MainTarget = body.Transform;
        AchievementController.Instance.OrNull()?.UpdatePosition(body.Transform);
    }

    /// <summary>While a car is driven, the free look may circle it.</summary>
    public void SetTargetFreeLookCam(bool canSet)
    {
        if (canSet && carDrive.Exists() && camFreeLook.Exists())
            camFreeLook.Target = carDrive.Transform;
    }

    /// <summary>Turns the character camera to something, unless a fight or a talk has the view.</summary>
    public void TargetLock(Transform lockTarget)
    {
        if (!isCombat && !isDialog)
            characterCamera.OrNull()?.SetLockTarget(lockTarget);
    }

    public void RemoveTargetLock() => characterCamera.OrNull()?.RemoveLockTarget();

    public void OnPlayerLockAtQuest()
    {
    }

    /// <summary>Counts time in the trigger that the player stands in.</summary>
    public void OnPlayerTriggerStay() => timeTriggerStay += Clock.DeltaTime;

    public void OnPlayerExitTrigger() => timeTriggerStay = 0;

    protected override void HandleCreated()
    {
        base.HandleCreated();
        if (Instance == this)
            PlayerKitHooks.Install();
    }

    // The kit's rules name this city: a later scene, or a later launch in the same process, must not inherit them.
    protected override void HandleQuit()
    {
        bool wasInstance = Instance == this;
        base.HandleQuit();
        if (wasInstance)
            PlayerKitHooks.Uninstall();
    }

    protected override void HandleDestroyed()
    {
        bool wasInstance = Instance == this;
        base.HandleDestroyed();
        if (wasInstance)
            PlayerKitHooks.Uninstall();
    }

    protected override void OnStart()
    {
        if (Screen?.freeLookControl is { } freeLook)
            freeLook.freeLook = camFreeLook;
    }

    protected override void OnPhysicsStep()
    {
        CheckCarDistance();
        ReleaseFreeLookWhileDriving();
        CheckIdle();
        // A key held is as much a sign of life as a finger on the screen: it drives, walks or fights.
        if (Input.Touches.Length > 0 || Input.AnyKeyHeld)
            ResetIdleTime();

        CountTowardsReward();
    }

    /// <summary>An own car left far behind is taken away, and may then be called again.</summary>
    private void CheckCarDistance()
    {
        if (!playerCar.Exists() || characterCamera.OrNull()?.MainTarget is not { } subject || !subject.Exists())
            return;

        carDistance = (int)Vector3.Distance(playerCar.Position, subject.Position);
        if (carDistance < CarLeftBehind)
            return;

        playerCar.Object.Destroy();
        playerCar = null;
        OnFoot?.recallCarBtn?.Object.Active = true;
        targetRotation.OrNull()?.DisableFX();
    }

    private void ReleaseFreeLookWhileDriving()
    {
        if (CarController.Instance.OrNull()?._carController.OrNull() is { speed: >= FreeLookLetGo }
            && camFreeLook is { Enabled: true } && camFreeLook.Exists())
        {
            canDragCamera = false;
            camFreeLook.Enabled = false;
        }
    }
}
