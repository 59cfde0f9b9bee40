namespace Pelnor.Playtest;

/// <summary>
/// From a new player's save, wins each level of a checkpoint challenge in turn, going to its point in the city for each,
/// and sees each pay its gold once and move the challenge on, back to its first level after the last.
/// </summary>
public abstract class CheckpointChallengeScenario(string name, LEVEL_MODE mode, string summary)
    : CityScenario(name, summary)
{
    protected LEVEL_MODE Mode => mode;

    public override void Play(GameDriver game)
    {
        var runner = new SideQuestRunner(game);
        runner.FromANewSave();
        PlayLevels(game, runner);
        game.Expect(DataManager.Instance.GetMode(mode)!.CurrentLevel == 1, $"the {mode} challenge back at its first level");
        game.Expect(SideQuestRunner.Levels.canGetLevel && City.acceptPoint!.ActiveInHierarchy,
            "the accept points offering again");
    }

    private protected virtual void PlayLevels(GameDriver game, SideQuestRunner runner)
    {
        int total = DataManager.Instance.GetMode(mode)!.TotalLevel;
        for (int level = 1; level <= total; level++)
            runner.Win(mode, shots: $"{Name}-{level}");
    }
}

public sealed class RacingChallengeScenario()
    : CheckpointChallengeScenario("side-racing", LEVEL_MODE.RACING, "Wins the three races round the town from their point");

/// <summary>The time trials, the first of them lost to the clock on the way and taken up again by a revive.</summary>
public sealed class TimeTrialChallengeScenario()
    : CheckpointChallengeScenario("side-trial", LEVEL_MODE.TIMETRIAL,
        "Loses a time trial to the clock, revives it to a win, and wins the other two")
{
    /// <summary>Checkpoints passed before the player stops and lets the clock run out.</summary>
    private const int PassedBeforeStopping = 2;

    private protected override void PlayLevels(GameDriver game, SideQuestRunner runner)
    {
        LoseAndRevive(game, runner, Name);
        for (int level = 2; level <= DataManager.Instance.GetMode(Mode)!.TotalLevel; level++)
            runner.Win(Mode, shots: $"{Name}-{level}");
    }

    /// <summary>
    /// Takes up the time trial that is offered, stops after a few checkpoints until the clock has run out, revives
    /// by the ad and drives the rest in the new time; the level's number.
    /// </summary>
    internal static int LoseAndRevive(GameDriver game, SideQuestRunner runner, string shots)
    {
        const LEVEL_MODE trial = LEVEL_MODE.TIMETRIAL;
        var data = DataManager.Instance;
        var mode = data.GetMode(trial)!;
        var level = data.GetLevel(mode.CurrentLevel, trial)!;
        runner.ToTheAcceptPoint(trial);
        runner.Accept();
        runner.DriveTheCheckpoints(upTo: PassedBeforeStopping);
        runner.LoseToTheClock();
        game.Shot($"{shots}-lost");
        game.Expect(SideQuestRunner.Levels.currentCheckpoint == PassedBeforeStopping,
            $"the checkpoints passed still counted after the loss, not {SideQuestRunner.Levels.currentCheckpoint}");
        game.Expect(game.Shows("Continue") && game.Shows("Try Again!"), "the fail popup's challenge texts");
        runner.Quests.Revive();
        game.Expect(SideQuestRunner.Levels.timeCounter is > 25 and <= UIFail.ReviveSeconds,
            $"the clock restarted at {UIFail.ReviveSeconds} s, not {SideQuestRunner.Levels.timeCounter:0.0}");
        runner.DriveTheCheckpoints(shots: $"{shots}-revived");
        game.Expect(SideQuestRunner.Levels.isWin, $"time trial {level.ID} won in the time of the revive");
        runner.TakeTheReward(level.BaseGold, $"{shots}-revived-complete");
        int next = level.ID < mode.TotalLevel ? level.ID + 1 : 1;
        game.Expect(mode.CurrentLevel == next, "the time trials moved on after the revived win");
        return level.ID;
    }
}
