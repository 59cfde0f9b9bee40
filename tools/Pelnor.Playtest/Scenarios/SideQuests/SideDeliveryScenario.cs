namespace Pelnor.Playtest;

/// <summary>From a fresh save, takes up the deliveries at their accept point and wins all three against the clock.</summary>
public sealed class SideDeliveryScenario()
    : CityScenario("side-delivery", "Takes up the three deliveries at their accept point and drives each one home in time")
{
    public override void Play(GameDriver game)
    {
        var runner = new RoadLevelRunner(game);
        runner.Side.FromANewSave();
        for (int round = 1; round <= 3; round++)
        {
            var level = runner.PlayADelivery($"side-delivery-{round}");
            game.Expect(level.ID == round, $"delivery {round} offered, not {level.ID}");
        }
    }
}
