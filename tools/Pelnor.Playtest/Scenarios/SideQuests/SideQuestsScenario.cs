using System.Diagnostics;

namespace Pelnor.Playtest;

/// <summary>
/// From a new player's save, in the first car throughout, wins every level of every challenge in one run, each from
/// its point and within its time, and sees each pay once and move its challenge on, back to the first level after the
/// last. On the way a time trial is lost to the clock and revived, a fight is lost by straying and revived, and a
/// delivery runs out of time and is given up and played again.
/// </summary>
public sealed class SideQuestsScenario()
    : CityScenario("side-quests",
        "Wins every challenge's levels in one run, reviving a lost time trial and fight and replaying a lost delivery")
{
    private static LevelCityController CityLevels => SideQuestRunner.Levels;

    private static LevelOnRoadController RoadLevels => LevelOnRoadController.Ins!;

    public override void Play(GameDriver game)
    {
        var real = Stopwatch.StartNew();
        var side = new SideQuestRunner(game);
        var road = new RoadLevelRunner(game, side);
        side.FromANewSave();
        float began = Clock.GameTime;
        int car = DataManager.Instance._player.currentCar;
        static void Won(LEVEL_MODE mode, int level, float seconds, float of, string how = "") =>
            Console.WriteLine($"Won {mode} {level}: {seconds:0.0} s{(of > 0 ? $" of its {of:0} s" : "")}{how}.");

        void OnTheClock(LEVEL_MODE mode, int level) =>
            Won(mode, level, CityLevels.timeLimit - CityLevels.timeCounter, CityLevels.timeLimit);

        for (int round = 0; round < Total(LEVEL_MODE.RACING); round++)
            OnTheClock(LEVEL_MODE.RACING, side.Win(LEVEL_MODE.RACING, tries: 2));

        int revived = TimeTrialChallengeScenario.LoseAndRevive(game, side, ShotsOf(LEVEL_MODE.TIMETRIAL));
        Won(LEVEL_MODE.TIMETRIAL, revived, UIFail.ReviveSeconds - CityLevels.timeCounter, UIFail.ReviveSeconds,
            " after the revive");
        for (int round = 1; round < Total(LEVEL_MODE.TIMETRIAL); round++)
            OnTheClock(LEVEL_MODE.TIMETRIAL, side.Win(LEVEL_MODE.TIMETRIAL, tries: 2));

        foreach (var (mode, drive) in new (LEVEL_MODE, Action<SideQuestRunner, int>)[]
        {
            (LEVEL_MODE.PARKING, (runner, number) => ParkingChallengeScenario.Park(game, runner, number, ShotsOf(LEVEL_MODE.PARKING))),
            (LEVEL_MODE.MEGA, (runner, number) => MegaRampChallengeScenario.Fly(game, runner, number, ShotsOf(LEVEL_MODE.MEGA))),
        })
        {
            for (int round = 0; round < Total(mode); round++)
                OnTheClock(mode, SideChallenge.PlayLevel(game, side, mode, ShotsOf(mode), drive));
        }

        var fight = SideSetbacksScenario.Strayed(game, road);
        Won(LEVEL_MODE.COMBAT, fight.ID, road.LastSeconds, 0, ", with no clock, after the revive");
        for (int round = 1; round < Total(LEVEL_MODE.COMBAT); round++)
            Won(LEVEL_MODE.COMBAT, road.PlayAFight(ShotsOf(LEVEL_MODE.COMBAT)).ID, road.LastSeconds, 0, ", with no clock");

        var replayed = SideSetbacksScenario.OutOfTime(game, road);
        Won(LEVEL_MODE.DELIVERY, replayed.ID, RoadLevels.timeLimit - RoadLevels.timeCounter, RoadLevels.timeLimit,
            " when played again");
        for (int round = 1; round < Total(LEVEL_MODE.DELIVERY); round++)
        {
            int level = road.PlayADelivery(ShotsOf(LEVEL_MODE.DELIVERY)).ID;
            Won(LEVEL_MODE.DELIVERY, level, RoadLevels.timeLimit - RoadLevels.timeCounter, RoadLevels.timeLimit);
        }

        foreach (var mode in Enum.GetValues<LEVEL_MODE>().Where(mode => mode != LEVEL_MODE.NONE))
        {
            game.Expect(DataManager.Instance.GetMode(mode)!.CurrentLevel == 1,
                $"the {mode} challenge back at its first level after its last");
        }

        int levels = Enum.GetValues<LEVEL_MODE>().Where(mode => mode != LEVEL_MODE.NONE).Sum(Total);
        game.Expect(DataManager.Instance._player.currentCar == car, "the first car driven throughout");
        Console.WriteLine(
            $"All {levels} levels won in {Clock.GameTime - began:0} s of game time, {real.Elapsed.TotalSeconds:0} s of real time.");
    }

    private static string ShotsOf(LEVEL_MODE mode) => $"side-quests-{mode.ToString().ToLowerInvariant()}";

    private static int Total(LEVEL_MODE mode) => DataManager.Instance.GetMode(mode)!.TotalLevel;
}
