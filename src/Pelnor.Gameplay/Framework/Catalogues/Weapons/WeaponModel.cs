/// <summary>The ammunition of one kind of weapon.</summary>
public sealed class WeaponModel
{
    public string name = "";
    public int id;
    public WeaponCustomType weaponType;

    /// <summary>The rounds that the player holds, loaded or not.</summary>
    public int currentAmmo;

    /// <summary>The rounds that one refill adds.</summary>
    public int totalAmmo;

    public int ammoInClip;

    internal WeaponModel Copy() => (WeaponModel)MemberwiseClone();

    internal WeaponModelSave ToRecord() => new()
    {
        ID = id,
        WeaponType = weaponType,
        CurrentAmmo = currentAmmo,
        TotalAmmo = totalAmmo,
        AmmoInClip = ammoInClip,
    };
}
