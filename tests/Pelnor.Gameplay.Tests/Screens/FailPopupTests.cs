/*
 * Plays out losing and what follows from the two buttons of the fail popup: a revive on the spot
 * or a replay from the hospital. Most tests bring the popup up, by a death through DieAt, a failed
 * quest or a direct call, then answer it and wait until its object is inactive before checking
 * position, quest step, game state and HUD. Hospital and Fallen lie far apart, so the player's
 * final position tells which path was taken. State sits in shared controllers, so flags have to be
 * set before the button that reads them.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The popup after a lost quest or level, over a player in a bare square.</summary>
public sealed class FailPopupTests : BareSquareTest
{
    private static readonly Vector3 Hospital = new(40, 0, 0), Fallen = new(10, 0, 10);

    public FailPopupTests()
        : base(hospital: Hospital)
    {
    }

    private static UIFail Fail => Popups.GetUI<UIFail>()!;

    /// <summary>
    /// Open means settled: active, with neither the showing nor the hiding animation under way.
    /// Pressing a button earlier would test a popup still in motion.
    /// </summary>
    private static bool IsOpen => Fail.Object.Active && !Fail.isShowing && !Fail.IsHiding;

    /// <summary>
    /// Reads the controller's current player on every use, so checks made after a respawn look at
    /// the body in play then.
    /// </summary>
    private Transform Body => city.player!;

    [Theory]
    [InlineData(false, false, false, QuestType.Combat, "REPLAY", "REVIVE", false)]
    [InlineData(false, false, true, QuestType.Combat, "REPLAY", "REVIVE", true)]
    [InlineData(false, false, false, QuestType.Deliver, "REPLAY", "REVIVE", true)]
    [InlineData(false, false, false, QuestType.Arena, "REPLAY", "REVIVE", true)]
    [InlineData(true, false, true, QuestType.NONE, "Continue", "Try Again!", true)]
    [InlineData(false, true, false, QuestType.NONE, "REPLAY", "REVIVE", false)]
    public void TheButtonsAndThePictureFitWhatWasLost(
        bool isMinigame, bool isSideQuest, bool isOnCar, QuestType type, string replay, string revive, bool inCar)
    {
        (city.isMinigame, city.isSideQuest, city.isOnCar) = (isMinigame, isSideQuest, isOnCar);
        QuestManager.Ins.currentQuestType = type;
        Popups.ShowPopup<UIFail>();
        RunUntil(() => IsOpen);

        // The car picture is expected when the player is in a car or the quest is a Deliver or
        // Arena one, even on foot. The captions change only for a minigame.
        Assert.Equal((replay, revive), (Fail.btnReplayText!.Text, Fail.btnReviceText!.Text));
        Assert.Equal((inCar, !inCar), (Fail.carCase!.Active, Fail.playerCase!.Active));
        Assert.Equal(GameState.Fail, State);
    }

    [Fact]
    public void AReviveStandsThePlayerUpWhereItFellAMomentOfRealTimeLaterAndASecondReplacesTheFirst()
    {
        // Step 2 is set before the death so that the last checks can show that a revive keeps the
        // quest's progress.
        QuestManager.Ins.questStep = 2;
        DieAt(Fallen);
        QuestManager.Ins.isFailRunning = true;
        int spawns = 0;
        spawner.OnReloadGame += () => spawns++;

        Clock.TimeScale = 0.2f;
        Fail.OnRewardAdsSuccess();
        Run(0.2f);
        // The second call comes 0.2 seconds after the first. Nothing has spawned 0.3 seconds
        // later, yet one spawn has come by 0.4. The first countdown would have ended within that
        // 0.3, so the second call must have replaced it.
        Fail.OnRewardAdsSuccess();
        Assert.Equal(GameState.OnMainQuest, State);
        Run(0.3f);
        Assert.Equal(0, spawns);
        Run(0.1f);
        Assert.Equal(1, spawns);
        // A further second gives a leftover countdown the time to show itself as a second spawn.
        Run(1);
        Assert.Equal(1, spawns);

        Clock.TimeScale = 1;
        RunUntil(() => !Fail.Object.Active);
        Assert.True(Vector3.Distance(Fallen, Body.Position) < 0.1f, $"revived at {Body.Position}");
        Assert.False(Body.Require<CharacterHealth>().IsDead);
        var quests = QuestManager.Ins;
        Assert.Equal((2, false, false), (quests.questStep, quests.isFail, quests.isFailRunning));
        Assert.Equal(GameState.Ingame, State);
        Assert.True(Popups.Ingame.Object.Active);
    }

    [Fact]
    public void AReplayByTheButtonGivesAFightUpAndStartsThePlayerAgainAtTheHospital()
    {
        DieAt(Fallen);
        // These flags are set once the popup is already open, so they bear on the replay and not
        // on how the death was handled.
        city.isSideQuest = true;
        LevelOnRoadController.Ins!.levelMode = LEVEL_MODE.COMBAT;
        LevelOnRoadController.Ins.canGetLevel = false;

        Click("REPLAY");
        RunUntil(() => !Fail.Object.Active);
        Assert.True(Vector3.Distance(Hospital, Body.Position) < 0.1f, $"replayed at {Body.Position}");
        Assert.False(Body.Require<CharacterHealth>().IsDead);
        Assert.Equal((false, false), (city.isMinigame, city.isSideQuest));
        Assert.True(LevelOnRoadController.Ins.canGetLevel);
        Assert.Equal(GameState.Ingame, State);
        Assert.True(Popups.Ingame.Object.Active);
    }

    [Theory]
    [InlineData(QuestType.Combat, 2)]
    [InlineData(QuestType.Deliver, 1)]
    public void AReplayedFightIsTakenUpAtItsTargetAndAnyOtherQuestFromItsStart(QuestType type, int step)
    {
        QuestManager.Ins.questStep = 2;
        DieAt(Fallen);
        // The type is switched after the death, just before the replay reads it. From step 2, a
        // Combat quest stays at 2, while a Deliver quest drops back to 1.
        QuestManager.Ins.currentQuestType = type;

        Click("REPLAY");
        RunUntil(() => !Fail.Object.Active);
        Assert.Equal(step, QuestManager.Ins.questStep);
        Assert.True(Vector3.Distance(Hospital, Body.Position) < 0.1f, $"replayed at {Body.Position}");
    }

    [Fact]
    public void AQuestLostInACarReplaysOnFootAtTheHospitalWithTheWalkersControls()
    {
        spawner.oldCar!.Require<CarPlayerTrigger>().OnGetCar();
        RunFrames();
        Assert.True(city.isOnCar);
        // The loss is started as a routine on the quest manager, with no death, since the player
        // is sitting in the car.
        QuestManager.Ins.StartRoutine(QuestManager.Ins.OnFailQuest(0));
        // An ad may come up before the popup, so either one ends the wait; the ad is closed only
        // if it is what appeared.
        RunUntil(() => IsOpen || Shows("Back to the game"), timeout: 20);
        if (!IsOpen)
            Click("Close ad");

        RunUntil(() => IsOpen);
        Assert.True(Fail.carCase!.Active);
        Click("REPLAY");
        RunUntil(() => !Fail.Object.Active);

        Assert.False(city.isOnCar);
        Assert.True(Vector3.Distance(Hospital, Body.Position) < 0.1f, $"replayed at {Body.Position}");
        // The camera must follow the new walking body, not the car that was left behind.
        Assert.Same(Body, city.characterCamera!.MainTarget);
        Assert.Equal((false, true), (Popups.Ingame.carIngameUI.Active, Popups.Ingame.playerIngameUI.Object.Active));
    }

    [Theory]
    [InlineData(LEVEL_MODE.TIMETRIAL)]
    [InlineData(LEVEL_MODE.DELIVERY)]
    [InlineData(LEVEL_MODE.COMBAT)]
    public void ARevivedLevelGoesOnWithThirtySecondsOrWithItsLeashWhereThePlayerFell(LEVEL_MODE mode)
    {
        // A time trial belongs to the city level and counts as a minigame; delivery and combat
        // belong to the road level and count as side quests. Exactly one of the two flags is
        // therefore set.
        bool onRoad = mode is LEVEL_MODE.DELIVERY or LEVEL_MODE.COMBAT;
        (city.isMinigame, city.isSideQuest) = (!onRoad, onRoad);
        var (cityLevel, roadLevel) = (LevelCityController.Ins!, LevelOnRoadController.Ins!);
        // Both levels are marked lost, whichever mode is tested; each case below checks that its
        // own level's mark has been cleared.
        cityLevel.isFail = roadLevel.isFail = true;
        roadLevel.levelMode = mode;
        // No death is played here, so the place of the fall is written directly for the combat
        // revive to use.
        spawner.lastDeadPoint = Fallen;
        var before = Body.Position;

        // As the level's loss left it.
        Popups.Ingame.UIControll(false);
        Popups.ShowPopup<UIFail>();
        RunUntil(() => IsOpen);

        Fail.OnRewardAdsSuccess();
        RunUntil(() => !Fail.Object.Active);
        switch (mode)
        {
            case LEVEL_MODE.TIMETRIAL:
                // The clock runs again from the moment that play resumes.
                Assert.Equal((false, true), (cityLevel.isFail, cityLevel.canCounter));
                // The revive grants 30 seconds and the clock is already running when it is read,
                // hence a range and not an exact value.
                Assert.InRange(cityLevel.timeCounter, 29.5f, 30);
                break;
            case LEVEL_MODE.DELIVERY:
                Assert.Equal((false, true, true), (roadLevel.isFail, roadLevel.canCounter, roadLevel.isInProgress));
                Assert.InRange(roadLevel.timeCounter, 29, 30);
                break;
            default:
                Assert.Equal((false, true, true), (roadLevel.isFail, roadLevel.canCheckDistance, roadLevel.isInProgress));
                // A fight has no countdown to resume; what comes back on is the distance check.
                Assert.False(roadLevel.canCounter);
                break;
        }

        // Only the combat revive moves the player to the fall. In the other two modes the body
        // must still be where it stood before the popup.
        var expected = mode == LEVEL_MODE.COMBAT ? Fallen : before;
        Assert.True(Vector3.Distance(expected, Body.Position) < 0.1f, $"the player at {Body.Position}");
        Assert.Equal(mode != LEVEL_MODE.COMBAT, Popups.Ingame.carIngameUI.Active);
        Assert.True(Popups.Ingame.Object.ActiveInHierarchy, "the HUD back");
        Assert.Equal(mode == LEVEL_MODE.COMBAT, Popups.Ingame.playerIngameUI.Object.ActiveInHierarchy);
    }

    /// <summary>Kills the player at a place and plays on until the popup has come up, past any ad on the way.</summary>
    private void DieAt(Vector3 place)
    {
        Body.Position = place;
        RunFrames();
        Body.Require<CharacterHealth>().TakeDamage(new Damage(1000, null, place));
        // The wait ends on the popup or on an ad's closing text, whichever comes first. In the
        // second case the ad is closed and the popup awaited again.
        RunUntil(() => IsOpen || Shows("Back to the game"), timeout: 20);
        if (!IsOpen)
        {
            Click("Close ad");
            RunUntil(() => IsOpen);
        }
    }
}
