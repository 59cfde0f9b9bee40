// The rounds of the player's guns: loaded from the save after each spawn, and saved after each reload.
public sealed partial class CharacterIngameController
{
    public ItemManager? itemManager;
    public AmmoManager? ammoManager;

    /// <summary>The item in the player's hands, if any.</summary>
    public InventoryItem? equippedItem;

    /// <summary>The guns that the player carries, and the kind of round that each fires, side by side.</summary>
    public List<int> ammoIdList = [];

    public List<InventoryItem> gunWeaponList = [];

    /// <summary>Rounds in the gun whose count was read last.</summary>
    public int currentAmmoInClip;

    /// <summary>Gives each gun that the player carries the rounds that the save holds for its kind.</summary>
    public void SetAmmo()
    {
        ammoManager = player.OrNull()?.Get<AmmoManager>();
        itemManager = player.OrNull()?.Get<ItemManager>();

        // Each spawn lists the new player's guns; the last one's are gone with it.
        ammoIdList.Clear();
        gunWeaponList.Clear();
        foreach (var item in itemManager?.items ?? [])
        {
            if (!item.isShooterWeapon)
                continue;

            ammoIdList.Add(item.customAmmoId);
            gunWeaponList.Add(item);
        }

        for (int k = 0; k < gunWeaponList.Count; k++)
        {
            // A kind of gun that the catalogue does not list has nothing saved.
            if (DataManager.Instance.OrNull()?.GetWeapon(gunWeaponList[k].weaponType) is { } weapon)
                SetValueAmmo(ammoIdList[k], weapon.currentAmmo, weapon.weaponType);
        }
    }

    public void SetValueAmmo(int id, int value, WeaponCustomType type)
    {
        if (type is not (WeaponCustomType.Pistol or WeaponCustomType.Rifle or WeaponCustomType.Gatling
            or WeaponCustomType.Shotgun or WeaponCustomType.SMG))
        {
            return;
        }

        if (ammoManager.OrNull()?.GetAmmo(id) is not { } entry)
            return;

        entry.count = equippedItem is { isShooterWeapon: true } held ? value + held.customClipSize : value;
    }

    /// <summary>After a reload: the rounds in the clip and in reserve are saved for the gun's kind.</summary>
    public void SaveAmmo(int id, WeaponCustomType type)
    {
        if (DataManager.Instance.OrNull() is not { } data || data.GetWeapon(type) is not { } weapon)
            return;

        weapon.currentAmmo = currentAmmoInClip + (ammoManager.OrNull()?.GetAmmo(id)?.count ?? 0);
        data.Save();
    }

    /// <summary>With nothing loaded and nothing in reserve, the player is offered more.</summary>
    public void CheckAmmo(int clip, int value)
    {
        if (clip <= 0 && value <= 0)
            Screen?.ShowAmmo();
    }

    public int CheckAmmoType() => 0;

    public void AddAmmo()
    {
    }
}
