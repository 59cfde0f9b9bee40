namespace Pelnor.Playtest;

/// <summary>From a fresh save, takes up the fights at their accept point and wins all three in turn.</summary>
public sealed class SideFightScenario()
    : CityScenario("side-fight", "Takes up the three fights at their accept point and beats each crew")
{
    public override void Play(GameDriver game)
    {
        var runner = new RoadLevelRunner(game);
        runner.Side.FromANewSave();
        for (int round = 1; round <= 3; round++)
        {
            var level = runner.PlayAFight($"side-fight-{round}");
            game.Expect(level.ID == round, $"fight {round} offered, not {level.ID}");
        }
    }
}
