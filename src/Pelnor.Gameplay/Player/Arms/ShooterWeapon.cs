/// <summary>
/// A gun in the hand: it fires rounds of <see cref="ammoID"/> from a clip of <see cref="clipSize"/>, and is loaded
/// again from the player's reserve.
/// </summary>
public sealed class ShooterWeapon : Component
{
    public WeaponCustomType weaponType;

    public int ammoID;

    public int clipSize;

    /// <summary>Rounds in the clip now.</summary>
    public int ammoCount;
}
