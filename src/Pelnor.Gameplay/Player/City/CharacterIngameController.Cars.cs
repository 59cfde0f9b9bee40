using PN.Parking;

// Calling the own car, getting out by force, and the start of a quest that is driven.
public sealed partial class CharacterIngameController
{
    public const string NoRoomForCar = "Can't Spawn Car Here! Find Another Location!";

    /// <summary>The framing of the car camera for a quest's own car.</summary>
    public const float UniqueCarCameraDistance = 4, UniqueCarCameraHeight = 2;

    /// <summary>The yaw in degrees at which an arena's car starts.</summary>
    private const float ArenaYaw = -192;

    private const float TransitionSeconds = 0.5f, MissionStartDelay = 1;

    /// <summary>Metres above the own car at which the guidance arrow hovers.</summary>
    private const float ArrowHeight = 3;

    public Template? arrowDirectionTemplate;
    public SceneObject? arrowDirection;

    /// <summary>
    /// Calls the own car to a free place beside the player: the one that is still about is moved there, or a new one
    /// is made.
    /// </summary>
    public void SpawnCar()
    {
        if (spawnAround.OrNull()?.pointCanSpawn is not { } point || !point.Exists())
        {
            UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(NoRoomForCar, 3);
            return;
        }

        var spawner = spawnController.OrNull();
        if (spawner?.oldCar.OrNull() is { } old)
        {
            old.Transform.Position = point.Position;
            return;
        }

        if (spawner?.carTemplate is not { } template)
            return;

        var car = template.Instantiate(point.Position, Quaternion.Identity);
        spawner.currentCar = car;
        FitToCurrentCar(car);
        AdoptOwnCar(car);
    }

    /// <summary>Takes away a quest's own car, and calls the player's own instead.</summary>
    public void RemoveUniqueCar()
    {
        if (!uniqueCar.Exists())
            return;

        uniqueCar.Destroy();
        uniqueCar = null;
        SpawnCar();
    }

    public void ForceGetOffCar()
    {
        if (!carDrive.Exists())
            return;

        if (carDrive.Get<CarPlayerTrigger>() is { } door)
        {
            door.OnGetOff();
            return;
        }

        RemoveParentPlayer();
        OnShowCharacter(true, null);
    }

    /// <summary>A driven quest begins: behind a fade, the player is put into the quest's car.</summary>
    public void TransitionOnCar()
    {
        if (Singleton<UITransition>.Instance.OrNull() is { } fade)
            fade.ShowTransition(BeginDrivenQuest, TransitionSeconds);
        else
            BeginDrivenQuest();
    }

    /// <summary>Puts the player, the giver and the objective into a new car for the quest.</summary>
    public void PlayerGetOnCarTransition()
    {
        var quests = _questManager.OrNull() ?? QuestManager.Ins.OrNull();
        StateController.Ins.OrNull()?.ChangeState(GameState.CutScene);
        characterCamera.OrNull()?.MainTarget = player;
        (npcOBJ, sub_OBJ) = (FindNPC(), FindObjective());
        var standing = player.OrNull()?.Position ?? Vector3.Zero;

        carDrive.OrNull()?.Get<CarPlayerTrigger>()?.RemoveCarBot();
        var spawner = spawnController.OrNull();
        spawner?.oldCar.OrNull()?.Destroy();
        RemoveDirection();

        if (QuestCar(quests, spawner, standing) is not { } car)
            return;

        if (spawner != null)
            spawner.currentCar = car;

        // A quest's car is dressed before anything takes it up.
        OnCarLoaded?.Invoke(car);
        AdoptOwnCar(car, announce: false);
        foreach (var rider in new[] { npcOBJ, sub_OBJ, player?.Object })
        {
            if (!rider.Exists())
                continue;

            rider.Active = false;
            rider.Transform.Position = car.Transform.Position;
            rider.Transform.SetParent(car.Transform);
        }

        car.Get<CarPlayerTrigger>()?.OnGetCar();
        BlockControlsForQuest(quests?.currentQuest);
        if (Screen is { } screen)
        {
            screen.SetShow();
            screen.hudUI.OrNull()?.Object.Active = true;
            screen.hudUI.OrNull()?.SetQuestNotice();
        }
    }

    /// <summary>The first quest object that is a giver; none when a missing entry comes first.</summary>
    public SceneObject? FindNPC() => FirstQuestObjectWith<BotTriggerAction>();

    public SceneObject? FindObjective() => FirstQuestObjectWith<ObjectiveQuest>();

    /// <summary>Hangs the guidance arrow over the own car.</summary>
    public void SpawnDirection()
    {
        if (!playerCar.Exists() || arrowDirection.Exists() || arrowDirectionTemplate == null)
            return;

        arrowDirection = arrowDirectionTemplate.Instantiate(
            playerCar.Position + Vector3.Up * ArrowHeight, Quaternion.Euler(90, 0, 0));
        arrowDirection.Transform.SetParent(playerCar);
    }

    public void RemoveDirection()
    {
        arrowDirection.OrNull()?.Destroy();
        arrowDirection = null;
    }

    /// <summary>The top speed and pull of the car chosen in the garage.</summary>
    private static void FitToCurrentCar(SceneObject car)
    {
        if (DataManager.Instance.OrNull()?.CurrentCar is not { } record || car.Get<PN_CarController>() is not { } drive)
            return;

        drive.SetMaxSpeed(record.BaseSpeed);
        drive.engineTorque = record.BaseAccel * LocalConfig.baseAccel / 100;
    }

    /// <summary>Makes a new car the own car: recorded, pointed at, dressed and followed.</summary>
    /// <param name="announce">Raises <see cref="OnCarLoaded"/>, which dresses the car.</param>
    private void AdoptOwnCar(SceneObject car, bool announce = true)
    {
        spawnController.OrNull()?.oldCar = car;
        playerCar = car.Transform;
        targetRotation.OrNull()?.target = car.Transform;
        if (announce)
            OnCarLoaded?.Invoke(car);

        camCarFollow.OrNull()?.target = playerCar;
    }

    private SceneObject? QuestCar(QuestManager? quests, PlayerSpawnController? spawner, Vector3 standing)
    {
        var quest = quests?.currentQuest;
        var type = quests?.currentQuestType ?? QuestType.NONE;
        if (type is not (QuestType.Deliver or QuestType.Race or QuestType.Arena))
            return spawner?.carTemplate?.Instantiate(standing, Quaternion.Identity);

        var start = quest?.questStartLocation ?? standing;
        SceneObject? car;
        if (quest?.uniqueCar is { } unique)
        {
            car = uniqueCar = unique.Instantiate(start, Quaternion.Identity);
            FrameCar(UniqueCarCameraDistance, UniqueCarCameraHeight);
        }
        else
        {
            car = spawner?.carTemplate?.Instantiate(start, Quaternion.Identity);
        }

        if (type == QuestType.Arena)
            car?.Transform.Rotation = Quaternion.Euler(0, ArenaYaw, 0);

        return car;
    }

    private void BlockControlsForQuest(Quest? quest)
    {
        if (Screen is not { } screen)
            return;

        if (quest is { type: QuestType.Arena, isOffButton: true })
        {
            screen.btnGetOutCar.OrNull()?.Active = false;
            screen.blockClick.OrNull()?.Active = true;
        }
        else if (quest?.type == QuestType.Deliver)
        {
            screen.blockClick.OrNull()?.Active = true;
        }
    }

    private void BeginDrivenQuest()
    {
        PlayerGetOnCarTransition();
        UIManager.Instance.OrNull()?.Ingame.OrNull()?.hudUI.OrNull()?.mainQuest.OrNull()?.Active = false;
        if (QuestManager.Ins.OrNull() is { currentQuestType: QuestType.Race } quests)
            quests.CheckActionInteract(QuestType.Race);

        Tweens.DelayedCall(MissionStartDelay, () => Screen?.OnStartMission());
    }

    private SceneObject? FirstQuestObjectWith<T>() where T : class
    {
        foreach (var thing in (_questManager.OrNull() ?? QuestManager.Ins.OrNull())?.questObject ?? [])
        {
            if (!thing.Exists())
                return null;
            if (thing.Get<T>() != null)
                return thing;
        }

        return null;
    }
}
