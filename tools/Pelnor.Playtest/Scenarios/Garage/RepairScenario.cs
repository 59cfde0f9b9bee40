/*
 * Starts with the current car's durability at zero, then follows the repair popup through its ad
 * until the car is back at full durability.
 */
namespace Pelnor.Playtest;

public sealed class RepairScenario() : ReturningPlayerScenario("repair", "A wreck in the garage is mended for an ad")
{
    protected override void Prepare(PlayerModel player) => DataManager.Instance.CurrentCar!.Durability = 0;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        game.Wait(1.2f);
        game.Shot("wreck");

        game.PointOf("REPAIR_POPUP");
        // The popup cannot be dismissed at first; its close button must be clickable only after
        // the wait of 5.5 seconds.
        game.Expect(!game.CanClick("close"));
        game.Wait(5.5f);
        game.Expect(game.CanClick("close"));
        game.Shot("repair");

        game.Click("REPAIR_POPUP");
        game.WatchAdToItsEnd();
        game.Until(() => game.Shows("Car Repair Successful!"));
        game.Expect(DataManager.Instance.CurrentCar!.Durability == LocalConfig.maxDurabilityCarPlayer);
        game.Wait(1);
        game.Shot("mended");
    }
}
