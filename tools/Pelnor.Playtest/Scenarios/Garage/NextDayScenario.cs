/*
 * Checks that a day's change of date resets what is daily and keeps what was bought. Start readies
 * a save, moves the calendar on and only then starts the game; Play compares purse, ads, car and
 * clothes with the constants of GarageScenario, first in the data and then on the models. Shop
 * builds the equivalent save directly, without playing the story.
 */
using PN.Parking;
using static Pelnor.Playtest.GarageScenario;

namespace Pelnor.Playtest;

/// <summary>
/// Follows <see cref="GarageScenario"/> in the same data folder; in an empty one it makes such a save.
/// </summary>
public sealed class NextDayScenario()
    : Scenario("next-day", "A day later the second reward is paid, and all that was bought is still on the models")
{
    private static DataManager Data => DataManager.Instance;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(Shop);
        game.Calendar.UtcNow += TimeSpan.FromDays(1);
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.PointOf("close");
        game.Expect(Data._player.dayLogin == 2 && game.Shows("You Got 20 Gems"));
        game.Wait(1);
        game.Shot("day-2");
        game.GoToTheGarage();
        game.Expect(Data._player is { currentGold: GoldLeft, currentGem: GemsLeft + 20 });
        // Shop claims four rungs, so zero here shows a reset; the ad counted towards a car,
        // checked next, must survive the night.
        game.Expect(Data.TotalRewardClaim() == 0, "the ladder to start afresh on a new day");
        game.Expect(Data.GetCar(AdCar)!.CurrentAds == 1);

        var car = GarageController.Instance!.carInstance!.Require<PN_CarCustomize>();
        game.Expect(GarageController.Instance.currentCar == Car);
        game.Expect(car.listWheels.All(wheel => Holds(wheel, CUSTOM_TYPE.WHEEL, Wheel)));
        game.Expect(Holds(car.spoiler!, CUSTOM_TYPE.SPOILER, Spoiler));
        var paint = Data.GetCustom(CUSTOM_TYPE.COLOR, Paint)!.Mat!;
        game.Expect(car.colorMesh.All(panel => panel.Material.Color == paint.Color));
        game.Shot("car-kept");

        game.Click("Character");
        game.PointOf("Hat");
        var figure = Scenes.Find<CharacterCustomize>()!;
        // Single throws if no shirt or more than one is active, so this also proves that just one
        // is worn.
        game.Expect(figure.shirtItems.Single(shirt => shirt.Object.Active).ID == Shirt);
        game.Expect(figure._hatMesh!.Mesh == Data.GetCharacterCustom(CUSTOM_CHARACTER_TYPE.HAT, Hat)!.Mesh);
        game.Shot("clothes-kept");

        game.Click("Next");
        game.Expect(Data._player.currentCharacter == 2);
        game.Wait(0.5f);
        game.Shot("second-character");
        game.Click("Play");
        game.EnterTheCity();
    }

    /// <summary>
    /// The holder must have exactly one child, so an empty one fails, as does an old part left
    /// beside the new. Matching the start of the name allows for a suffix on the instance.
    /// </summary>
    private static bool Holds(Transform holder, CUSTOM_TYPE type, int id) =>
        holder.Children is [var part] && part.Object.Name.StartsWith(Data.GetCustom(type, id)!.Source!.Name);

    private static void Shop(PlayerModel player)
    {
        (player.dailyReward, player.lastClaim, player.currentCar) = (true, Clock.UtcNow, Car);
        (player.currentGold, player.currentGem) = (GoldLeft, GemsLeft);
        Data.GetListReward().Take(Rungs).ToList().ForEach(Data.ClaimReward);
        // The inner assignment sets the count in memory and passes the same 1 on to UpdateAdsCar.
        Data.UpdateAdsCar(Data.GetCar(AdCar)!.CurrentAds = 1, AdCar);
        Data.UnlockCar(Car);
        Data.SetCustomizeCar(Wheel, CUSTOM_TYPE.WHEEL);
        Data.SetCustomizeCar(Paint, CUSTOM_TYPE.COLOR);
        Data.SetCustomizeCar(Spoiler, CUSTOM_TYPE.SPOILER);
        (Data.CurrentCharacter!.HatID, Data.CurrentCharacter.ShirtID) = (Hat, Shirt);
    }
}
