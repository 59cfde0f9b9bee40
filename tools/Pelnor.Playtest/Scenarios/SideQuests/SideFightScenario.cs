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
            var level = RoadLevelRunner.Next(LEVEL_MODE.COMBAT);
            game.Expect(level.ID == round, $"fight {round} offered, not {level.ID}");
            string shots = $"side-fight-{round}";
            float start = Clock.GameTime;
            runner.Accept(LEVEL_MODE.COMBAT, shots);
            game.Shot($"{shots}-start");
            runner.WinTheFight(shots);
            runner.TakeTheReward(LEVEL_MODE.COMBAT, level, shots);
            Console.WriteLine($"Fight {round} ({level.Name}) won in {Clock.GameTime - start:0} s.");
        }
    }
}
