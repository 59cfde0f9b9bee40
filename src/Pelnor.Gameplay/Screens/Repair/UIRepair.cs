/*
 * Opening the popup shows the price, enters the popup state and stops the car; closing it starts
 * the engine again. Gold and ad both end in RepairSuccess, which hides the popup and hands Repair
 * over as the callback. Repair takes one of three routes, for a driven car, the garage or neither,
 * then saves and calls ResetData, which closing without a repair runs as well.
 */
using PN.Parking;

/// <summary>Repairs the car for an ad, or for gold at a price that grows with each paid repair.</summary>
public sealed class UIRepair : PopupBase
{
    /// <summary>
    /// Half the base price is added per repair on record: a base of 1000 costs 1000 at a count of
    /// 0, 1500 at 1 and 2000 at 2, with any fraction cut off.
    /// </summary>
    private const float Surcharge = 0.5f;

    /// <summary>Seconds for which the garage withholds the close button.</summary>
    private const float CloseDelay = 5;

    public Label? txtRepair;
    public SceneObject btnClose = null!;

    /// <summary>By the player's own car, even while another is driven.</summary>
    public static int priceRepair =>
        Data.CurrentCar is { } car ? (int)(car.BasePriceRepair + car.BasePriceRepair * Surcharge * car.TotalRepair) : 0;

    private static DataManager Data => DataManager.Instance;

    private static UIManager Popups => UIManager.Instance;

    private static CarController? Bridge => CarController.Instance.OrNull();

    private static GarageController? Garage => GarageController.Instance.OrNull();

    public static void ResetData()
    {
        Popups.OrNull()?.isShowRepair = false;
        StateController.Ins.ChangeState(GameState.Ingame);
    }

    public void SetData()
    {
        txtRepair?.Text = $"{priceRepair}";
        StateController.Ins.ChangeState(GameState.Popup);
        // Outside the garage the button shows at once; inside it, ShowButton brings it up after
        // the delay.
        btnClose.Active = Garage == null;
        if (Garage != null)
            CallAfter(CloseDelay, ShowButton);
    }

    public void ShowButton() => btnClose.Active = true;

    public void OnRepair()
    {
        if (_player.currentGold < priceRepair)
        {
            UIToast.Say("Not Enough Gold");
        }
        else
        {
            // The price is computed afresh on each read, so the gold must go before
            // UpdateTotalRepair touches the count behind it.
            _player.currentGold -= priceRepair;
            Data.UpdateTotalRepair();
            Popups.Ingame.hudUI?.UpdateCoin();
            RepairSuccess();
        }

        // Logged even when the gold fell short.
        FirebaseLogger.ClickButton("Repair_Gold", _player.currentQuest);
    }

    public void OnRewardAdsSuccess() => RepairSuccess();

    public void OnAds() => RepairSuccess();

    public void OnClose() => Hide(ResetData);

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        SetData();
        Bridge?.StopCar(null, immediately: true);
    }

    protected override void HandleDisabled()
    {
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
        // Drops a ShowButton still pending, which could otherwise reveal the close button too
        // early in a later showing.
        CancelCalls();
        Bridge?.ChangeEngine(true);
    }

    private static void Repair()
    {
        if (Bridge?._carController.OrNull() is { } driven)
            UIIngame.RestoreCar(driven);
        else if (Garage is { } garage)
            RepairInGarage(garage);
        else
            RepairElsewhere();

        UIToast.Say("Car Repair Successful!");
        // OnRepair makes no save call of its own, so this one also covers the gold it took.
        Data.Save();
        ResetData();
        if (Popups.Ingame.IsRunning)
            Popups.Ingame.KillSequence();

        AudioController.Instance.OrNull()?.Unlock();
    }

    private static void RepairInGarage(GarageController garage)
    {
        if (garage.carInstance.OrNull()?.Get<PN_CarController>() is { } shown)
        {
            // Enabled just for the reset, and left disabled afterwards.
            shown.Enabled = true;
            shown.ResetCarDamage(isAchievement: true);
            shown.Enabled = false;
        }

        Data.UpdateDurabilityCar(LocalConfig.maxDurabilityCarPlayer);

        // The popup can come up over the first steps of customising.
        bool isCustomising = garage.garageState != GARAGE_STATE.Main;
        garage.LoadCar(Data._player.currentCar, showCustom: isCustomising);
        Popups.Garage.SetActiveCustomize(!isCustomising);
        Popups.Garage.UpdateCurrency();
    }

    /// <summary>In the character view and on the race track the player has paid just the same.</summary>
    private static void RepairElsewhere()
    {
        Scenes.Find<PN_CarController>()?.ResetCarDamage(isAchievement: true);
        Popups.SetDurability(LocalConfig.maxDurabilityCarPlayer, isForce: false);
        Popups.Garage.UpdateCurrency();
    }

    private void RepairSuccess() => Hide(Repair);
}
