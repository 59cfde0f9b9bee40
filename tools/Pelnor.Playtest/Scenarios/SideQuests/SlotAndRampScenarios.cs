using Pelnor.Content;

namespace Pelnor.Playtest;

/// <summary>
/// From a new player's save, wins the three parking levels: through the checkpoints, then out past the slot and back
/// into it; each pays its gold once and moves the challenge on.
/// </summary>
public sealed class ParkingChallengeScenario()
    : CityScenario("side-parking", "Wins the three parking levels, backing into each slot through real keys")
{
    /// <summary>In km/h, between the checkpoints of a car park.</summary>
    private const float LotSpeed = 28;

    /// <summary>For each level, the points to drive through after the checkpoints, to come to rest pointing away from the slot.</summary>
    private static readonly Vector3[][] Approaches =
    [
        [new(-40, 0, -192), new(-32, 0, -184)],
        [new(-40, 0, -172), new(-36, 0, -166), new(-42, 0, -159)],
        [new(-24, 0, -176), new(-34, 0, -178), new(-40, 0, -190)],
    ];

    public override void Play(GameDriver game) =>
        SideChallenge.PlayAll(game, LEVEL_MODE.PARKING, Name, (runner, number) => Park(game, runner, number, Name));

    /// <summary>Drives parking level <paramref name="number"/>, under way, through its checkpoints and into its slot.</summary>
    internal static void Park(GameDriver game, SideQuestRunner runner, int number, string shots)
    {
        var levels = SideQuestRunner.Levels;
        var car = CharacterIngameController.Instance!.carDrive!.Require<PN.Parking.PN_CarController>();
        var pilot = runner.Quests.Pilot();
        for (int next = levels.currentCheckpoint; next < levels.checkpointCount && !SideChallenge.Ended(); next++)
        {
            var gate = levels.checkpoints[next].Transform;
            int passed = next + 1;
            pilot.Ram(() => gate.Position + gate.Forward * 5, () => levels.currentCheckpoint >= passed || SideChallenge.Ended(),
                speed: LotSpeed, timeout: 40);
        }

        game.Shot($"{shots}-{number}-gates");
        var slot = levels.parkingPoint!.Transform;
        new SlotPilot(game, runner.Quests.Keys, car).Park(slot.Position, slot.Forward, Approaches[number - 1],
            () => levels.isWin || SideChallenge.Ended());
        game.Shot($"{shots}-{number}-parked");
    }
}

/// <summary>
/// From a new player's save, wins the three mega ramps flat out from the top of each tower, through the checkpoints
/// over the gaps; each pays its gold once and moves the challenge on, and the ramps are gone after the win.
/// </summary>
public sealed class MegaRampChallengeScenario()
    : CityScenario("side-mega", "Flies the three mega ramps flat out from their towers and wins each")
{
    public override void Play(GameDriver game) =>
        SideChallenge.PlayAll(game, LEVEL_MODE.MEGA, Name, (runner, number) => Fly(game, runner, number, Name));

    /// <summary>Flies mega ramp <paramref name="number"/>, under way, from the top of its tower to the win.</summary>
    internal static void Fly(GameDriver game, SideQuestRunner runner, int number, string shots)
    {
        var levels = SideQuestRunner.Levels;
        var start = levels.startPoint!;
        var far = start.Position with { Y = 0 } + start.Forward * 160;
        bool shotInAir = false;
        runner.Quests.Pilot().Ram(() => far, () =>
        {
            var car = CharacterIngameController.Instance!.carDrive!;
            if (!shotInAir && levels.currentCheckpoint == 1)
            {
                shotInAir = true;
                game.Shot($"{shots}-{number}-flight");
            }

            return levels.isWin || SideChallenge.Ended();
        }, speed: 250, timeout: 40);
        game.Expect(!levels.level.Exists() || levels.isWin, $"mega ramp {number} won");
    }
}

/// <summary>What the parking and mega-ramp stories share: the walk to the point, the offer, the reward.</summary>
internal static class SideChallenge
{
    public static bool Ended() => SideQuestRunner.Levels is { isWin: true } or { isFail: true } || QuestRunner.Failed();

    public static void PlayAll(GameDriver game, LEVEL_MODE mode, string name, Action<SideQuestRunner, int> drive)
    {
        var runner = new SideQuestRunner(game);
        runner.FromANewSave();
        var data = DataManager.Instance;
        int total = data.GetMode(mode)!.TotalLevel;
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
        int next = number < data.GetMode(mode)!.TotalLevel ? number + 1 : 1;
        game.Expect(data.GetMode(mode)!.CurrentLevel == next, $"the {mode} challenge on to level {next}");
        return number;
    }
}
