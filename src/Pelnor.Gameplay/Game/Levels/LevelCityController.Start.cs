using PN.Parking;

// The start of a level, all in real time so that a lowered time scale does not stretch it: behind a fade the player
// is put into a fresh car at the start, then the banner comes up, and then the clock and the engine start.
public sealed partial class LevelCityController
{
    /// <summary>Real seconds of the start, each counted from the step before.</summary>
    private const float MrecPreloadDelay = 0.1f, SpawnCarDelay = 0.5f, FadeSeconds = 0.5f, MissionDelay = 1,
        IngameDelay = 0.25f, BannerDelay = 0.25f, BannerHold = 1.25f;

    /// <summary>The pending first step of the start banner.</summary>
    public Tween? _tween;

    /// <summary>Counts the starts, so that a fade begun for an earlier one does nothing when it turns black.</summary>
    private int startNumber;

    public void TransitionSpawnCar()
    {
        int start = startNumber;
        void Midpoint()
        {
            if (start != startNumber || !level.Exists())
                return;

            OnSpawnCar();
            Screen?.hudUI.OrNull()?.mainQuest.OrNull()?.Active = false;
            Screen?.playerIngameUI.OrNull()?.CloseMark();
        }

        if (Singleton<UITransition>.Instance.OrNull() is { } fade)
            fade.ShowTransition(Midpoint, FadeSeconds);
        else
            Midpoint();
    }

    /// <summary>Leaves the car driven behind and seats the player in a new own car at the level's start.</summary>
    public void OnSpawnCar()
    {
        var city = characterControl ?? City;
        city?.minimapRoute.OrNull()?.Object.Active = false;
        city?.carDrive.OrNull()?.Get<CarPlayerTrigger>()?.RemoveCarBot();
        (city?.spawnController.OrNull() ?? PlayerSpawnController.instance.OrNull())?.oldCar.OrNull()?.Destroy();
        if (city == null || !startPoint.Exists() || SideQuestStage.SeatInNewCar(city, startPoint) == null)
        {
            SideQuestStage.CallOff(levelMode, "has no car to start in");
            return;
        }

        Screen?.btnGetOutCar.OrNull()?.Active = false;
        Screen?.blockClick.OrNull()?.Active = true;
        StartLevel();
    }

    public void StartLevel() => Later(MissionDelay, OnStartMission);

    /// <summary>Play resumes, the banner comes up, and when it goes the clock and the engine start.</summary>
    public void OnStartMission()
    {
        _tween?.Kill();
        _tween = Later(IngameDelay, () =>
        {
            StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
            Later(BannerDelay, ShowStartBanner);
        });
    }

    private void ShowStartBanner()
    {
        SideQuestStage.ShowModeBanner(Popups?.missionStart);
        Later(BannerHold, BeginLevel);
    }

    private void BeginLevel()
    {
        Popups?.missionStart.OrNull()?.Active = false;
        Screen?.blockClick.OrNull()?.Active = false;
        Screen?.timer.OrNull()?.Active = true;
        StartCounter(timeLimit);
        CarController.Instance.OrNull()?._carController.OrNull()?.ChangeEngine(true);
        var city = characterControl ?? City;
        if (currentCheckpoint < checkpoints.Count)
            SetMinimap(city?.carDrive.OrNull()?.Transform, checkpoints[currentCheckpoint].OrNull()?.Transform, 0);

        city?.minimapRoute.OrNull()?.Object.Active = true;
    }

    /// <summary>A real-time delayed call of the start, which <see cref="RemoveLevel"/> can call off.</summary>
    private Tween Later(float seconds, Action action) => calls.Later(seconds, action);

    /// <summary>Calls off the start's delayed calls and its fade; true when a call was still to come.</summary>
    private bool CancelStart()
    {
        startNumber++;
        _tween = null;
        return calls.CancelStart();
    }
}
