using Pelnor.Kits;

/// <summary>
/// Puts the player into the city: at its start, again where it died after a revive, or at the hospital for a replay.
/// It picks the player's and the own car's templates from the save, and turns the player's death into the quest's
/// failure.
/// </summary>
public sealed class PlayerSpawnController : Component
{
    public const float DefaultRespawnSeconds = 4;

    /// <summary>Real seconds after a spawn before the route is drawn, and before the saved rounds are loaded.</summary>
    private const float RouteDelay = 0.25f, RouteShowDelay = 1.5f, AmmoDelay = 1.5f;

    private const long DeathVibration = 200;

    public Template? playerTemplate, carTemplate;

    /// <summary>The car made when the save's car has no template.</summary>
    public Template? tempCar;

    /// <summary>Where the player starts, and where a replay starts.</summary>
    public Transform? spawnPoint, hospitalPoint;

    public Vector3 lastDeadPoint;

    /// <summary>Seconds after a death before the quest fails and the body is hidden.</summary>
    public float respawnTimer = DefaultRespawnSeconds;

    /// <summary>Raised at every spawn of the player.</summary>
    public Action? OnReloadGame;

    public CharacterIngameController? character;

    public SceneObject? currentPlayer, oldPlayer;

    /// <summary>The motor of <see cref="currentPlayer"/>, whose health says when it dies.</summary>
    public CharacterMotor? currentController;

    /// <summary>The car made last, and the own car that a recall moves.</summary>
    public SceneObject? currentCar, oldCar;

    /// <summary>The door of the car that the player sits in, if any.</summary>
    public CarPlayerTrigger? carTrigger;

    private CharacterHealth? wiredHealth;
    private Action<CharacterHealth>? onDeath;

    public static PlayerSpawnController? instance { get; private set; }

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    /// <summary>Takes up the player that the scene holds, or makes one at the start.</summary>
    public void FindPlayer(Transform? pointToSpawn)
    {
        if (Scenes.Find<CharacterMotor>() is { } present)
        {
            (currentPlayer, currentController) = (present.Object, present);
            var at = pointToSpawn.OrNull()?.Position ?? present.Transform.Position;
            WireDeath(present.Object, () => OnCharacterDead(present.Object, currentCar, at));
            return;
        }

        if (!currentPlayer.Exists() && playerTemplate != null && spawnPoint.Exists())
            SpawnAtPoint(spawnPoint.Position);
    }

    public void SetSpawnPoint(Transform newSpawnPoint) => spawnPoint = newSpawnPoint;

    public void SetPlayerTemplate(Template template) => playerTemplate = template;

    /// <summary>The character chosen in the garage, or the first.</summary>
    public void SetPlayerTemplate()
    {
        var data = DataManager.Instance.OrNull();
        playerTemplate = data?.GetCharacter(data._player.currentCharacter)?.Source ?? data?.GetCharacter(1)?.Source;
    }

    /// <summary>The car chosen in the garage, or the stand-in.</summary>
    public void SetCarTemplate()
    {
        var data = DataManager.Instance.OrNull();
        carTemplate = data?.GetCar(data._player.currentCar)?.Source ?? tempCar;
    }

    /// <summary>Makes the player anew at a point. A revive goes on with the quest; a replay starts it over.</summary>
    public void SpawnAtPoint(Vector3 targetPoint, bool isRevive = false, bool isReplay = false)
    {
        if (playerTemplate == null)
            return;

        oldPlayer.OrNull()?.Destroy();
        var spawned = playerTemplate.Instantiate(targetPoint, Quaternion.Identity);
        currentPlayer = oldPlayer = spawned;
        currentController = spawned.Get<CharacterMotor>();
        spawned.Active = true;
        FillCityLinks(spawned);
        PlayerKitHooks.BindPlayer(spawned);
        WireDeath(spawned, () => OnCharacterDead(spawned, currentCar, targetPoint));
        OnReloadGame?.Invoke();
        Tweens.DelayedCall(RouteDelay, () => character.OrNull()?.SetDirectionRoutes(RouteShowDelay));
        ShowControls();
        Tweens.DelayedCall(AmmoDelay, () => character.OrNull()?.SetAmmo());

        if (isReplay && !isRevive)
        {
            QuestManager.Ins.OrNull()?.ClearLastQuest(clearStep: false);
        }
        else if (!isReplay && !isRevive)
        {
            character.OrNull()?.SpawnCar();
            QuestManager.Ins.OrNull()?.SetUpQuest();
        }

        if (CitizenController.Instance.OrNull() is { isInit: false } citizens)
            citizens.InitCitizen();
    }

    /// <summary>The player has died: the quest fails, and the body is hidden a few seconds later.</summary>
    public void OnCharacterDead(SceneObject deadCharacter, SceneObject? _car, Vector3 pointToSpawn)
    {
        Pelnor.Vibration.Vibrate(DeathVibration);

        oldCar = _car;
        lastDeadPoint = deadCharacter.Transform.Position;
        Screen?.minimapRenderer.OrNull()?.Object.Active = false;
        Screen?.tutorialUI.OrNull()?.DisableTutorial();
        Screen?.CarDoorButton(false);
        if (QuestManager.Ins.OrNull() is { } quests)
            StartRoutine(quests.OnFailQuest(respawnTimer));

        Tweens.DelayedCall(respawnTimer, () => currentPlayer.OrNull()?.Active = false);
    }

    public void ShowPlayer(bool isShow) => currentPlayer.OrNull()?.Active = isShow;

    /// <summary>Four metres behind a point, looking at it.</summary>
    public void SetPlayerPosition(Transform target)
    {
        if (!currentPlayer.Exists())
            return;

        currentPlayer.Transform.Position = target.Position - Vector3.Forward * 4;
        currentPlayer.Transform.LookAt(target.Position);
    }

    public void ClearItem()
    {
    }

    /// <summary>The equipped-item display forgets the last player's items and takes up the new one's.</summary>
    public void AddInventory()
    {
        EquippedItemIndicator.Instance.OrNull()?.SetUp();
        Screen?.weaponDisplay.OrNull()?.SetUp();
        if (Screen?.equipArea.OrNull() is { } area && currentPlayer.OrNull()?.Get<ItemManager>() is { } items)
            items.SetArea(area);

        Screen?.CheckWeaponDisplay();
    }

    /// <summary>Shows or hides the mouse pointer over the window.</summary>
    public void ShowCursor(bool value) => App.CursorVisible = value;

    /// <summary>Holds the mouse pointer in the window, or lets it go.</summary>
    public void LockCursor(bool value) => App.CursorLocked = value;

    /// <summary>Leaves of a body only what is seen: its meshes and its animation.</summary>
    public void DestroyPlayerComponents(SceneObject target)
    {
        foreach (var part in target.Subtree(includeInactive: true).SelectMany(body => body.Components).ToList())
        {
            if (part is not (MeshRenderer or Animator))
                part.DestroyComponent();
        }
    }

    protected override void OnStart()
    {
        if (instance.Exists())
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Object.Name += " Instance";
        SetPlayerTemplate();
        SetCarTemplate();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    private void FillCityLinks(SceneObject spawned)
    {
        if (character.OrNull() is not { } city)
            return;

        city._playerController = currentController;
        city.player = spawned.Transform;
        city.targetRotation = spawned.GetInChildren<TargetRotation>();
        city.spawnCenter = spawned.Transform;
        city.spawnAround = spawned.GetInChildren<SpawnAround>();
        city._playerInput = spawned.Get<PlayerInput>();
        city.DirectionalCombat = spawned.Get<DirectionalCombat>();
        city.DirectionalDetect = spawned.Get<DirectionalDetection>();

        // The character camera follows whoever was made last, and is the one that its lock-on aims.
        city.characterCamera.OrNull()?.Enabled = true;
        city._playerInput?.CharacterCamera = city.characterCamera.OrNull();
        city.SetTargetCharacter();
    }

    private void ShowControls()
    {
        if (Screen is not { } screen)
            return;

        screen.Object.Active = true;
        screen.UIControll(true);
        screen.playerIngameUI.OrNull()?.SpawnInventory();
        AddInventory();
        screen.playerIngameUI.OrNull()?.joystick.OrNull()?.Init();
    }

    /// <summary>One death wiring at a time: the previous player's is taken off.</summary>
    private void WireDeath(SceneObject spawned, Action died)
    {
        if (wiredHealth != null && onDeath != null)
            wiredHealth.Died.Remove(onDeath);

        wiredHealth = spawned.Get<CharacterHealth>();
        onDeath = _ => died();
        wiredHealth?.Died.Add(onDeath);
    }
}
