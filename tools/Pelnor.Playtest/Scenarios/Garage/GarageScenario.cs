/*
 * Plays a player's first day in the garage through its screens: the daily reward, a car, its
 * parts, the gift ladder, the shop and the wardrobe. The steps in Play keep a fixed order, because
 * they share one purse, earlier ads pay for later purchases, and the closing check expects exact
 * totals. Watch earns by an ad, and ExpectGold measures what an action did to the gold.
 * NextDayScenario uses the same constants to build and check the state this story ends in.
 */
namespace Pelnor.Playtest;

public sealed class GarageScenario()
    : ReturningPlayerScenario("garage", "Earn gold, spend it on parts, cars and clothes, and claim every kind of reward")
{
    /// <summary>What this story leaves the player with: the IDs of the car and of what is fitted and worn.</summary>
    internal const int Car = 2, Wheel = 2, Paint = 3, Spoiler = 2, Hat = 2, Shirt = 3;

    /// <summary>The car for which one ad of several is watched, and the rungs of the ladder that are claimed.</summary>
    internal const int AdCar = 3, Rungs = 4;

    /// <summary>
    /// What is left after every price and payout in Play, so a change to a step or a price moves
    /// these totals. NextDayScenario writes them into its own save and expects 20 gems more, 40,
    /// after the second reward.
    /// </summary>
    internal const int GoldLeft = 4800, GemsLeft = 20;

    private static DataManager Data => DataManager.Instance;

    private static PlayerModel Player => Data._player;

    public override void Play(GameDriver game)
    {
        game.Boot();
        ClaimTheDay(game);
        BuyACar(game);
        Customise(game);
        ClimbTheLadder(game);
        UseTheShop(game);
        Dress(game);

        game.Click("Cars");
        game.PointOf("Customize");
        game.Expect(GarageController.Instance!.currentCar == Car);
        game.Expect(Player is { currentGold: GoldLeft, currentGem: GemsLeft });
        game.Wait(2);
        game.Shot("back-with-the-car");
    }

    /// <summary>
    /// Waits for an active button with this offer, then clicks it by the enum's name. The half
    /// second after the ad leaves time for the payout, since ExpectGold reads the purse as soon as
    /// its action returns.
    /// </summary>
    private static void Watch(GameDriver game, ADTYPE offer)
    {
        game.Until(() => Scenes.FindAll<ButtonReward>().Any(gate => gate.adType == offer && gate.Content!.Active));
        game.Click($"{offer}");
        game.WatchAdToItsEnd();
        game.Wait(0.5f);
    }

    /// <summary>Expects the gold to change by exactly so much.</summary>
    private static void ExpectGold(GameDriver game, int change, Action act)
    {
        int before = Player.currentGold;
        act();
        game.Expect(Player.currentGold - before == change, $"gold to change by {change} from {before}");
    }

    /// <summary>
    /// The button's point is looked up once, so both clicks land on the same spot even if the first
    /// changes the screen. Only one price may go: at 1000, gold must fall by 1000, not 2000.
    /// </summary>
    private static void BuyWithADoubleClick(GameDriver game, int price) => ExpectGold(game, -price, () =>
    {
        var button = game.PointOf("Buy");
        game.Click(button);
        game.Click(button);
    });

    /// <summary>Picks a car from the row of thumbnails; an owned one becomes the current car.</summary>
    internal static void ShowCar(GameDriver game, int id)
    {
        game.PointOf("Later cars");
        // Children count from zero and car IDs from one, so car 2 is child 1.
        game.Click(((UiRect)UIManager.Instance.Garage.ListContent.Children[id - 1]).WorldArea.Center);
        game.Expect(GarageController.Instance!.currentCar == id);
    }

    private static void ClaimTheDay(GameDriver game)
    {
        game.PointOf("close");
        // The reward must already be booked while its popup is still open, not only once it is
        // closed.
        game.Expect(Player is { dailyReward: true, dayLogin: 1 });
        game.Wait(1);
        game.Shot("daily");
        game.Click("close");
        game.PointOf("Play");
        game.Wait(2);
        game.Shot("garage");
    }

    private static void BuyACar(GameDriver game)
    {
        ShowCar(game, 4);
        game.Expect(game.Shows("Unlock at day 3") && !game.CanClick("Play"));
        game.Wait(1);
        game.Shot("daily-car");

        ShowCar(game, AdCar);
        game.Expect(game.Shows("0/4 ADS"));
        Watch(game, ADTYPE.BUY_CAR);
        // One ad of four is counted but does not hand over the car, so car 1 stays current.
        game.Expect(game.Shows("1/4") && Player.currentCar == 1);

        ShowCar(game, Car);
        // A refused purchase must cost nothing and leave the old car current. It has to be tried
        // before the five ads below fill the purse.
        ExpectGold(game, 0, () => game.Click("Buy"));
        game.Expect(game.Shows("Not Enough Gold") && Player.currentCar == 1);
        game.Wait(0.6f);
        game.Shot("too-little-gold");

        for (int ad = 0; ad < 5; ad++)
            ExpectGold(game, LocalConfig.freeCoin, () => Watch(game, ADTYPE.LUCKY_BOX));

        BuyWithADoubleClick(game, Data.GetCar(Car)!.Price);
        game.Expect(Player.currentCar == Car);
        game.Wait(0.5f);
        game.Shot("car-bought");
        game.Drag(Screen.Size * new Vector2(0.4f, 0.45f), Screen.Size * new Vector2(0.7f, 0.45f));
        game.Wait(1.2f);
        game.Shot("turned");
    }

    private static void Customise(GameDriver game)
    {
        game.Click("Customize");
        game.Wait(3);
        game.Expect(UIManager.Instance.Garage.playerGold.Value == Player.currentGold);
        game.Shot("categories");
        Fit(game, GARAGE_STATE.Wheel, () => Data.GetCustom(CUSTOM_TYPE.WHEEL, Wheel)!.Price);
        // Paint is charged at 500 above its listed price, unlike the wheels and the spoiler.
        Fit(game, GARAGE_STATE.Color, () => Data.GetCustom(CUSTOM_TYPE.COLOR, Paint)!.Price + 500);
        Fit(game, GARAGE_STATE.Spoiler, () => Data.GetCustom(CUSTOM_TYPE.SPOILER, Spoiler)!.Price);

        // Only tried on, and so gone again afterwards.
        foreach (var part in new[] { GARAGE_STATE.Hood, GARAGE_STATE.Front, GARAGE_STATE.Rear })
            Fit(game, part, price: null);

        game.Click("Back");
        game.Expect(Data.CurrentCarSave is { wheelID: Wheel, colorId: Paint, spoilerID: Spoiler, upperID: 1 });
    }

    /// <summary>
    /// With a null price the part is only tried on; otherwise the price is read after Next, just
    /// before buying.
    /// </summary>
    private static void Fit(GameDriver game, GARAGE_STATE part, Func<int>? price)
    {
        game.Click($"{part}");
        game.Click("Next");
        game.Wait(0.8f);
        game.Shot($"part-{part}".ToLowerInvariant());
        if (price != null)
            BuyWithADoubleClick(game, price());

        game.Click("Back");
    }

    private static void ClimbTheLadder(GameDriver game)
    {
        game.Click("Gifts");
        game.PointOf("Later rungs");
        game.Shot("ladder");
        foreach (var rung in Data.GetListReward().Take(Rungs).ToList())
        {
            int gems = Player.currentGem;
            int gold = rung.Type == REWARD_TYPE.GOLD ? rung.Value : 0;
            ExpectGold(game, gold, () => Watch(game, ADTYPE.CLAIM_REWARD));
            // A rung pays in gold or in gems. For example, 500 gold gives a gem change of 500 -
            // 500 = 0, while 10 gems leave gold at 0 and give 10. The claimed total must equal the
            // rung's ID, so they are claimed in order.
            game.Expect(Player.currentGem - gems == rung.Value - gold && Data.TotalRewardClaim() == rung.ID);
            game.Wait(1);
        }

        game.Shot("ladder-climbed");
        game.Click("close");
    }

    private static void UseTheShop(GameDriver game)
    {
        game.Click("Shop");
        game.PointOf("Gems");
        game.Shot("shop");
        ExpectGold(game, UIShop.FreeGold, () => Watch(game, ADTYPE.FREE_COIN));

        int gems = Player.currentGem;
        game.Click("Gems");
        // This offer pays in gems alone, so the gold must stand still.
        ExpectGold(game, 0, () => Watch(game, ADTYPE.SPIN));
        game.Expect(Player.currentGem == gems + UIShop.FreeGems);
        game.Click("close");
    }

    private static void Dress(GameDriver game)
    {
        game.Click("Character");
        game.PointOf("Hat");
        game.Wait(3);
        game.Shot("character");

        game.Click("Hat");
        game.Expect(game.Shows("HAT"));
        game.Click("Next");
        game.Wait(0.6f);
        game.Shot("hat");
        BuyWithADoubleClick(game, Data.GetCharacterCustom(CUSTOM_CHARACTER_TYPE.HAT, Hat)!.Price);

        game.Click("Shirt");
        game.Click("Next");
        game.Click("Next");
        game.Expect(game.Shows("0/1 ADS"));
        // This shirt is paid for with a single ad, so the purse must not change.
        ExpectGold(game, 0, () => Watch(game, ADTYPE.BUY_ITEM));
        game.Shot("shirt");

        // Pressing the tab again takes off what was only tried on, and withdraws it from sale.
        game.Click("Pants");
        game.Click("Next");
        game.PointOf("Buy");
        game.Click("Pants");
        game.Expect(!game.CanClick("Buy"));
        game.Click("Back");
        game.Expect(Data.CurrentCharacterSave is { hatID: Hat, shirtID: Shirt, pantID: 1 });
    }
}
