/// <summary>What an item of the inventory is for, which decides what equipping it does.</summary>
public enum ItemType
{
    Consumable,
    MeleeWeapon,
    ShooterWeapon,
    Ammo,
}
