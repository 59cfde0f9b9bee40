using Pelnor.Kits;

// What the screen tells of the mission rather than the car: the start of a mission, the hint hand and the call
// for ammunition.
public sealed partial class UIIngame
{
    private const float BannerDelay = 0.25f, BannerSeconds = 1.25f;

    /// <summary>The map in the top left corner.</summary>
    public MinimapRenderer? minimapRenderer;

    /// <summary>The hand that points at a control after the player has stood idle.</summary>
    public Template? handTemplate;

    public SceneObject? hand;
    public bool isHandSpawned;

    /// <summary>The out-of-ammunition popup has been asked for and has not begun to show yet.</summary>
    public bool isShowAmmo;

    /// <summary>The whole seconds that the countdown shows.</summary>
    private int shownSeconds = -1;

    /// <summary>The first step of the latest mission start, while it waits.</summary>
    private Tween? tween;

    /// <summary>The city has just been entered.</summary>
    public void ClearData() => tutorialUI.OrNull()?.DisableTutorial();

    /// <summary>Puts the hint hand on a control. The hand stays until <see cref="DestroyHand"/>.</summary>
    public void SpawnHand(UiRect rect)
    {
        if (handTemplate == null)
            return;

        hand = handTemplate.Instantiate(rect);
        if (hand.Transform is UiRect placed)
            placed.AnchoredPosition = Vector2.Zero;

        isHandSpawned = true;
    }

    public void DestroyHand()
    {
        hand.OrNull()?.Destroy();
        (hand, isHandSpawned) = (null, false);
    }

    /// <summary>
    /// Brings up the out-of-ammunition popup once, however often it is asked for before it shows. A request while it
    /// is already up or coming up is dropped without marking it, since that show would ignore the call and the mark
    /// would then never be cleared.
    /// </summary>
    public void ShowAmmo()
    {
        var popup = Popups.OutOfAmmo;
        if (isShowAmmo || popup.isShowing || (popup.Object.ActiveInHierarchy && !popup.IsHiding))
            return;

        isShowAmmo = true;
        popup.Show(actionOnShowStart: () => isShowAmmo = false);
    }

    /// <summary>
    /// Announces a main-quest mission and then hands it to the player. Starting again within the first quarter of
    /// a second cancels the earlier banner, but a banner once shown goes on to its end.
    /// </summary>
    public void OnStartMission()
    {
        tween?.Kill();
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        tween = Tweens.DelayedCall(BannerDelay, ShowMissionBanner);
    }

    /// <summary>Shows a countdown as whole seconds. It runs every frame, so the text is made only when they change.</summary>
    public void OpenTimeCounter(float value)
    {
        int seconds = (int)value;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        timeTxt?.Text = $"{seconds}s";
    }

    private void ShowMissionBanner()
    {
        var banner = Popups.missionStart;
        banner.Active = true;
        banner.Get<FlashBanner>()?.Setup(isMode: false);
        AudioController.Instance.OrNull()?.Mission();
        Tweens.DelayedCall(BannerSeconds, BeginMission);
    }

    /// <summary>
    /// Hands the mission to the player: its point is armed, its clock started and its banner shown. A quest already
    /// won by then (a talk ends as its mission starts) is left alone, so that nothing of the next one shows early.
    /// </summary>
    private void BeginMission()
    {
        Popups.missionStart.Active = false;
        blockClick?.Active = false;
        var quests = QuestManager.Ins.OrNull();
        if (quests is { isComplete: true })
            return;

        quests?.SetActionInteract();
        if (quests is { currentQuestType: QuestType.Deliver })
            CharacterIngameController.Instance.OrNull()?.CheckTutorialCar();

        if (hudUI != null)
        {
            hudUI.Object.Active = true;
            hudUI.SetQuestNotice();
        }

        quests?.TimeLimitCounterHandle(isRevive: false);
        var player = DataManager.Instance._player;
        FirebaseLogger.LevelStart(player.currentMode, player.currentQuest, player.currentCar);
    }
}
