/// <summary>
/// The heads-up display's on-foot set of controls: the stick, the action button, the buttons for getting into
/// and calling the car, and the weapon inventory.
/// </summary>
public sealed class PlayerIngameUI : PopupBase
{
    /// <summary>Seconds between calling the car and pointing the camera at it, and how long it points.</summary>
    private const float BeforeNotice = 0.5f, NoticeSeconds = 2;

    /// <summary>Shown while the player stands in a trigger that offers an action.</summary>
    public SceneObject? actionBtn;

    /// <summary>The weapon inventory is made anew from this at each spawn of the player.</summary>
    public Template? inventoryTemplate;

    public SceneObject? Inventory;

    /// <summary>Gets into the car that the player stands beside.</summary>
    public Button? carDoorBtn;

    /// <summary>The objective arrow, taken from the screen whenever this set is switched on.</summary>
    public UIArrow? arrow;

    /// <summary>Where the lock-on marks are drawn.</summary>
    public Widget? aimCanvas;

    /// <summary>Shown once the car has been left far behind.</summary>
    public Button? recallCarBtn;

    public CharacterJoystick? joystick;

    /// <summary>The own car may be called.</summary>
    public bool isCanSpawn = true;

    private static UIIngame? Screen => UIManager.Instance.OrNull()?.Ingame.OrNull();

    public void OnShowAction() => actionBtn?.Active = true;

    /// <summary>Leaving a talk also stops the hints that were waiting for it.</summary>
    public void OnHideAction()
    {
        actionBtn?.Active = false;
        if (CharacterIngameController.Instance.OrNull() is { actionType: ActionType.Chat })
            Screen?.tutorialUI.OrNull()?.StopIE();
    }

    public void OpenMark() => arrow?.Object.Active = true;

    public void CloseMark() => arrow?.Object.Active = false;

    /// <summary>Replaces the weapon inventory with a new one that covers the panel.</summary>
    public void SpawnInventory()
    {
        Inventory.OrNull()?.Destroy();
        Inventory = null;
        if (inventoryTemplate == null)
            return;

        Inventory = inventoryTemplate.Instantiate(Transform);
        if (Inventory.Transform is UiRect rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            (rect.AnchoredPosition, rect.ExtraSize) = (Vector2.Zero, Vector2.Zero);
        }

        Inventory.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Calls the own car to the player, then for a moment turns the camera to it. Calls within that moment are
    /// refused.
    /// </summary>
    public void RecallCar()
    {
        if (!isCanSpawn || CharacterIngameController.Instance.OrNull() is not { } city)
            return;

        city.SpawnCar();
        StartRoutine(DirectionNotice(city));
    }

    public void CheckToControllMark()
    {
    }

    public void ResetInventory()
    {
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        var screen = Screen;
        arrow = screen?.arrowUI;
        arrow?.Object.Active = true;
        screen?.hudUI?.Object.Active = true;
        screen?.carIngameUI.Active = false;
        actionBtn?.Active = false;
        isCanSpawn = true;
    }

    protected override void ShowCompleted() => StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);

    protected override void OnStart() => recallCarBtn?.OnClick.Add(RecallCar);

    /// <summary>Turns the camera to the car that was called, and points at it.</summary>
    private Steps DirectionNotice(CharacterIngameController city)
    {
        var car = city.spawnController.OrNull()?.currentCar.OrNull()?.Transform ?? city.playerCar.OrNull();
        if (car == null)
            yield break;

        isCanSpawn = false;
        yield return Wait.Seconds(BeforeNotice);
        if (car.Exists())
        {
            city.TargetLock(car);
            city.targetRotation.OrNull()?.target = car;
            city.SpawnDirection();
        }

        yield return Wait.Seconds(NoticeSeconds);
        isCanSpawn = true;
        city.RemoveTargetLock();
    }
}
