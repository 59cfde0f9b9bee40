/// <summary>Something that the player carries: a fist, a blade or a gun.</summary>
public sealed class InventoryItem
{
    public string name = "";

    /// <summary>A gun, which fires rounds of <see cref="customAmmoId"/>.</summary>
    public bool isShooterWeapon;

    public WeaponCustomType weaponType;

    public int customAmmoId;

    /// <summary>Rounds that the gun holds when loaded.</summary>
    public int customClipSize;
}
