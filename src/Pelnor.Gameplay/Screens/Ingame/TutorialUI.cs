/// <summary>
/// The overlay of hints on the heads-up display: a dark panel with copies of the controls, one of which shows with a
/// hand on it. Tapping a copy, or waiting, closes it.
/// </summary>
public sealed class TutorialUI : Component
{
    /// <summary>Seconds for which a hint shows before it closes itself.</summary>
    public const float ShowSeconds = 10;

    /// <summary>Seconds from a tutorial quest's arrival to its hint.</summary>
    private const float TutorialDelay = 1.5f, LockOnDelay = 0.2f, RollDelay = 0.5f;

    /// <summary>km/h above which the car driven counts as moving.</summary>
    private const float Moving = 0.01f;

    /// <summary>A hint shows, and the time to its closing runs.</summary>
    public bool isShow;

    /// <summary>Seconds left before the hint closes. A hint that opens goes on from what the last one left.</summary>
    public float timeCount = ShowSeconds;

    public SceneObject? handPrefab;

    /// <summary>The overlay, its dark background, the copy of the driving controls and the copy of the weapons.</summary>
    public SceneObject? tutorialPanel, bgImage, controllerPanel, inventoryPanel;

    public Button? recallCarBtn, rollBtn, lockOnBtn, actionBtn, gasBtn, switchWeaponLeftBtn, switchWeaponRightBtn;

    /// <summary>How far the driving hint has gone.</summary>
    public bool isCarTut;

    public int carStep;

    public bool canStop;

    public QuestManager? _quest;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private IEnumerable<Button?> Copies =>
        [recallCarBtn, rollBtn, lockOnBtn, actionBtn, gasBtn, switchWeaponLeftBtn, switchWeaponRightBtn];

    /// <summary>Closes the overlay, and lets play go on whether or not it was open.</summary>
    public void DisableTutorial()
    {
        isShow = false;
        if (City is { } city)
        {
            city.isTutorial = false;
            city.ResetIdleTime();
        }

        tutorialPanel?.Active = false;
        bgImage?.Active = false;
        controllerPanel?.Active = false;
        inventoryPanel?.Active = false;
        foreach (var copy in Copies)
            copy.OrNull()?.Object.Active = false;

        Clock.TimeScale = 1;
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
    }

    /// <summary>
    /// Where a tutorial quest's arrival asks for its hint. The quests teach by what they ask, so this shows nothing;
    /// <see cref="SetTutorial"/> holds the hints, should a quest ever want them.
    /// </summary>
    public void CoroutineTutorial()
    {
    }

    /// <summary>Where a tutorial delivery's start asks for the pedal's hint; as above, <see cref="IECarTut"/>.</summary>
    public void CoroutineTutorialCar(float time)
    {
    }

    public void StopIE() => StopAllRoutines();

    public void TutLockTarget(float time) => ShowAfter(time, lockOnBtn);

    public void TutRoll() => ShowAfter(RollDelay, rollBtn);

    public void EnablePanel()
    {
        tutorialPanel?.Active = true;
        bgImage?.Active = true;
        handPrefab?.Active = true;
    }

    public void HideTutorial() => tutorialPanel?.Active = false;

    public bool CheckCarMove() => CarController.Instance.OrNull()?._carController.OrNull() is { speed: > Moving };

    public void BuyCarTut() => _ = CurrentRecord();

    /// <summary>The hint for the step that a tutorial quest has reached; none for a quest that is no tutorial.</summary>
    public Steps SetTutorial()
    {
        if (CurrentRecord() is not { IsTutorial: true })
            yield break;

        DisableTutorial();
        yield return Wait.Seconds(TutorialDelay);
        StateController.Ins.OrNull()?.ChangeState(GameState.Tutorial);
        isShow = true;
        if (City is { } city)
        {
            city.isTutorial = true;
            city.ResetIdleTime();
        }

        var quest = _quest.OrNull() ?? QuestManager.Ins.OrNull();
        bool firstStep = quest?.questStep <= 1;
        bool shown = quest?.currentQuest?.id switch
        {
            1 or 8 or 10 => Point(firstStep ? actionBtn : lockOnBtn),
            3 => ShowWeaponStep(firstStep, WeaponCustomType.MeleeWeapon, switchWeaponRightBtn),
            5 => ShowWeaponStep(firstStep, WeaponCustomType.Pistol, switchWeaponLeftBtn),
            4 => Point(firstStep ? actionBtn : recallCarBtn),
            2 or 6 or 7 or 9 or 11 when firstStep => Point(actionBtn),
            _ => false,
        };
        if (quest?.currentQuest?.id == 4 && !firstStep)
            isCarTut = true;

        // A step with nothing to try, or whose control is not there, shows no empty overlay.
        if (shown)
            EnablePanel();
        else
            DisableTutorial();
    }

    /// <summary>Shows the pedal to a player who sits still in the car once the delay is over.</summary>
    public Steps IECarTut(float time)
    {
        DisableTutorial();
        yield return Wait.Seconds(time);
        if (CarController.Instance.OrNull()?._carController.OrNull() is { gasInput: not 0 } || CheckCarMove())
        {
            StopIE();
            yield break;
        }

        isShow = true;
        tutorialPanel?.Active = true;
        bgImage?.Active = true;
        controllerPanel?.Active = true;
        handPrefab?.Active = true;
        Point(gasBtn);
        carStep = 1;
        isCarTut = false;
    }

    protected override void OnStart()
    {
        foreach (var copy in Copies)
            copy?.OnClick.Add(DisableTutorial);

        _quest = QuestManager.Ins.OrNull();
    }

    protected override void OnFrame()
    {
        if (!isShow)
            return;

        timeCount -= Clock.DeltaTime;
        if (timeCount > 0)
            return;

        DisableTutorial();
        timeCount = ShowSeconds;
    }

    private static CustomQuestSave? CurrentRecord() =>
        DataManager.Instance.OrNull() is { } data ? data.GetQuest(data._player.currentQuest) : null;

    /// <summary>The weapon to change to, or the lock-on once it is in hand.</summary>
    private bool ShowWeaponStep(bool firstStep, WeaponCustomType wanted, Button? switchTo)
    {
        if (firstStep)
            return Point(actionBtn);

        if (City?.equippedItem?.weaponType == wanted)
        {
            ShowAfter(LockOnDelay, lockOnBtn);
            return lockOnBtn.Exists();
        }

        inventoryPanel?.Active = switchTo.Exists();
        return Point(switchTo);
    }

    private void ShowAfter(float seconds, Button? copy) => Tweens.DelayedCall(seconds, () =>
    {
        if (!copy.Exists())
            return;

        isShow = true;
        EnablePanel();
        Point(copy);
    });

    /// <summary>Shows one copy, with the hand on it; false when there is no such copy.</summary>
    private bool Point(Button? copy)
    {
        if (copy.OrNull() is not { } button)
            return false;

        button.Object.Active = true;
        if (handPrefab.OrNull() is { } hand)
        {
            hand.Active = true;
            hand.Transform.SetParent(button.Transform);
            if (hand.Transform is UiRect placed)
                placed.AnchoredPosition = Vector2.Zero;
        }

        return true;
    }
}
