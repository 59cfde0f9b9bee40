/// <summary>The shop, whose tabs offer gold and gems for watching an ad.</summary>
public sealed class UIShop : PopupBase
{
    public const int FreeGold = 200, FreeGems = 10;

    /// <summary>The colour of the chosen tab's label, and of the others'.</summary>
    public Color selectedColor, deselectColor;

    /// <summary>The tabs and their panels, in the same order.</summary>
    public List<ShopNavButton> listNavs = [];

    public List<ShopPanel> listPanels = [];
    public ScoreText playerGold = null!, playerGem = null!;

    public static void OnClose() => UIManager.Instance.ShowPopup<UIGarage>();

    /// <summary>Chooses the tab whose id is 0.</summary>
    public void SetUp() => Select(index => listNavs[index].id == 0);

    /// <param name="id">A place in the list of tabs.</param>
    public void OpenPanel(int id) => Select(index => listPanels[index].id == listNavs[id].id);

    public void UpdateCurrency() => Purse.Show(this, playerGold, playerGem, _player);

    public void UpdateCoin(int coin) => StartRoutine(playerGold.AddCurrency(coin));

    public void UpdateGem(int gem) => StartRoutine(playerGem.AddCurrency(gem));

    /// <inheritdoc cref="OnRewardAdsSuccess"/>
    public void OnFreeCoin(int value) => OnRewardAdsSuccess(value);

    /// <param name="value">0 for the gems, anything else for the gold.</param>
    public void OnRewardAdsSuccess(int value)
    {
        if (value != 0)
        {
            _player.currentGold += FreeGold;
            UpdateCoin(FreeGold);
        }
        else
        {
            _player.currentGem += FreeGems;
            UpdateGem(FreeGems);
        }

        UIToast.Say(value != 0 ? $"You Got {FreeGold} Cash" : $"You Got {FreeGems} Gem");
        DataManager.Instance.OrNull()?.Save();
    }

    protected override void ShowStart()
    {
        SetUp();
        UpdateCurrency();
    }

    private void Select(Predicate<int> isChosen)
    {
        foreach (var (index, tab) in listNavs.Index())
        {
            tab.btnText.Color = isChosen(index) ? selectedColor : deselectColor;
            tab.selectedIcon.Active = listPanels[index].Object.Active = isChosen(index);
        }
    }
}
