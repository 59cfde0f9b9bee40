namespace Pelnor.Playtest;

public sealed class RepairScenario() : Scenario("repair", "A wreck in the garage is mended for an ad")
{
    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(_ => DataManager.Instance.CurrentCar!.Durability = 0);
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        game.Wait(1.2f);
        game.Shot("wreck");

        game.PointOf("REPAIR_POPUP");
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
