/// <summary>The kind of a weapon. Saves hold these numbers.</summary>
public enum WeaponCustomType
{
    UnarmedWeapon = 0,
    MeleeWeapon = 1,
    Pistol = 2,
    Rifle = 3,
    RPG = 4,
    Gatling = 5,
    Shotgun = 6,
    SMG = 7,
}
