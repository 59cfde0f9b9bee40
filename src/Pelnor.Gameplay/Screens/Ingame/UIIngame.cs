using System.Globalization;

/// <summary>
/// The heads-up display of play. It has a car set and an on-foot set of controls, of which one is on at a time.
/// The car's gauges are in a file of their own.
/// </summary>
public sealed partial class UIIngame : PopupBase
{
    private const float WeaponDisplayFade = 0.5f;

    /// <summary>Real seconds after an announcement at which its banner flag is flipped back.</summary>
    private const float BannerNoticeSeconds = 10;

    public SceneObject carIngameUI = null!;
    public PlayerIngameUI playerIngameUI = null!;
    public TutorialUI? tutorialUI;

    /// <summary>The arrow that points to the objective.</summary>
    public UIArrow? arrowUI;

    public UIHUD? hudUI;

    /// <summary>Keeps the player's hands off while a sequence plays.</summary>
    public SceneObject? blockClick;

    public EquipmentDisplay? equipmentDisplay;
    public EquipArea? equipArea;

    /// <summary>Tells the city what the player holds.</summary>
    public HeldItemDisplay? weaponDisplay;
    public UiRect? gasRect;
    public SceneObject? btnGetOutCar;
    public FreeLookCamControl? freeLookControl;

    /// <summary>The countdown of a quest or level, and its text.</summary>
    public SceneObject? timer;

    public Label? timeTxt;

    /// <summary>Marks the achievements button while a reward waits to be claimed.</summary>
    public SceneObject? achievementNotice;

    /// <summary>Flipped by each announced task, and back a while later.</summary>
    public bool isOpenBanner;

    public SceneObject? nitroButton;

    private static CarController? Bridge => CarController.Instance.OrNull();

    private static UIManager Popups => UIManager.Instance;

    public static void GetOffCar()
    {
        Bridge?._carController.OrNull()?.Get<CarPlayerTrigger>()?.OnGetOff();
        CharacterIngameController.Instance.OrNull()?.RemoveParentPlayer();
    }

    public static void OnHorn() => AudioController.Instance.OrNull()?.Horn();

    public static void OnSettings() => Popups.ShowPopup<UISettings>();

    public static void OnRace()
    {
        AudioListenerTarget.LookTarget(Popups.Transform);
        GameController.Instance.OrNull()?.LoadSceneRace();
    }

    /// <summary>Shows or hides the whole screen, on foot.</summary>
    public void UIControll(bool value)
    {
        btnGetOutCar?.Active = true;
        arrowUI?.Object.Active = value;
        playerIngameUI.Object.Active = value;
        playerIngameUI.isCanSpawn = true;
        if (value)
        {
            Show();
            return;
        }

        tutorialUI.OrNull()?.DisableTutorial();
        Hide();
    }

    /// <summary>Hiding the button for getting into a car also makes it forget which car that was.</summary>
    public void CarDoorButton(bool value)
    {
        playerIngameUI.carDoorBtn?.Object.Active = value;
        if (!value)
            playerIngameUI.carDoorBtn?.OnClick.Clear();
    }

    public void SetWeapon(int value) => equipArea.OrNull()?.SelectSlot(value);

    public void CheckWeaponDisplay() => equipmentDisplay.OrNull()?.Refresh(WeaponDisplayFade);

    /// <summary>Marks the achievements button; on entering the city it also announces the last reward that waits.</summary>
    public void NoticeHandle(bool value, bool firstStart)
    {
        achievementNotice?.Active = value;
        if (value && firstStart && DataManager.Instance.GetLastAchievementUnlock() is { } waiting)
            SetUpNoticeHandle(waiting);
    }

    /// <summary>Toasts a task that has just been done, and marks the achievements button.</summary>
    public void SetUpNoticeHandle(AchievementModel achievement)
    {
        if (!achievement.Unlock)
        {
            NoticeHandle(false, false);
            return;
        }

        UIToast.Say(NoticeText(achievement));
        NoticeHandle(true, false);
        isOpenBanner = !isOpenBanner;
        Tweens.DelayedCall(BannerNoticeSeconds, BannerNoticeHandle);
    }

    /// <summary>The task's name with its progress, and for the kinds that count up to it, its goal.</summary>
    public static string NoticeText(AchievementModel achievement)
    {
        float current = achievement.Current;
        if (!UIAchievementItem.CountsUp(achievement.Type))
            return string.Format(CultureInfo.InvariantCulture, achievement.Name, current);

        int count = DataManager.Instance._player.achievementCount;
        float target = achievement.Target + Maths.RoundToInt(achievement.Scale * count);
        return string.Format(CultureInfo.InvariantCulture, achievement.Name, current, target);
    }

    public void BannerNoticeHandle() => isOpenBanner = !isOpenBanner;

    public void OnAchievement()
    {
        Popups.ShowPopup<UIAchievement>();
        FirebaseLogger.ClickButton("Achievement_button", _player.currentQuest);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        btnRepair.OrNull()?.Object.Get<ButtonReward>()?.CanUse ??= CarIsWorn;

        // It is also switched on without a show, and must not stay as its last hide left it.
        if (!isShowing)
            canvasGroup?.Alpha = 1;

        playerIngameUI.carDoorBtn?.Object.Active = false;
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
    }

    protected override void HandleDisabled() => SetNitro(false, 0);

    protected override void ShowStart() => canFlash = lowEnergy = false;
}
