namespace Pelnor.Playtest;

/// <summary>
/// What goes wrong in a fight or a delivery, and what a player does then: the player strays from the fight, revives
/// by an ad at its start and beats the crew; the delivery's clock runs out, the player gives it up, takes it up again
/// and drives it home. Each is won in the end, and pays once.
/// </summary>
public sealed class SideSetbacksScenario()
    : CityScenario("side-setbacks", "Strays from a fight and revives, runs a delivery out of time and replays, and wins both")
{
    /// <summary>Metres that the player walks away from the fight, past its leash.</summary>
    private const float Away = 60;

    private static LevelOnRoadController Levels => LevelOnRoadController.Ins!;

    public override void Play(GameDriver game)
    {
        var runner = new RoadLevelRunner(game);
        runner.Side.FromANewSave();
        Strayed(game, runner);
        OutOfTime(game, runner);
    }

    /// <summary>Takes up the fight offered next, strays from it, revives at its start and beats the crew; the level.</summary>
    internal static LevelModel Strayed(GameDriver game, RoadLevelRunner runner)
    {
        var level = RoadLevelRunner.Next(LEVEL_MODE.COMBAT);
        runner.Accept(LEVEL_MODE.COMBAT);
        var start = Levels.startPoint!.Position;
        var plan = CityPlan.Load();
        var away = start - Levels.startPoint.Forward * Away;
        runner.Quests.Walker.ByPath(plan, () => away, within: 1, done: () => !Levels.isInProgress);
        runner.Quests.Walker.LetGo();
        game.Expect(!Levels.isInProgress && UIManager.Instance.missionFailed.Active, "the fight lost by straying");
        game.Shot("side-setbacks-strayed");
        runner.Quests.Revive();
        var player = CharacterIngameController.Instance!.player!.Position;
        game.Expect(Vector3.Distance(player, start) < 2, $"revived at the fight's start {start}, not {player}");
        game.Expect(Levels.isInProgress && Levels.canCheckDistance, "the fight going on after the revive");
        runner.WinTheFight(shots: null);
        runner.TakeTheReward(LEVEL_MODE.COMBAT, level, shots: null);
        return level;
    }

    /// <summary>
    /// Takes up the delivery offered next, lets its clock run out, gives it up, takes it up again and drives it home;
    /// the level.
    /// </summary>
    internal static LevelModel OutOfTime(GameDriver game, RoadLevelRunner runner)
    {
        var level = RoadLevelRunner.Next(LEVEL_MODE.DELIVERY);
        runner.Accept(LEVEL_MODE.DELIVERY);
        runner.Quests.UntilFailed("the delivery's clock to run out", level.BaseTime + 20);
        game.Shot("side-setbacks-time-up");
        runner.Quests.Replay();
        game.Expect(Levels is { level: null, canGetLevel: true }, "the delivery given up");
        game.Expect(RoadLevelRunner.Next(LEVEL_MODE.DELIVERY).ID == level.ID, "the same delivery offered again");

        return runner.PlayADelivery(shots: null);
    }
}
