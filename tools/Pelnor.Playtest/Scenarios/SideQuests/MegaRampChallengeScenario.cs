using Pelnor.Content;

namespace Pelnor.Playtest;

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
