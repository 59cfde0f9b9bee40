/*
 * Follows fuel from the tank, Car.energy, to the car's record and on to the save file. The tank
 * falls with the distance driven, the record mirrors it only for the player's own car, and the
 * file changes only when SaveFuel is called at a standstill.
 */
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class FuelTests : DrivingTest
{
    [Fact]
    public void FuelFallsWithTheDistanceAndIsKeptInTheCarsRecord()
    {
        StartInCity();
        Accelerate(80);

        // The car starts at the origin and drives straight along Z, so Position.Z is the distance
        // in metres.
        Assert.Equal(100 - Position.Z * Data.CurrentCar!.EnergyConsumption, Car.energy, 0.02f);
        Assert.True(Car.energy < 100);
        Assert.Equal(Car.energy, Data.CurrentCar.CurrentEnergy);
    }

    /// <summary>
    /// A traffic car empties its own tank but must leave the player's record alone.
    /// </summary>
    [Theory]
    [InlineData("side quest", false, false)]
    [InlineData("delivery under way", false, false)]
    [InlineData("delivery not yet begun", true, true)]
    [InlineData("chaser", false, false)]
    [InlineData("traffic car", true, false)]
    public void WhoPaysForFuel(string situation, bool tankFalls, bool recordFalls)
    {
        StartInCity();
        City.isSideQuest = situation == "side quest";
        (Car.isCarAI, Car.isCarBot) = (situation == "chaser", situation == "traffic car");
        if (situation.StartsWith("delivery", StringComparison.Ordinal))
        {
            QuestManager.Ins.currentQuest = new Quest { type = QuestType.Deliver };
            QuestManager.Ins.questStep = situation == "delivery under way" ? 2 : 1;
        }

        Accelerate(50);
        Assert.Equal((tankFalls, recordFalls), (Car.energy < 99.9f, Data.CurrentCar!.CurrentEnergy < 99.9f));
    }

    [Fact]
    public void AnEmptyTankWarnsThenStopsTheCarUntilItIsFilled()
    {
        StartInCity();
        (Car.energy, Car.energyConsumption) = (20.5f, 1);
        // At one unit a metre, the warning falls due within the next metre and a half, and using
        // it clears this flag.
        Assert.True(Car.canShowToast);

        Keys.Pedal = 1;
        RunUntil(() => Car.energy < 19);
        Assert.False(Car.canShowToast);

        RunUntil(() => !Car.canControl);
        Assert.Equal((0, 0, false), (Car.energy, Car.speed, Data.CheckFuel()));

        // Filling stops at 100, rearms the warning and starts the engine again.
        Car.AddEnergy(500);
        Assert.Equal((100, true, true), (Data.CurrentCar!.CurrentEnergy, Car.canShowToast, Car.engineRunning));
    }

    [Fact]
    public void FuelIsSavedOnlyWhileTheCarStands()
    {
        StartInCity();
        Accelerate(30);
        Bridge.SaveFuel();
        // The tank is already lower, but the file must still hold the old value.
        Assert.Equal(100, ReadSave().listCar![0].currentEnergy);

        Keys.Pedal = 0;
        RunUntil(() => Car.speed < PN_CarController.Standstill);
        Run(1);
        Bridge.SaveFuel();
        Assert.Equal(Car.energy, ReadSave().listCar![0].currentEnergy);
    }
}
