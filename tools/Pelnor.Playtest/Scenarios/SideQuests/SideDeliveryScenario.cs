namespace Pelnor.Playtest;

/// <summary>From a fresh save, takes up the deliveries at their accept point and wins all three against the clock.</summary>
public sealed class SideDeliveryScenario()
    : CityScenario("side-delivery", "Takes up the three deliveries at their accept point and drives each one home in time")
{
    /// <summary>
    /// On the way back to the point after the first delivery the player ends up on foot, out of the car: played by
    /// hand until that is found. The deliveries are also won in `side-setbacks`, which the tests play.
    /// </summary>
    public override bool PlayedByTests => false;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        game.Click("Play");
        game.TakesOffers = true;
        var runner = new RoadLevelRunner(game);
        runner.Quests.IntoTheCity();
        for (int round = 1; round <= 3; round++)
        {
            var level = RoadLevelRunner.Next(LEVEL_MODE.DELIVERY);
            game.Expect(level.ID == round, $"delivery {round} offered, not {level.ID}");
            string shots = $"side-delivery-{round}";
            runner.Accept(LEVEL_MODE.DELIVERY, shots);
            float left = LevelOnRoadController.Ins!.timeCounter;
            runner.Deliver(shots);
            float spare = LevelOnRoadController.Ins.timeCounter;
            runner.TakeTheReward(LEVEL_MODE.DELIVERY, level, shots);
            Console.WriteLine($"Delivery {round} ({level.Name}) won with {spare:0} of {left:0} s to spare.");
        }
    }
}
