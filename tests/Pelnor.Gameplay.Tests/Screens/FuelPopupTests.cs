/*
 * Covers refuelling from both ends: the popup with its price, payment, ad and closing, and the
 * station bay that opens it when a driven car stops inside. The constructor boots with the player
 * at the wheel, and the tests set the tank, the gold and the car's record directly. Popup tests
 * call SetShow themselves, while bay tests build a bay and place the car with Park. Because
 * closing runs over time, results are read after a wait.
 */
using Pelnor.Content;
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

/// <summary>The filling station's bay and the fuel popup, over a car that is driven through the bridge.</summary>
public sealed class FuelPopupTests : GameTest
{
    private static readonly Vector3 BayAt = new(0, 0, 30);

    private readonly PN_CarController car;
    private readonly CharacterIngameController city;

    public FuelPopupTests()
    {
        car = BootAtTheWheel(() => Spawn(new AchievementController()));
        city = CharacterIngameController.Instance!;
    }

    private static CarController Bridge => CarController.Instance!;

    private static UIFuel Fuel => Popups.Fuel;

    private static CarModel Record => DataManager.Instance.CurrentCar!;

    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 1, 150)]
    [InlineData(100, 2, 200)]
    [InlineData(75, 1, 112)]
    public void ThePriceGrowsByHalfTheBaseWithEachPaidRefill(float basePrice, int paid, int price)
    {
        (Record.BasePriceFuel, Record.TotalFuel) = (basePrice, paid);
        // Price is the base plus half of it for each paid refill: 75 with one paid gives 112.5,
        // which comes out as the whole number 112.
        Assert.Equal(price, UIFuel.priceFuel);
    }

    [Theory]
    [InlineData(false, 96, true)]
    [InlineData(false, 95, false)]
    [InlineData(true, 46, true)]
    [InlineData(true, 45, false)]
    public void ThePopupOffersFuelOnlyToATankWithRoomInIt(bool carBot, float energy, bool full)
    {
        (car.isCarBot, car.energy) = (carBot, energy);
        Fuel.SetShow();
        Run(0.5f);
        // The rows pin where a tank stops being offered fuel: from 96 for an ordinary car, but
        // already from 46 for a bot's car, with 95 and 45 still offered a refill.
        Assert.Equal((full, !full, GameState.Feul), (Fuel.full!.Active, Fuel.fuel!.Active, State));
        Assert.True(Shows("CAR STATION"));
    }

    [Fact]
    public void GoldPaysExactlyAndRaisesThePriceAnAdFillsUpForNothing()
    {
        (Record.BasePriceFuel, Record.TotalFuel) = (100, 0);
        Player.currentGold = 99;
        car.energy = 10;
        Fuel.SetShow();
        Run(0.5f);
        Click("Buy");
        Assert.True(Shows("Not Enough Gold"));
        // One coin short, the purchase is refused whole: neither the gold nor the count of paid
        // refills moves.
        Assert.Equal((99, 0), (Player.currentGold, Record.TotalFuel));

        Player.currentGold = 100;
        Click("Buy");
        Run(1.5f);
        // Exactly 100 gold is enough and leaves 0, and the paid count rises to 1, which makes the
        // next price 150.
        Assert.Equal((0, 1, car.maxEnergy), (Player.currentGold, Record.TotalFuel, car.energy));
        Assert.Equal((GameState.Ingame, 1), (State, DataManager.Instance.GetAchievement(ACHIEVEMENT_TYPE.REFUEL)!.Current));

        car.energy = 10;
        Fuel.SetShow();
        Run(0.5f);
        Assert.True(Shows("150"));
        Click("FUEL_CAR");
        WatchAd();
        Run(1.5f);
        // The ad fills the tank but leaves the paid count at 1, so the price stays at 150.
        Assert.Equal((1, car.maxEnergy, 150), (Record.TotalFuel, car.energy, UIFuel.priceFuel));
    }

    [Fact]
    public void ARefillInAChallengeIsToldByAToast()
    {
        city.isSideQuest = true;
        car.energy = 10;
        Fuel.SetShow();
        Run(0.5f);
        Fuel.OnAds();
        Run(1.5f);
        Assert.True(Shows("Gasoline has been filled!"));
        Assert.Equal((GameState.Ingame, car.maxEnergy), (State, car.energy));
    }

    [Fact]
    public void APaidRefillWithNoFadeToHideItFillsTheTankAtOnce()
    {
        (Record.BasePriceFuel, Record.TotalFuel, Player.currentGold) = (100, 0, 100);
        city.isSideQuest = true;
        car.energy = 10;
        Fuel.SetShow();
        Run(0.5f);
        // The screen fade is destroyed after the popup has opened, so that the purchase itself
        // runs without one and must still fill the tank.
        UITransition.Instance!.Object.Destroy();
        Run(0.1f);
        Click("Buy");
        Run(0.5f);
        Assert.Equal((0, 1, car.maxEnergy), (Player.currentGold, Record.TotalFuel, car.energy));
    }

    [Theory]
    [InlineData(QuestType.Deliver, 1, true)]
    [InlineData(QuestType.Deliver, 2, false)]
    [InlineData(QuestType.Arena, 2, false)]
    public void OutOfAChallengeTheStationIsFilmedUnlessADeliveryOrFightIsUnderWay(QuestType quest, int step, bool filmed)
    {
        // A delivery at step 1 still gets the station scene; at step 2 it does not, and neither
        // does an Arena quest at step 2. The HUD is expected back only where no scene plays.
        city.cutSceneGasStation = StationScene();
        (QuestManager.Ins.currentQuestType, QuestManager.Ins.questStep) = (quest, step);
        car.energy = 10;
        Fuel.SetShow();
        Run(0.5f);
        Fuel.OnAds();
        Run(1.5f);
        Assert.Equal(filmed, Scenes.FindAll<PlayableController>().Any());
        Assert.Equal(!filmed, Popups.Ingame.Object.Active);
        Assert.False(Shows("Gasoline has been filled!"));
        Assert.Equal(car.maxEnergy, car.energy);
    }

    [Fact]
    public void APopupThatGoesAsACutSceneBeginsLeavesTheGameToTheScene()
    {
        Fuel.SetShow();
        Run(0.5f);
        Fuel.OnContinues();
        RunFrames();
        Assert.True(Fuel.IsHiding);

        // The scene starts while the popup is still hiding. The end of the hiding must then keep
        // the CutScene state and not put the game back into play.
        StationScene().Instantiate().Require<PlayableController>().OnStartSignal();
        RunUntil(() => !Fuel.Object.Active);
        Assert.Equal(GameState.CutScene, State);
    }

    [Fact]
    public void GoingHomeLeavesTheGameAtHomeOnceThePopupHasGone()
    {
        Fuel.SetShow();
        Run(0.5f);
        Click("Home");
        RunUntil(() => !Fuel.Object.Active);
        Assert.Equal(GameState.Home, State);
    }

    [Theory]
    [InlineData(1.25f, 0, false)]
    [InlineData(1.19f, 1.99f, true)]
    [InlineData(-1.19f, -1.99f, true)]
    [InlineData(0, 2.01f, false)]
    public void AWheelIsInTheBayOnlyStrictlyWithinBothHalfSizes(float across, float along, bool inside)
    {
        // The limits lie at 1.25 across and about 2 along, measured from the bay's centre. They
        // are narrower than the trigger box built below, whose halves are 2 and 3.75, so touching
        // the box is not enough.
        var bay = Bay();
        var wheel = new SceneObject("Wheel") { LocalPosition = BayAt + new Vector3(across, 0, along) }.Spawn();
        Assert.Equal(inside, bay.CheckWheelBound(wheel.Transform));
    }

    [Fact]
    public void ACarThatStopsInTheBayIsOfferedFuelOnceForEachStop()
    {
        var bay = Bay();
        Park(BayAt);
        Assert.True(Fuel.IsRunning && bay.onBound);

        Fuel.OnContinues();
        // The car has not moved, so a second's wait shows that the same stop does not bring the
        // popup up again.
        Run(1);
        Assert.False(Fuel.IsRunning);

        // Leaving for a spot 20 units away ends the stop; coming back counts as a new one.
        Park(BayAt + new Vector3(20, 0, 0));
        Park(BayAt);
        Assert.True(Fuel.IsRunning);
    }

    [Fact]
    public void TheBayOpensNothingWhileSwitchedOffInACutSceneOrWithNoCarDriven()
    {
        var bay = Bay();
        bay.checkPark = false;
        Park(BayAt);
        Assert.False(Fuel.IsRunning);

        bay.checkPark = true;
        StateController.Ins.ChangeState(GameState.CutScene);
        // The car is still parked from before, so only the game state can be keeping the popup
        // shut now.
        Run(1);
        Assert.False(Fuel.IsRunning);
        StateController.Ins.ChangeState(GameState.Ingame);

        // With no car on the bridge the bay must also drop its parking mark, although a car body
        // still stands in it.
        Bridge._carController = null;
        Run(1);
        Assert.False(Fuel.IsRunning || bay.isParking);
    }

    private static Template StationScene() =>
        new("Station scene", () => new SceneObject("Station scene", new PlayableController()));

    private GasStation Bay()
    {
        var bay = new SceneObject("Bay", new BoxCollider { IsTrigger = true, Size = new(4, 3, 7.5f), Center = Vector3.Up * 1.5f })
        {
            LocalPosition = BayAt,
            Layer = Layers.Triggers,
        }.Spawn();
        var station = bay.Add(new GasStation());
        RunFrames();
        return station;
    }

    private void Park(Vector3 at)
    {
        // The car is set slightly above the ground with its speed cleared, then given a second to
        // settle and for the bay to notice that it has stopped.
        car.Transform.Position = at + Vector3.Up * 0.3f;
        car.rigid.Velocity = Vector3.Zero;
        Run(1);
    }
}
