/// <summary>The catalogue of weapons, one of each kind.</summary>
public sealed class WeaponData
{
    public List<WeaponModel> listWeapons = [];

    public List<WeaponModelSave> SaveDataList => listWeapons.ConvertAll(weapon => weapon.ToRecord());

    /// <summary>
    /// Copies each weapon itself, since CopyAll accepts only CatalogueEntry types and WeaponModel
    /// is not one.
    /// </summary>
    public WeaponData Copy() => new() { listWeapons = listWeapons.ConvertAll(weapon => weapon.Copy()) };

    public void UpdateFromSaveData(List<WeaponModelSave>? _saveData)
    {
        foreach (var weapon in listWeapons)
        {
            // Restores just the kind and the rounds held; a weapon without a record keeps its
            // present values.
            if (_saveData?.Find(record => record.ID == weapon.id) is { } saved)
                (weapon.weaponType, weapon.currentAmmo) = (saved.WeaponType, saved.CurrentAmmo);
        }
    }
}
