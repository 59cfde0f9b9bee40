/// <summary>
/// The character view inside the garage screen, which switches it on and off. Here the player picks a character and
/// dresses it; a locked garment is only tried on. The ways out of it are in a file of their own.
/// </summary>
public sealed partial class UICharacterCustomize : PopupBase
{
    private const float TabSeconds = 0.5f;

    /// <summary>
    /// A chosen tab is wide and the other two are narrow; with no tab chosen, all three are wide.
    /// </summary>
    private static readonly Vector2 WideTab = new(423, 68), NarrowTab = new(333, 68);

    public readonly PriceButtons buttons = new();

    public UIGarage _uiGarage = null!;

    /// <summary>Handed over by the garage screen once the character scene is loaded.</summary>
    public CharacterCustomController? _charCustomControl;

    /// <summary>The model of the first character, and that of every other.</summary>
    public required Template[] listModelCharacters;

    /// <summary>The clothing tabs, and the arrows.</summary>
    public SceneObject listCustom = null!, btnNextPre = null!;

    public Label? txtTitle;
    public Button btnHat = null!, btnShirt = null!, btnPant = null!;
    public required Sprite defaultSpr, activeSpr;
    /// <summary>
    /// Drives the whole view: Kind, and through it the title, the arrows and what can be bought, is
    /// derived from this value. Set it through OnChangeState, which brings the buttons and the
    /// model into line with it.
    /// </summary>
    public CHARACTER_STATE state;

    /// <summary>The ID that the arrows stand on, for each kind of clothing.</summary>
    private readonly Dictionary<CUSTOM_CHARACTER_TYPE, int> currentIds = [];

    private CharacterCustomize? _characterCustomize;

    /// <summary>The garment that is shown, with its price; none while a character is being chosen.</summary>
    private CharacterCustomModel? currentCustomCharacter;

    /// <summary>
    /// Raised after an arrow press with the garment now shown, or null when there is none. This
    /// view listens to it as well, which is how the price buttons follow the arrows.
    /// </summary>
    public event Action<CharacterCustomModel?>? OnCustomLoad;

    private static DataManager Data => DataManager.Instance;

    private static CharacterModel Character => Data.CurrentCharacter!;

    /// <summary>The kind of clothing of the present state, if it has one.</summary>
    private CUSTOM_CHARACTER_TYPE? Kind => state switch
    {
        CHARACTER_STATE.Glass => CUSTOM_CHARACTER_TYPE.GLASS,
        CHARACTER_STATE.Hair => CUSTOM_CHARACTER_TYPE.HAIR,
        CHARACTER_STATE.Hat => CUSTOM_CHARACTER_TYPE.HAT,
        CHARACTER_STATE.Shirt => CUSTOM_CHARACTER_TYPE.SHIRT,
        CHARACTER_STATE.Pant => CUSTOM_CHARACTER_TYPE.PANT,
        _ => null,
    };

    private bool IsInView => _uiGarage.state == GARAGE_STATE.Skin;

    /// <summary>
    /// The guard that both purchase paths share. It gives a garment only while the garage shows the
    /// skin view, the state is a kind of clothing and a garment is set; otherwise it is null and
    /// the purchase does nothing.
    /// </summary>
    private CharacterCustomModel? OnSale => IsInView && Kind != null ? currentCustomCharacter : null;

    public void OnHat(string name) => OpenTab(name, CHARACTER_STATE.Hat);

    public void OnShirt(string name) => OpenTab(name, CHARACTER_STATE.Shirt);

    public void OnPant(string name) => OpenTab(name, CHARACTER_STATE.Pant);

    public void OnNext() => OnChangeCustom(isNext: true);

    public void OnPre() => OnChangeCustom(isNext: false);

    /// <summary>
    /// Switches the view to a new state in a fixed order: the saved outfit comes back first, then
    /// the garment is looked up, and the price buttons come last because they depend on both the
    /// state and the garment.
    /// </summary>
    public void OnChangeState(CHARACTER_STATE newState)
    {
        state = newState;
        txtTitle?.Text = Kind?.ToString() ?? "CHARACTER";

        // Before the garment is chosen, or one that was only tried on would stay on sale.
        ResetModel();
        // Main hides the arrows and offers the skin button. Customize and the clothing states show
        // the arrows and the back button. A state outside these, such as None, leaves the buttons
        // as they are.
        if (state is CHARACTER_STATE.Main or CHARACTER_STATE.Customize || Kind != null)
            ShowButtonNextPre(state != CHARACTER_STATE.Main, canBack: state != CHARACTER_STATE.Main);

        if (Kind is { } kind)
        {
            // ResetModel has just put the saved IDs back, so a freshly opened tab begins at the
            // garment the character wears, not at the last one tried on.
            currentCustomCharacter = Data.GetCharacterCustom(kind, currentIds[kind]);
        }
        else if (state == CHARACTER_STATE.Customize)
        {
            _characterCustomize.OrNull()?.LoadSkin(Character.SkinID);
            AnimationButton(null);
        }

        UpdateButton();
    }

    public void OnBack()
    {
        if (!IsInView)
            return;

        // Cleared first because UpdateButton returns early for a garment in the Customize state,
        // which would leave the old price showing. With null it goes to ShowOwned instead.
        currentCustomCharacter = null;
        OnChangeState(CHARACTER_STATE.Customize);
        // OnChangeState has just turned the back button on for Customize. This keeps the arrows,
        // for choosing a character, but swaps that button for the skin button.
        ShowButtonNextPre(true, canBack: false);
    }

    /// <summary>
    /// Redresses the model that is already there and does not spawn one. A caller that changes the
    /// character must call SpawnCharacter first, as OnChangeCustom does.
    /// </summary>
    public void ChangeCharacter(int value)
    {
        _player.currentCharacter = value;
        ResetModel();
        AnimationButton(null);
        UpdateButton();
    }

    public void OnBuyGold()
    {
        if (OnSale is not { } item)
            return;

        FirebaseLogger.ClickButton("Garage_Buy_" + item.Type, _player.currentQuest);
        // A garment that is not sold for gold gets the same refusal as an empty purse. Having
        // exactly the price is enough: at a price of 500, 500 gold buys and 499 does not.
        if (item.UnlockType != PRICE_TYPE.GOLD || _player.currentGold < item.Price)
        {
            UIToast.Say("Not Enough Gold");
            return;
        }

        // The gold is taken in memory only. OnBuySucces saves it along with the unlock, so the two
        // reach the save together.
        _player.currentGold -= item.Price;
        _uiGarage.UpdateCurrency();
        OnBuySucces(item, "Unlock Item Gold");
    }

    public void OnBuyAds() => OnRewardAdsSuccess();

    /// <summary>
    /// Counts one watched ad towards the garment on sale. When CountAd returns true the garment is
    /// unlocked; until then the running count is saved, so that UpdateButton can show the progress
    /// again later.
    /// </summary>
    public void OnRewardAdsSuccess()
    {
        if (OnSale is not { } item)
            return;

        FirebaseLogger.ClickButton("Garage_Buy_" + item.Type, _player.currentQuest);
        if (buttons.CountAd(item, suffix: " ADS"))
        {
            OnBuySucces(item, "Unlock Item Ads");
            return;
        }

        _uiGarage._uiGarageButton.unlockAdsSound?.PlaySound();
        Data.UpdateAdsCharacterItem(item, buttons.currentAds);
        Data.Save();
    }

    protected override void OnStart()
    {
        // The handlers pass on the button's object name, which AnimationButton compares with the
        // same names to find the chosen tab. Renaming an object is harmless as long as the three
        // names stay different.
        btnHat.OnClick.Add(() => OnHat(btnHat.Object.Name));
        btnShirt.OnClick.Add(() => OnShirt(btnShirt.Object.Name));
        btnPant.OnClick.Add(() => OnPant(btnPant.Object.Name));
    }

    /// <summary>
    /// Spawns and dresses the model, then fills currentIds before a tab or an arrow can read it.
    /// The subscription is paired with the one removed in HandleDisabled, so switching the view off
    /// and on does not stack handlers.
    /// </summary>
    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        SpawnCharacter();
        SetCharacterCustomID();
        AnimationButton(null);
        OnCustomLoad += OnCustomLoaded;
        UpdateButton();
    }

    protected override void HandleDisabled() => OnCustomLoad -= OnCustomLoaded;

    private void OpenTab(string name, CHARACTER_STATE tab)
    {
        AnimationButton(name);
        OnChangeState(tab);
    }

    /// <summary>The garage screen can come on, with this one still in it, after the character scene has gone.</summary>
    private void SpawnCharacter()
    {
        if (!_charCustomControl.Exists())
            return;

        // The component of the previous model goes before the field is pointed at the new one,
        // since nothing here holds the old one afterwards.
        _characterCustomize.OrNull()?.DestroyComponent();
        _charCustomControl.SpawnCharacter(listModelCharacters[Character.ID == 1 ? 0 : 1]);
        _characterCustomize = _charCustomControl.curChar!.Require<CharacterCustomize>();
        listCustom.Active = true;
        _characterCustomize.Init();
    }

    /// <summary>
    /// Moves the arrows back to what the character wears. It also gives all five kinds their entry
    /// in the dictionary; reading a kind without one would throw.
    /// </summary>
    private void SetCharacterCustomID()
    {
        currentIds[CUSTOM_CHARACTER_TYPE.GLASS] = Character.GlassID;
        currentIds[CUSTOM_CHARACTER_TYPE.HAIR] = Character.HairID;
        currentIds[CUSTOM_CHARACTER_TYPE.HAT] = Character.HatID;
        currentIds[CUSTOM_CHARACTER_TYPE.SHIRT] = Character.ShirtID;
        currentIds[CUSTOM_CHARACTER_TYPE.PANT] = Character.PantID;
    }

    /// <summary>Back to the saved outfit.</summary>
    private void ResetModel()
    {
        // The arrows and the model go back together. If only one of them did, the next arrow press
        // would step on from a garment that is not the one in view.
        SetCharacterCustomID();
        _characterCustomize.OrNull()?.LoadPresetFormSave();
    }

    /// <summary>
    /// Highlights the tab with this object name. Null means that no tab is chosen, so all three get
    /// the default sprite and the wide size. Choosing the hat makes its tab 423 wide and the other
    /// two 333.
    /// </summary>
    private void AnimationButton(string? name)
    {
        foreach (var tab in new[] { btnHat, btnShirt, btnPant })
        {
            bool chosen = tab.Object.Name == name;
            tab.Require<Image>().Sprite = chosen ? activeSpr : defaultSpr;
            tab.Rect.TweenSize(chosen || name == null ? WideTab : NarrowTab, TabSeconds);
        }
    }

    /// <summary>
    /// The back and skin buttons exclude each other: canBack turns exactly one of them on, whether
    /// or not the arrows are shown.
    /// </summary>
    private void ShowButtonNextPre(bool isActive, bool canBack)
    {
        btnNextPre.Active = isActive;
        _uiGarage.btnNBack.Active = canBack;
        _uiGarage.btnNSkin.Active = !canBack;
    }

    /// <summary>
    /// Decides between owned and for sale. With no garment there is nothing to sell, so the owned
    /// look is used; a garment counts as owned only when its save record says that it is unlocked.
    /// </summary>
    private void UpdateButton()
    {
        if (currentCustomCharacter is not { } item)
        {
            buttons.ShowOwned();
            return;
        }

        // While a character is being chosen, a garment left over from a tab must not bring up a
        // price.
        if (state == CHARACTER_STATE.Customize)
            return;

        // A garment without a save record falls through as locked, and its ad count then starts at
        // 0.
        if (Data.GetCurrentCharacterItemSave(item) is var record && record is { Unlock: true })
        {
            buttons.ShowOwned();
            return;
        }

        buttons.ShowLocked(item, record?.Ads ?? 0);
        buttons.ShowGold(item.Price);
    }

    private void OnCustomLoaded(CharacterCustomModel? customModel)
    {
        currentCustomCharacter = customModel;
        UpdateButton();
    }

    /// <summary>
    /// One step of the arrows. In a clothing state it changes the garment, in Customize the
    /// character, and in any other state neither; the listeners are told and the data is saved in
    /// all three cases.
    /// </summary>
    private void OnChangeCustom(bool isNext)
    {
        if (Kind is { } kind)
        {
            TryOn(kind, isNext);
        }
        else if (state == CHARACTER_STATE.Customize)
        {
            _player.currentCharacter = GarageStates.Cycle(_player.currentCharacter, Data.TotalCharacter, isNext);
            // The new model must be in place before ChangeCharacter, which dresses whatever model
            // is current.
            SpawnCharacter();
            ChangeCharacter(_player.currentCharacter);
        }

        OnCustomLoad?.Invoke(currentCustomCharacter);
        Data.Save();
    }

    /// <summary>
    /// Puts the next or previous garment on the model, but records it as worn only if it is free or
    /// unlocked. A locked one therefore disappears at the next ResetModel. It needs a spawned
    /// model.
    /// </summary>
    private void TryOn(CUSTOM_CHARACTER_TYPE kind, bool isNext)
    {
        var model = _characterCustomize!;
        var (count, putOn) = kind switch
        {
            CUSTOM_CHARACTER_TYPE.GLASS => (Data.TotalGlass, model.SetGlass),
            CUSTOM_CHARACTER_TYPE.HAIR => (Data.TotalHair, model.SetHair),
            CUSTOM_CHARACTER_TYPE.HAT => (Data.TotalHat, model.SetHat),
            CUSTOM_CHARACTER_TYPE.SHIRT => (Data.TotalShirt, model.SetShirtObject),
            _ => (Data.TotalPant, (Action<int>)model.SetPantObject),
        };
        // The new ID is stored as well as used, so the next press steps on from the garment in
        // view even if that one is locked.
        int id = currentIds[kind] = GarageStates.Cycle(currentIds[kind], count, isNext);
        putOn(id);

        // Glasses and hair have no price: they are worn as soon as they are shown, and no garment
        // is put on sale for them.
        bool isFree = kind is CUSTOM_CHARACTER_TYPE.GLASS or CUSTOM_CHARACTER_TYPE.HAIR;
        if (!isFree)
            currentCustomCharacter = Data.GetCharacterCustom(kind, id);
        if (isFree || currentCustomCharacter is { Unlock: true })
            Wear(kind, id);
    }

    /// <summary>
    /// Changes only the character's data, not the model and not the save. Callers have to save
    /// afterwards, as OnChangeCustom and OnBuySucces do.
    /// </summary>
    private static void Wear(CUSTOM_CHARACTER_TYPE kind, int id) => _ = kind switch
    {
        CUSTOM_CHARACTER_TYPE.GLASS => Character.GlassID = id,
        CUSTOM_CHARACTER_TYPE.HAIR => Character.HairID = id,
        CUSTOM_CHARACTER_TYPE.HAT => Character.HatID = id,
        CUSTOM_CHARACTER_TYPE.SHIRT => Character.ShirtID = id,
        _ => Character.PantID = id,
    };

    /// <summary>
    /// Completes a purchase, whichever way it was paid for: unlock, wear, save, then refresh the
    /// button and the model.
    /// </summary>
    private void OnBuySucces(CharacterCustomModel item, string how)
    {
        item.Unlock = true;
        // Only hats, shirts and pants have an unlock call. For another kind the delegate is null,
        // and the block that unlocks, wears and announces the garment is skipped.
        var (unlock, toast) = item.Type switch
        {
            CUSTOM_CHARACTER_TYPE.HAT => (Data.UnlockHat, "You got new hat!"),
            CUSTOM_CHARACTER_TYPE.SHIRT => (Data.UnlockShirt, "You got new shirt!"),
            CUSTOM_CHARACTER_TYPE.PANT => (Data.UnlockPant, "You got new pants!"),
            _ => ((Action<int>?)null, ""),
        };
        if (unlock != null)
        {
            unlock(item.ID);
            // Has to come before ResetModel below, which goes back to the worn IDs and would
            // otherwise take the new garment off again.
            Wear(item.Type, item.ID);
            UIToast.Say(toast);
        }

        Data.Save();
        OnCustomLoaded(item);
        ResetModel();
        _characterCustomize!.UnlockParticle();
        FirebaseLogger.BuyItem("Garage_Buy_" + item.Type, how, _player.currentQuest);
        FirebaseLogger.ScreenHomeClick("Skin" + Data.CurrentCharacterSave!.shirtID);
    }
}
