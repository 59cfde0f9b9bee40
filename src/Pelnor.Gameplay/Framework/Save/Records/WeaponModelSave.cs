/// <summary>What the save keeps of one <see cref="WeaponModel"/>.</summary>
[Serializable]
public sealed class WeaponModelSave
{
    public string? Name = "";
    public int ID;
    public WeaponCustomType WeaponType = WeaponCustomType.Pistol;
    public int CurrentAmmo;
    public int TotalAmmo;
    public int AmmoInClip;
}
