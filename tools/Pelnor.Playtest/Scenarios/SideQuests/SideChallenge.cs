/*
 * Plays a challenge level by level from a new save, leaving the driving itself to a delegate.
 * PlayAll enters the city once, then calls PlayLevel for each level; progress lives in the game's
 * own data, so each level must be won and its reward taken before the next call.
 */
using Pelnor.Content;

namespace Pelnor.Playtest;

/// <summary>What the parking and mega-ramp stories share: the walk to the point, the offer, the reward.</summary>
internal static class SideChallenge
{
    /// <summary>
    /// True on a loss as well as a win, so a drive that stops on it must still have its result
    /// checked.
    /// </summary>
    public static bool Ended() => SideQuestRunner.Levels is { isWin: true } or { isFail: true } || QuestRunner.Failed();

    public static void PlayAll(GameDriver game, LEVEL_MODE mode, string name, Action<SideQuestRunner, int> drive)
    {
        var runner = new SideQuestRunner(game);
        runner.FromANewSave();
        var data = DataManager.Instance;
        int total = data.GetMode(mode)!.TotalLevel;
        // The loop's number only checks the order: PlayLevel plays whichever level the save has
        // reached.
        for (int number = 1; number <= total; number++)
            game.Expect(PlayLevel(game, runner, mode, name, drive) == number, $"the {mode} challenge at level {number}");

        game.Expect(data.GetMode(mode)!.CurrentLevel == 1, $"the {mode} challenge back at its first level");
        game.Expect(SideQuestRunner.Levels.canGetLevel, "the accept points offering again");
    }

    /// <summary>
    /// Plays the level that the challenge has reached, from its point to its reward, driving it by
    /// <paramref name="drive"/>; the level's number.
    /// </summary>
    public static int PlayLevel(GameDriver game, SideQuestRunner runner, LEVEL_MODE mode, string name,
        Action<SideQuestRunner, int> drive)
    {
        var data = DataManager.Instance;
        // Read before the drive, because CurrentLevel has moved on once the reward is taken.
        int number = data.GetMode(mode)!.CurrentLevel;
        var level = data.GetLevel(number, mode)!;
        runner.ToTheAcceptPoint(mode);
        runner.Accept(number == 1 ? $"{name}-offer" : null);
        game.Shot($"{name}-{number}-start");
        float began = Clock.GameTime;
        drive(runner, number);
        game.Expect(SideQuestRunner.Levels.isWin && !SideQuestRunner.Levels.isFail,
            $"level {number} of {mode} won within its {level.BaseTime} s");
        Console.WriteLine($"{mode} level {number} won in {Clock.GameTime - began:0.0} s of its {level.BaseTime} s.");
        runner.TakeTheReward(level.BaseGold, $"{name}-{number}-complete");
        game.Expect(!SideQuestRunner.Levels.level.Exists(), $"level {number}'s course gone after the win");
        // Wraps after the last level: with three, 2 leads to 3 and 3 back to 1.
        int next = number < data.GetMode(mode)!.TotalLevel ? number + 1 : 1;
        game.Expect(data.GetMode(mode)!.CurrentLevel == next, $"the {mode} challenge on to level {next}");
        return number;
    }
}
