/*
 * Reads the weapons file into one model per entry, with "type" as the unique key and the number of
 * enum values as the expected count, so a new kind of weapon needs a new entry.
 */
namespace Pelnor.Content;

/// <summary>The ammunition. Every kind of weapon must be there, since whatever the player holds is looked up.</summary>
internal static class WeaponCatalogue
{
    public const string File = "Data/weapons.json";

    public static WeaponData Read(DataEntry file) =>
        new() { listWeapons = file.EachUnique("weapons", "type", Weapon, Enum.GetValues<WeaponCustomType>().Length) };

    private static WeaponModel Weapon(DataEntry entry)
    {
        var type = entry.Choice<WeaponCustomType>("type");
        var weapon = new WeaponModel { id = entry.Number, name = entry.Text("name"), weaponType = type };
        // Fists and melee weapons keep the model's default ammunition; "ammo" alone may be 0.
        if (type is not (WeaponCustomType.UnarmedWeapon or WeaponCustomType.MeleeWeapon))
        {
            weapon.ammoInClip = entry.Int("clip", min: 1);
            weapon.currentAmmo = entry.Int("ammo", min: 0);
            weapon.totalAmmo = entry.Int("refill", min: 1);
        }

        return weapon;
    }
}
