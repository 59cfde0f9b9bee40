/// <summary>
/// What the city's two level controllers do alike: choosing and placing a level, the countdown's warning pulse, the
/// banners, the own car put at a start, and moving a mode on to its next level.
/// </summary>
public static class SideQuestStage
{
    /// <summary>Seconds that a level without a time of its own is given.</summary>
    public const int DefaultSeconds = 23;

    /// <summary>Seconds left from which the countdown pulses, and the pulse's halves and size.</summary>
    public const float WarningSeconds = 5, PulseHalf = 0.5f, PulseScale = 1.5f;

    private static readonly Color Warning = new(1, 0, 0, 1);

    /// <summary>Game seconds of an ending's steps: the car coming to rest, the banner, and the pause after it.</summary>
    public const float StopSeconds = 1, EndBannerSeconds = 2, AfterBannerSeconds = 2;

    private static UIManager? Popups => UIManager.Instance.OrNull();

    private static UIIngame? Screen => Popups?.Ingame.OrNull();

    private static int CarId => DataManager.Instance.OrNull()?._player.currentCar ?? 0;

    /// <summary>
    /// The level that the mode has reached. A save that names none of its levels (a catalogue that has since shrunk)
    /// starts the mode again from its first.
    /// </summary>
    public static LevelModel? LevelToPlay(LevelMode mode, LEVEL_MODE kind)
    {
        if (mode.GetLevel(mode.CurrentLevel) is { } reached && reached.Mode == kind)
            return reached;

        mode.CurrentLevel = 1;
        return mode.GetLevel(1) ?? mode.levels.FirstOrDefault();
    }

    public static int TimeLimit(LevelModel level) => level.BaseTime > 0 ? level.BaseTime : DefaultSeconds;

    /// <summary>
    /// Makes the level's template under the holder. A template is laid out in world coordinates, so its root stands
    /// at the origin whatever the holder's place. A layout that is missing, fails to build or has no start is logged
    /// and nothing is left placed.
    /// </summary>
    public static LevelCity? Place(LevelModel level, Transform? holder)
    {
        if (level.Source is not { } template)
        {
            Log.Error($"Level {level.ID} of {level.Mode} has no layout.");
            return null;
        }

        SceneObject placed;
        try
        {
            placed = template.Instantiate(holder.OrNull()?.Position ?? Vector3.Zero, Quaternion.Identity);
        }
        catch (Exception exception)
        {
            Log.Error($"Level {level.ID} of {level.Mode} could not be built: {exception.Message}");
            return null;
        }

        if (placed.Get<LevelCity>() is not { } city || !city.startPoint.Exists())
        {
            Log.Error($"Level {level.ID} of {level.Mode} has no start.");
            placed.Destroy();
            return null;
        }

        placed.Transform.SetParent(holder);
        placed.Transform.Position = Vector3.Zero;
        return city;
    }

    /// <summary>
    /// A challenge accepted that cannot be played, for want of a level or of a car: it is given up at once, and the
    /// city goes back to free play with its quest, its accept points and its timed offer.
    /// </summary>
    public static void CallOff(LEVEL_MODE mode, string problem = "has no level to place")
    {
        Log.Error($"The {mode} challenge {problem}.");
        QuestManager.Ins.OrNull()?.SetUpQuest();
        TakeDownStart();
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        if (Popups is { } popups)
        {
            popups.ResetSideQuestBool();
            (popups.isShowPopupChallenge, popups.timeShowPopupChallengeCounter) = (false, 0);
        }
    }

    /// <summary>
    /// Scales the timer's text up and back and flushes it red and back, each over a second, with the alert sound.
    /// <paramref name="scaled"/> and <paramref name="coloured"/> run as each half of the pulse ends.
    /// </summary>
    public static void PulseTimer(Action scaled, Action coloured)
    {
        AudioController.Instance.OrNull()?.AlertWarning();
        if (Screen?.timeTxt is not { } text)
        {
            Tweens.Interval(PulseHalf * 2).OnComplete(() =>
            {
                scaled();
                coloured();
            });
            return;
        }

        text.Transform.TweenScale(PulseScale, PulseHalf).OnComplete(() =>
            text.Transform.TweenScale(1, PulseHalf).OnComplete(scaled));
        text.TweenColor(Warning, PulseHalf).OnComplete(() =>
            text.TweenColor(Color.White, PulseHalf).OnComplete(coloured));
    }

    /// <summary>A fresh countdown: white text at its own size.</summary>
    public static void ResetTimerText()
    {
        if (Screen?.timeTxt is not { } text)
            return;

        text.Color = Color.White;
        text.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Takes down what a start called off on its way had put up to hold the player: the banner, the blocker.</summary>
    public static void TakeDownStart()
    {
        Popups?.missionStart.OrNull()?.Active = false;
        Screen?.blockClick.OrNull()?.Active = false;
    }

    /// <summary>Shows a start, win or loss banner in its side-quest face.</summary>
    public static void ShowModeBanner(SceneObject? banner)
    {
        if (!banner.Exists())
            return;

        banner.Active = true;
        banner.Get<FlashBanner>()?.Setup(isMode: true);
        AudioController.Instance.OrNull()?.Mission();
    }

    /// <summary>
    /// Makes a fresh own car at a level's start and seats the player in it: the car is dressed, recorded as the
    /// own car, pointed at and followed.
    /// </summary>
    public static SceneObject? SeatInNewCar(CharacterIngameController city, Transform start)
    {
        var spawner = city.spawnController.OrNull() ?? PlayerSpawnController.instance.OrNull();
        if (spawner?.carTemplate is not { } template)
            return null;

        var car = template.Instantiate(start.Position, start.Rotation);
        spawner.currentCar = car;
        city.OnCarLoaded?.Invoke(car);
        spawner.oldCar = car;
        city.playerCar = car.Transform;
        city.targetRotation.OrNull()?.target = car.Transform;
        city.camCarFollow.OrNull()?.target = car.Transform;
        if (city.player is { } player && player.Exists())
        {
            player.Object.Active = false;
            player.Position = car.Transform.Position;
            player.SetParent(car.Transform);
        }

        car.Get<CarPlayerTrigger>()?.OnGetCar();
        return car;
    }

    /// <summary>
    /// Whether what came into a side quest's trigger is the player: on foot, in the own car, or at the wheel of a
    /// traffic car.
    /// </summary>
    public static bool IsPlayerArrival(Collider other, string[] tags)
    {
        string tag = other.Object.Tag;
        return tags.Contains(tag)
            && (tag != Tags.CarBot || other.Object.GetInParents<CarPlayerTrigger>() is { isOnGetCar: true });
    }

    /// <summary>
    /// The rest of a win once the car has been seen to: the banner, the interstitial and the complete popup, whose
    /// showing moves the mode on with <paramref name="advance"/>. The level is removed as the popup is asked for.
    /// </summary>
    public static Steps Won(LevelMode? mode, LevelModel? level, Action removeLevel, Action advance)
    {
        yield return Wait.Seconds(StopSeconds);
        Screen?.UIControll(false);
        ShowModeBanner(Popups?.missionComplete);
        yield return Wait.Seconds(EndBannerSeconds);
        Popups?.missionComplete.OrNull()?.Active = false;
        yield return Wait.Seconds(AfterBannerSeconds);

        Screen?.btnGetOutCar.OrNull()?.Active = true;
        var (modeId, levelId) = (mode?.ID ?? 0, level?.ID ?? 0);
        ShowInter("Win_Quest", () => Popups?.ShowPopup<UIComplete>(OnShowComplete: advance, delay: 0));
        removeLevel();
        FirebaseLogger.LevelSuccess(modeId, levelId, CarId, 3, 0);
    }

    /// <summary>
    /// The rest of a loss once the car has been seen to: the banner, the interstitial and the fail popup. The level
    /// stays placed, for a revive to go on with.
    /// </summary>
    public static Steps Lost(LevelMode? mode, LevelModel? level)
    {
        Screen?.UIControll(false);
        ShowModeBanner(Popups?.missionFailed);
        yield return Wait.Seconds(EndBannerSeconds);
        Popups?.missionFailed.OrNull()?.Active = false;
        yield return Wait.Seconds(AfterBannerSeconds);

        Screen?.btnGetOutCar.OrNull()?.Active = true;
        ShowInter("Lose_Quest", static () => Popups?.ShowPopup<UIFail>(null, null, delay: 0));
        FirebaseLogger.LevelFail(mode?.ID ?? 0, level?.ID ?? 0, CarId, "crash");
    }

    /// <summary>The next level of the mode becomes current, the last one leading back to the first, and is saved.</summary>
    public static void Advance(LEVEL_MODE levelMode)
    {
        if (levelMode == LEVEL_MODE.NONE)
        {
            Log.Error("LEVEL_MODE = NONE. Can't Save!");
            return;
        }

        if (DataManager.Instance.OrNull() is not { } data || data.GetMode(levelMode) is not { } mode)
            return;

        mode.CurrentLevel = mode.CurrentLevel < mode.TotalLevel ? mode.CurrentLevel + 1 : 1;
        data.Save();
    }

    private static void ShowInter(string placement, Action then)
    {
        if (LoadingInter.Instance.OrNull() is { } inter)
            inter.ShowInter(placement, then, DataManager.Instance.OrNull()?.IsInter ?? false);
        else
            then();
    }
}
