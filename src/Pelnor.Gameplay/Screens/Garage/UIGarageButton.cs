/// <summary>
/// Sells the car or the part that the garage shows. Merely looking at an owned one chooses it, and saves.
/// </summary>
public sealed class UIGarageButton : Component
{
    /// <summary>Each later car's paint costs this much more.</summary>
    private const int ColorMarkup = 500;

    public readonly PriceButtons buttons = new();

    /// <summary>Played for an ad that does not yet unlock a part.</summary>
    public SoundFx? unlockAdsSound;

    public UIGarage uiGarage = null!;
    public UIGarageCustomize uiGarageCustomize = null!;

    /// <summary>
    /// Set by the cars that the garage scene reports, and null when the data knows no such car. A
    /// change of state leaves it in place, so the getters below decide whether it is for sale.
    /// </summary>
    private CarModel? currentCar;
    private CustomModel? currentCustom;

    private static GarageController? Garage => GarageController.Instance.OrNull();

    private static DataManager Data => DataManager.Instance;

    private static PlayerModel _player => Data._player;

    /// <summary>
    /// Needs the main garage state, as the part getter needs a part state. Both are worked out
    /// again at each read and give null without a garage, so the purchase methods then do nothing.
    /// </summary>
    private CarModel? CarOnSale => Garage?.garageState == GARAGE_STATE.Main ? currentCar : null;

    private CustomModel? PartOnSale => Garage is { garageState.IsPart: true } ? currentCustom : null;

    /// <summary>Begins to follow the garage scene that is loaded now.</summary>
    public void Loaded()
    {
        // Shows the saved car at once, since the subscription below brings only later loads.
        if (Data.OrNull() is { dataLoaded: true })
            OnCarLoaded(_player.currentCar);

        // Unsubscribes first, so that a repeated call does not leave a handler attached twice and
        // one load handled twice.
        OnDisabled();
        Garage?.OnCarLoaded += OnCarLoaded;
        Garage?.OnCustomLoaded += OnCustomLoaded;
    }

    public void UpdateCarButton(CarModel _car)
    {
        if (_car.Unlock)
            buttons.ShowOwned();
        else
            buttons.ShowLocked(_car, _car.CurrentAds);
    }

    public void OnBuyGold()
    {
        // A part takes precedence over a car. Pay must succeed before anything is unlocked, and
        // the unlocking brings the save, which Pay itself does not do.
        if (PartOnSale is { } part)
        {
            LogClick(part);
            if (Pay(part, PRICE_TYPE.GOLD, PriceOf(part), ref _player.currentGold, "Not Enough Gold"))
                BuyItemSuccess(part, "Unlock Item Gold");
        }
        else if (CarOnSale is { } car)
        {
            LogClick(car);
            if (Pay(car, PRICE_TYPE.GOLD, car.Price, ref _player.currentGold, "Not Enough Gold"))
                BuyCarSuccess(car, "Coins", car.Price, "Unlock Car Gold");
        }
    }

    public void OnBuyGem()
    {
        if (CarOnSale is not { } car)
            return;

        LogClick(car);
        if (Pay(car, PRICE_TYPE.GEM, car.Price, ref _player.currentGem, "Not Enough Gem"))
            BuyCarSuccess(car, "Gems", car.Price, "Unlock Car Gem");
    }

    public void OnBuyAds() => OnRewardAdsSuccess();

    public void OnRewardAdsSuccess()
    {
        if (PartOnSale is { } part)
            CountAdFor(part);
        else if (CarOnSale is { } car)
            CountAdFor(car);
    }

    protected override void OnEnabled()
    {
        // The garage must be the second loaded scene. With fewer than two scenes the element is
        // null, and nothing is subscribed until Loaded is called.
        if (Scenes.Loaded.ElementAtOrDefault(1)?.Name == LocalConfig.sceneName[LocalConfig.GarageScene])
            Loaded();
    }

    protected override void OnDisabled()
    {
        Garage?.OnCarLoaded -= OnCarLoaded;
        Garage?.OnCustomLoaded -= OnCustomLoaded;
    }

    /// <summary>
    /// Only paint depends on the current car, by its ID: car 1 pays the base price, car 3 pays 2 *
    /// 500 = 1000 more. A current car must therefore exist when paint is priced.
    /// </summary>
    private static int PriceOf(CustomModel part) =>
        part.Price + (part.Type == CUSTOM_TYPE.COLOR ? ColorMarkup * (Data.CurrentCar!.ID - 1) : 0);

    private static string EventName(Unlockable item) =>
        "Garage_Buy_" + (item is CustomModel part ? part.Type.ToString() : "Car");

    private static void LogClick(Unlockable item) => FirebaseLogger.ClickButton(EventName(item), _player.currentQuest);

    private static void UnlockForCurrentCar(CustomModel part)
    {
        Action<int>? unlock = part.Type switch
        {
            CUSTOM_TYPE.COLOR => Data.UnlockColor,
            CUSTOM_TYPE.SPOILER => Data.UnlockSpoiler,
            CUSTOM_TYPE.HOOD => Data.UnlockUpper,
            CUSTOM_TYPE.FRONT => Data.UnlockFrontBumper,
            CUSTOM_TYPE.REAR => Data.UnlockRearBumper,
            CUSTOM_TYPE.WHEEL => Data.UnlockWheel,
            _ => null,
        };
        unlock?.Invoke(part.ID);
    }

    private void OnCarLoaded(int carId)
    {
        currentCar = Data.GetCar(carId);
        // An unknown ID leaves the buttons as they were, but no car is on sale any more.
        if (currentCar == null)
            return;

        UpdateCarButton(currentCar);
        uiGarage.SetActiveCustomize(currentCar.Unlock);
        if (!currentCar.Unlock)
        {
            buttons.ShowGold(currentCar.Price);
        }
        else if (_player.currentCar != carId)
        {
            _player.currentCar = carId;
            Data.Save();
        }
    }

    /// <summary>It is the car's own record of a part that says whether it is owned, not the catalogue's.</summary>
    private void OnCustomLoaded(CustomModel customModel)
    {
        currentCustom = customModel;
        // A car without a record of the part counts as not owning it, with 0 ads watched, because
        // the pattern also matches null.
        if (Data.GetCurrentItemSave(customModel) is var record && record is not { Unlock: true })
        {
            buttons.ShowLocked(customModel, record?.Ads ?? 0);
            buttons.ShowGold(PriceOf(customModel));
            return;
        }

        buttons.ShowOwned();
        Data.SetCustomizeCar(customModel.ID, customModel.Type);
        Data.Save();
    }

    /// <summary>
    /// Takes the price only when the item is sold for this currency and the balance covers it: a
    /// balance of 500 meets a price of 500 and leaves 0. A wrong currency gives the same toast as
    /// too little money. The ref lets it change the player's own field.
    /// </summary>
    private bool Pay(Unlockable item, PRICE_TYPE currency, int price, ref int balance, string tooLittle)
    {
        if (item.UnlockType != currency || balance < price)
        {
            UIToast.Say(tooLittle);
            return false;
        }

        balance -= price;
        uiGarage.UpdateCurrency();
        return true;
    }

    private void CountAdFor(CustomModel part)
    {
        LogClick(part);
        // True completes the purchase. Otherwise the count in buttons.currentAds is stored, so
        // that the progress is kept.
        if (buttons.CountAd(part, suffix: ""))
        {
            BuyItemSuccess(part, "Unlock Item Ads");
            return;
        }

        unlockAdsSound?.PlaySound();
        Data.UpdateAdsItem(part, buttons.currentAds);
        Data.Save();
    }

    private void CountAdFor(CarModel car)
    {
        LogClick(car);
        if (buttons.CountAd(car, suffix: ""))
        {
            BuyCarSuccess(car, "Ads", car.PriceAds, "Unlock Car Ads");
            return;
        }

        Data.UpdateAdsCar(buttons.currentAds, car.ID);
        Data.Save();
    }

    private void BuyCarSuccess(CarModel car, string paidWith, int spent, string spentOn)
    {
        // Marks both the shown model and the stored data as owned, and selects the car before the
        // one save that covers it all. The buttons are redrawn afterwards, since they read the
        // model's flag.
        car.Unlock = true;
        _player.currentCar = car.ID;
        Data.UnlockCar(car.ID);
        Data.Save();

        uiGarage.SetActiveCustomize(true);
        uiGarageCustomize.OnChangeState(GARAGE_STATE.Main, force: true);
        Garage!.UnlockParticle();
        UpdateCarButton(car);
        UIToast.Say("You got new car!");
        FirebaseLogger.BuyCar(_player.currentMode, _player.currentQuest, car.ID, paidWith);
        FirebaseLogger.SpendVirtualCurrency(spent, spentOn);
    }

    private void BuyItemSuccess(CustomModel part, string how)
    {
        part.Unlock = true;
        UnlockForCurrentCar(part);

        // Saving also rebuilds the car's record, which is what the next step reads.
        Data.Save();
        // Takes the same path as looking at an owned part: it shows the part as owned, fits it to
        // the car and saves again.
        OnCustomLoaded(part);
        Garage!.UnlockParticle();
        FirebaseLogger.BuyItem(EventName(part), how, _player.currentQuest);
        FirebaseLogger.ScreenHomeClick("Car" + currentCar!.ID);
    }
}
