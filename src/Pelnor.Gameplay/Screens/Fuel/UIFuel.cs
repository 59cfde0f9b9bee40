using PN.Parking;

/// <summary>
/// Fills the tank of the car driven: for gold, at a price that grows with each paid refill of the player's own car,
/// or for an ad. It also offers the way home to the garage.
/// </summary>
public sealed class UIFuel : PopupBase
{
    private const float Surcharge = 0.5f;
    private const float TransitionSeconds = 0.5f;

    /// <summary>The tank is taken for full above these: the own car's, and a car from the traffic, whose tank is smaller.</summary>
    private const float FullTankPlayer = 95, FullTankCarBot = 45;

    private const string FilledToast = "Gasoline has been filled!";

    /// <summary>Shown when the tank needs nothing, in place of <see cref="fuel"/>.</summary>
    public SceneObject? full;

    /// <summary>The price and the ways to fill up.</summary>
    public SceneObject? fuel;

    /// <summary>Hidden whenever the popup opens.</summary>
    public SceneObject? onRoad;

    public Label? title, txtFuel;

    /// <summary>Where the ears go when the city is left.</summary>
    public Transform? camUI;

    /// <summary>Set by going home, so that the popup's leaving does not put the game back into play.</summary>
    private bool isGoingHome;

    /// <summary>By the player's own car, even while a car from the traffic is driven.</summary>
    public static int priceFuel =>
        Data.CurrentCar is { } car ? (int)(car.BasePriceFuel + car.BasePriceFuel * Surcharge * car.TotalFuel) : 0;

    /// <summary>The scene that plays as the tank is filled: the city's own, at its nearest station.</summary>
    public static Template? cutSceneStation => City?.cutSceneGasStation;

    /// <summary>The car driven has room in its tank.</summary>
    public static bool NeedsFuel => Bridge?._carController.OrNull() is { } car
        && car.energy <= (car.isCarBot ? FullTankCarBot : FullTankPlayer);

    private static DataManager Data => DataManager.Instance;

    private static UIManager Popups => UIManager.Instance;

    private static CarController? Bridge => CarController.Instance.OrNull();

    private static CharacterIngameController? City => CharacterIngameController.Instance.OrNull();

    public void SetData()
    {
        bool needs = NeedsFuel;
        full?.Active = !needs;
        fuel?.Active = needs;
        onRoad?.Active = false;
        title?.Text = "CAR STATION";
        txtFuel?.Text = $"{priceFuel}";
    }

    public void OnBuy()
    {
        int price = priceFuel;
        if (_player.currentGold < price)
        {
            AudioController.Instance.OrNull()?.Click();
            UIToast.Say("Not Enough Gold");
        }
        else
        {
            _player.currentGold -= price;
            Data.UpdateTotalFuel();
            Popups.Ingame.hudUI?.UpdateCoin();
            OnGetFuel();
        }

        FirebaseLogger.ClickButton("Fuel_Gold", _player.currentQuest);
    }

    /// <summary>An ad's refill does not raise the price.</summary>
    public void OnRewardAdsSuccess() => OnGetFuel();

    public void OnAds() => OnGetFuel();

    public void OnContinues() => Hide();

    public void OnHome()
    {
        if (camUI.Exists())
            AudioListenerTarget.LookTarget(camUI);

        QuestManager.Ins.OrNull()?.ClearLastQuest(clearStep: true);
        Popups.Ingame.playerIngameUI.Inventory.OrNull()?.Destroy();
        Popups.Ingame.timer?.Active = false;
        if (GameController.Instance.OrNull() is { } game)
            StartRoutine(game.LoadGarageScene(false));

        Bridge?.SaveFuel();
        isGoingHome = true;
        StateController.Ins.ChangeState(GameState.Home);
        Popups.ResetSideQuestBool();
        FirebaseLogger.ClickButton("Fuel_Home", _player.currentQuest);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        isGoingHome = false;
    }

    protected override void ShowStart()
    {
        SetData();
        StateController.Ins.ChangeState(GameState.Feul);
    }

    /// <summary>
    /// Back to play, unless the player has gone home or a refill with no fade has already begun the station's
    /// cut-scene, which holds the game until it ends.
    /// </summary>
    protected override void HandleDisabled()
    {
        if (!isGoingHome && StateController.Ins.OrNull() is { state: not GameState.CutScene } states)
            states.ChangeState(GameState.Ingame);
    }

    private void OnGetFuel()
    {
        Hide();
        // Without a fade to hide it behind, the tank is filled at once: it has been paid for.
        if (UITransition.Instance.OrNull() is { } transition)
            transition.ShowTransition(Fill, TransitionSeconds);
        else
            Fill();
        FirebaseLogger.ClickButton("FillNow_button", _player.currentQuest);
    }

    /// <summary>Behind the fade: the tank is filled, and out of a challenge the car is seen being filled.</summary>
    private static void Fill()
    {
        AchievementController.Instance.OrNull()?.UpdateAchievement(ACHIEVEMENT_TYPE.REFUEL);
        var city = City;
        if (city == null || city.isMinigame || city.isSideQuest)
        {
            UIToast.Say(FilledToast);
            StateController.Ins.ChangeState(GameState.Ingame);
        }
        else if (QuestManager.Ins.OrNull()?.CheckCanSpawnCutScene() ?? true)
        {
            PlayCutScene();
        }

        if (Bridge?._carController.OrNull() is not { } car)
            return;

        car.AddEnergy(car.maxEnergy);
        Bridge.SaveFuel();
        Popups.Ingame.UpdateFuelProgress(car.energy, car.maxEnergy);
    }

    /// <summary>A city without a station to film keeps the screen as it was.</summary>
    private static void PlayCutScene()
    {
        if (cutSceneStation is not { } template)
            return;

        Popups.Ingame.Object.Active = false;
        var scene = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        if (scene.Get<PlayableController>() != null)
            return;

        scene.Destroy();
        Popups.Ingame.Object.Active = true;
    }
}
