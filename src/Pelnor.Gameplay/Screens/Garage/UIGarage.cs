/// <summary>
/// The garage screen, the game's home. It shows the car view while the garage scene is loaded, and otherwise hands
/// over to the character view inside it. The steps of customising a car are in a file of their own.
/// </summary>
public sealed partial class UIGarage : PopupBase
{
    private const float NewItemsLead = 0.5f;
    private const float TabSeconds = 0.5f;
    private const float FocusSeconds = 0.2f;

    private static readonly Vector2 ActiveTab = new(340, 76), IdleTab = new(280, 76);

    public UIGarageCustomize _uiGarageCustomize = null!;
    public UIGarageButton _uiGarageButton = null!;
    public UICharacterCustomize _uiCharacter = null!;

    /// <summary>The two tabs, the car list with all that belongs to it, and the arrows for parts.</summary>
    public SceneObject selectModel = null!, listCarModel = null!, btnNextPre = null!;

    /// <summary>The navigation of a step inwards, of the car view and of the character view.</summary>
    public SceneObject btnNBack = null!, btnNGara = null!, btnNSkin = null!;

    public SceneObject btnCustomize = null!;
    public Label txtTitle = null!, txtPrice = null!;
    public ScoreText playerGold = null!, playerGem = null!;
    public Image btnSkinImg = null!, btnGarageImg = null!;
    public required Sprite selectedSpr, deselectedSpr;
    public ScrollView uiScroll = null!;
    public Transform ListContent = null!;

    /// <summary>Entries by which an arrow moves the car list.</summary>
    public int _stepCar = 5;

    /// <summary>Which tab is active: only ever the main state or the skin.</summary>
    public GARAGE_STATE state;

    private int _itemFocus;
    private bool isOnPlay;

    private static GarageController? Garage => GarageController.Instance.OrNull();

    private static DataManager Data => DataManager.Instance;

    private static UIManager Popups => UIManager.Instance;

    public static void OnSettings() => Popups.ShowPopup<UISettings>(hideAll: false);

    public static void OnShop() => Popups.ShowPopup<UIShop>(hideAll: false);

    public static void OnReward() => Popups.ShowPopup<UIWatchToEarn>(hideAll: false);

    public void LoadCarData()
    {
        _itemFocus = _player.currentCar;
        OnChangeState(GARAGE_STATE.Main);
        Garage?.LoadCar(_player.currentCar, showCustom: false);
        _uiGarageCustomize.OnChangeState(GARAGE_STATE.Main, force: true);
        _uiCharacter.Object.Active = false;
    }

    public void OnSkin()
    {
        if (state == GARAGE_STATE.Skin)
            return;

        CancelInvokeRepair();
        Popups.ShowPopup<UILoading>(LoadCharacterScene, hideAll: false);
    }

    public void OnPlay()
    {
        if (isOnPlay)
            return;

        CancelInvokeRepair();
        isOnPlay = true;
        if (GameController.Instance.OrNull() is { } game)
        {
            // On the controller, since the loading screen switches this screen off, which would end the routine.
            game.StartRoutine(game.LoadSceneCity(Data.useAddressable));
            game.runningGame = true;
        }

        StateController.Ins.ChangeState(GameState.Ingame);
        FirebaseLogger.ClickButton("Play_Gara", _player.currentQuest);
    }

    public void OnFreeCoin() => OnRewardAdsSuccess();

    public void OnRewardAdsSuccess()
    {
        _player.currentGold += LocalConfig.freeCoin;
        UpdateCoin(LocalConfig.freeCoin);
        UIToast.Say($"You Got {LocalConfig.freeCoin} Gold");
        Data.OrNull()?.Save();
    }

    public void OnNextCar() => FocusCar(Math.Min(_itemFocus + _stepCar, Data.GetCarList.Count - 1));

    public void OnPreCar() => FocusCar(Math.Max(_itemFocus - _stepCar, 1));

    public void UpdateCurrency() => Purse.Show(this, playerGold, playerGem, _player);

    public void UpdateCoin(int coin) => StartRoutine(playerGold.AddCurrency(coin));

    public void UpdateGem(int gem) => StartRoutine(playerGem.AddCurrency(gem));

    public void SetPriceItem(int price) => txtPrice.Text = $"{price}";

    /// <summary>Looks, in a moment, whether the current car needs a repair.</summary>
    /// <param name="isClear">First cancels whatever this screen has put off.</param>
    public void InvokeShowRepair(bool isClear)
    {
        if (isClear)
            CancelInvokeRepair();

        CallAfter(LocalConfig.timeCheckGarage, ShowRepair);
    }

    /// <summary>Cancels every call that this screen has put off.</summary>
    public void CancelInvokeRepair() => CancelCalls();

    public void SelectModeAnimation(bool isSkin)
    {
        foreach (var (tab, active) in new[] { (btnSkinImg, isSkin), (btnGarageImg, !isSkin) })
        {
            tab.Sprite = active ? selectedSpr : deselectedSpr;
            tab.Rect.TweenSize(active ? ActiveTab : IdleTab, TabSeconds);
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        isOnPlay = false;
    }

    protected override void HandleDisabled() => CancelInvokeRepair();

    protected override void ShowStart()
    {
        isOnPlay = false;
        if (Garage != null)
        {
            LoadCarData();
        }
        else
        {
            OpenCharacterScreen();
            EnterSkin();
        }

        StateController.Ins.ChangeState(GameState.Home);
    }

    protected override void ShowCompleted()
    {
        UpdateCurrency();
        CallAfter(LocalConfig.timeCheckGarage - NewItemsLead, ShowClaimReward);
        InvokeShowRepair(isClear: false);
    }

    private static void ShowClaimReward()
    {
        if (GameController.Instance.OrNull() is not { isGetNewItem: true } game)
            return;

        game.isGetNewItem = false;
        UIToast.Say("You Got New Items, Please Check!");
    }

    private static void ShowRepair()
    {
        if (Data.OrNull()?.CurrentCar?.Durability <= 0)
            Popups.Repair.SetShow();
    }

    private void FocusCar(int index)
    {
        _itemFocus = index;
        uiScroll.CenterOn((UiRect)ListContent.Children[index], FocusSeconds);
    }

    private void LoadCharacterScene()
    {
        EnterSkin();
        SceneHelper.LoadScene(LocalConfig.sceneName[LocalConfig.CharacterScene], _ => Popups.HidePopup<UILoading>(() =>
        {
            OpenCharacterScreen();
            _uiCharacter.state = CHARACTER_STATE.Customize;
        }));
    }

    private void EnterSkin()
    {
        listCarModel.Active = false;
        OnChangeState(GARAGE_STATE.Skin);
        selectModel.Active = true;
        txtTitle.Text = "CHARACTER";
    }

    private void OpenCharacterScreen()
    {
        _uiCharacter._charCustomControl = Scenes.Find<CharacterCustomController>();
        _uiCharacter.Object.Active = true;
        SelectModeAnimation(isSkin: true);
    }
}
