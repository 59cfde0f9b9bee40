/*
 * Builds a new list of inventory items on every call, through one helper for each kind of item.
 * Guns and rounds are tied by number alone, so the id given to Gun must match that of a Rounds
 * entry: 3 for the pistol, 9 for the rifle, 11 for the shotgun.
 */
namespace Pelnor.Playtest;

/// <summary>Weapons to carry in a playtest: the rounds first, then fists, a bat and three guns, loaded.</summary>
public static class TestArms
{
    public static List<InventoryItem> Kit() =>
    [
        Rounds("Pistol rounds", 3, 48),
        Rounds("Rifle rounds", 9, 120),
        Rounds("Shells", 11, 24),
        Melee("Fists", "fists", WeaponCustomType.UnarmedWeapon),
        Melee("Bat", "bat", WeaponCustomType.MeleeWeapon),
        Gun("Pistol", "pistol", WeaponCustomType.Pistol, 3, 12),
        Gun("Rifle", "rifle", WeaponCustomType.Rifle, 9, 30),
        Gun("Shotgun", "shotgun", WeaponCustomType.Shotgun, 11, 8),
    ];

    private static InventoryItem Rounds(string name, int id, int amount) => new()
    {
        name = name,
        type = ItemType.Ammo,
        icon = Art.Picture("Weapons/bullets"),
        customAmmoId = id,
        amount = amount,
    };

    private static InventoryItem Melee(string name, string icon, WeaponCustomType kind) => new()
    {
        name = name,
        type = ItemType.MeleeWeapon,
        icon = Art.Picture("Weapons/" + icon),
        weaponType = kind,
    };

    /// <summary>
    /// The clip size fills the item, its weapon and the AmmoCount attribute alike, so they agree on
    /// a full clip from the start: the pistol has 12 loaded besides the 48 in its Rounds entry. The
    /// template's lambda makes a new weapon object each time it runs.
    /// </summary>
    private static InventoryItem Gun(string name, string icon, WeaponCustomType kind, int ammoId, int clip) => new()
    {
        name = name,
        type = ItemType.ShooterWeapon,
        icon = Art.Picture("Weapons/" + icon),
        weaponType = kind,
        customAmmoId = ammoId,
        customClipSize = clip,
        equipment = new Template(name, () => new SceneObject(name, new ShooterWeapon
        {
            weaponType = kind,
            ammoID = ammoId,
            clipSize = clip,
            ammoCount = clip,
        })),
        attributes = [new ItemAttribute { name = ItemAttribute.AmmoCount, value = clip }],
    };
}
