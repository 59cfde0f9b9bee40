using PN.Parking;

/// <summary>
/// Shows what a quest or level has earned: it pays the gold once each time it is shown, offers to triple it for an
/// ad, counts the win, and on continue brings the player back to free play on foot with the main quest set up again.
/// </summary>
public sealed class UIComplete : PopupBase
{
    /// <summary>Seconds that the reward counts up over, and that its toast stays.</summary>
    public const float CountSeconds = 1, ToastSeconds = 3;

    /// <summary>Seconds of the fade behind which a side-quest level's player is put back at the start.</summary>
    public const float TransitionSeconds = 0.5f;

    public Button continuesBtn = null!;

    /// <summary>Carries the ad gate, whose success runs <see cref="OnX3"/>.</summary>
    public Button? adsBtn;

    /// <summary>The reward, counting up, and what the ad would make of it.</summary>
    public Label rewardTxt = null!, coinTxt = null!;

    /// <summary>The gold paid on this showing.</summary>
    public int coinReward;

    /// <summary>The factor that the ad offers.</summary>
    public int multi = 3;

    private QuestManager? _questManager;

    private Routine? counting;

    private static UIManager Popups => UIManager.Instance;

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    private static PlayerSpawnController? Spawner => PlayerSpawnController.instance.OrNull();

    private static UIIngame? Screen => Popups.OrNull()?.Ingame.OrNull();

    private static bool IsCityLevel => City is { isMinigame: true, isSideQuest: false };

    private static bool IsOnRoadLevel => City is { isSideQuest: true, isMinigame: false };

    /// <summary>Pays the reward of what was just won and starts counting it up.</summary>
    public void SetUp()
    {
        coinReward = 0;
        int reward = RewardWon();
        coinReward = reward;
        rewardTxt.Text = "+" + reward;
        coinTxt.Text = "+" + reward * multi;
        _player.currentGold += reward;
        _questManager?.canCounter = false;
        Toast(reward);
        PlayGoldFX(rewardTxt, reward);
        _player.completeCount++;
        if (AchievementController.Instance.OrNull() is { } achievements)
            achievements.UpdateAchievement(ACHIEVEMENT_TYPE.COMPLETE_TASK, DataManager.Instance.Save);
    }

    /// <summary>Counts a text up from 0 to a value, evenly over a second. A new count replaces one under way.</summary>
    public void PlayGoldFX(Label textTxt, int coinValue)
    {
        counting?.Stop();
        counting = StartRoutine(CountUp(textTxt, coinValue));
    }

    public void OnX3() => OnRewardAdsSuccess();

    /// <summary>Adds twice the reward again, and closes.</summary>
    public void OnRewardAdsSuccess()
    {
        _player.currentGold += coinReward * (multi - 1);
        PlayGoldFX(rewardTxt, coinReward * multi);
        Toast(coinReward * multi);
        DataManager.Instance.Save();
        FirebaseLogger.ClickButton("x3coins_success", _player.currentQuest);
        OnContinues();
    }

    public void OnContinues()
    {
        Popups.HidePopup<UIComplete>(OnHidePopup);
        FirebaseLogger.ClickButton("Win_Continue", _player.currentQuest);
    }

    /// <summary>Back to free play, on foot, with the main quest taken up again from its start.</summary>
    public void OnHidePopup()
    {
        Screen?.UIControll(true);
        Popups.ShowWinParticle(false);
        if (City is { isMinigame: true } or { isSideQuest: true })
        {
            if (Singleton<UITransition>.Instance.OrNull() is { } fade)
                fade.ShowTransition(BackToStart, TransitionSeconds);
            else
                BackToStart();
        }
        else
        {
            GetOutOfCar();
        }

        Screen?.playerIngameUI.OrNull()?.OpenMark();
        if (City is { } city)
            city.isMinigame = city.isSideQuest = false;

        Popups.ResetSideQuestBool();
        _questManager?.SetUpQuest();
        Popups.isShowPopupChallenge = false;
        Popups.timeShowPopupChallengeCounter = 0;
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
    }

    /// <summary>
    /// Leaves the car the player is in. With the own car on record that is the one to leave, unless the player is
    /// at the wheel of another (a car taken from the traffic), which is then handed back.
    /// </summary>
    public void GetOutOfCar()
    {
        if (City is not { isOnCar: true } city)
            return;

        var driven = city.carDrive.OrNull();
        var own = Spawner?.currentCar.OrNull();
        var car = driven ?? own;
        var door = car?.Get<CarPlayerTrigger>();
        door?.OnGetOff();
        city.RemoveUniqueCar();
        if (door is { isCarBot: true })
            door.RemoveCarBot();
    }

    public void DisableTut() => Screen?.tutorialUI.OrNull()?.DisableTutorial();

    protected override void HandleCreated()
    {
        base.HandleCreated();
        _questManager = QuestManager.Ins.OrNull();
        continuesBtn.OnClick.Add(OnContinues);
    }

    protected override void ShowStart()
    {
        AudioController.Instance.OrNull()?.MissionPassed();
        AdsController.Instance.OrNull()?.ShowMrec(MrecName.Mrec_End_Level, reload: true);
    }

    protected override void ShowCompleted()
    {
        // The quest manager lives across scenes, and may have been made after this popup.
        _questManager ??= QuestManager.Ins.OrNull();
        if (_questManager == null)
            return;

        SetUp();
        StateController.Ins.OrNull()?.ChangeState(GameState.Complete);
        Screen?.timer.OrNull()?.Active = false;
    }

    protected override void HandleDisabled()
    {
        AdsController.Instance.OrNull()?.HideMrec(MrecName.Mrec_End_Level);
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        GameController.Instance.OrNull()?.runningGame = true;
    }

    /// <summary>
    /// A routine rather than a tween: a counter that is switched off as this popup comes up ends every tween at once,
    /// and would skip the count.
    /// </summary>
    private static Steps CountUp(Label text, int value)
    {
        for (float time = 0; time < CountSeconds; time += Clock.DeltaTime)
        {
            text.Text = "+" + (int)MathF.Round(value * time / CountSeconds);
            yield return Wait.NextFrame;
        }

        text.Text = "+" + value;
    }

    private static int RewardWon() =>
        IsCityLevel ? LevelCityController.Ins.OrNull()?._level?.BaseGold ?? 0
        : IsOnRoadLevel ? LevelOnRoadController.Ins.OrNull()?._level?.BaseGold ?? 0
        : QuestManager.Ins.OrNull()?.currentReward ?? 0;

    private static void Toast(int gold) =>
        Popups.GetUI<UIToast>()?.Toast($"You Got {gold} Gold", ToastSeconds);

    private void BackToStart()
    {
        GetOutOfCar();
        if (City?.player is { } player && Spawner?.spawnPoint is { } start)
            player.Position = start.Position;

        Screen?.CarDoorButton(false);
    }
}
