/// <summary>
/// Offers ammunition when the gun in hand has run dry: a refill of its kind for a fixed price in gold, or for an ad.
/// </summary>
public sealed class UIOutOfAmmo : PopupBase
{
    public Label? txtAmmo;

    public int priceAmmo = 1000;

    public string weaponName = "";

    public int ammoID;

    /// <summary>Rounds that one refill adds.</summary>
    public int ammoAmount;

    public AmmoManager? ammoManager;

    public WeaponCustomType weaponType;

    private static UIManager Popups => UIManager.Instance;

    /// <summary>The ammunition item of each kind of gun; 0 for what fires none.</summary>
    public static int CheckAmmoType(WeaponCustomType type) => type switch
    {
        WeaponCustomType.Pistol => 3,
        WeaponCustomType.Rifle => 9,
        WeaponCustomType.Gatling => 10,
        WeaponCustomType.Shotgun => 11,
        WeaponCustomType.SMG => 13,
        _ => 0,
    };

    public void SetData()
    {
        if (priceAmmo > 0)
            txtAmmo?.Text = $"{priceAmmo}";

        var city = CharacterIngameController.Instance.OrNull();
        if (city?._playerController.OrNull() == null)
            return;

        ammoManager = city.player.OrNull()?.Get<AmmoManager>();
        weaponName = city.equippedItem?.name ?? "";
        weaponType = city.equippedItem?.weaponType ?? WeaponCustomType.UnarmedWeapon;
        ammoID = CheckAmmoType(weaponType);
        ammoAmount = DataManager.Instance.OrNull()?.GetWeapon(weaponType)?.totalAmmo ?? 0;
    }

    public void OnBuy()
    {
        if (_player.currentGold < priceAmmo)
        {
            AudioController.Instance.OrNull()?.Click();
            UIToast.Say("Not Enough Gold");
        }
        else
        {
            _player.currentGold -= priceAmmo;
            DataManager.Instance.Save();
            Popups.Ingame.hudUI.OrNull()?.UpdateCoin();
            OnGetAmmo();
        }

        FirebaseLogger.ClickButton("Ammo_Gold", _player.currentQuest);
    }

    public void OnRewardAdsSuccess() => OnGetAmmo();

    public void OnAds() => OnGetAmmo();

    public void OnClose() => Hide(BackToPlay);

    /// <summary>Hides, then adds a refill of the gun's rounds to the reserve.</summary>
    public void OnGetAmmo() => Hide(() =>
    {
        ammoManager.OrNull()?.AddAmmo(weaponName, ammoID, ammoAmount);
        BackToPlay();
        AudioController.Instance.OrNull()?.Unlock();
    });

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        SetData();
        StateController.Ins.OrNull()?.ChangeState(GameState.Popup);
    }

    protected override void HandleDisabled() => StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);

    private static void BackToPlay()
    {
        Popups.Ingame.Object.Active = true;
        StateController.Ins.OrNull()?.ChangeState(GameState.Ingame);
    }
}
