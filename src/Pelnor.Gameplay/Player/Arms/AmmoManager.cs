/// <summary>The rounds that the player holds in reserve, by kind, on the player.</summary>
public sealed class AmmoManager : Component
{
    public List<AmmoEntry> ammoList = [];

    /// <summary>The entry of rounds of one kind, or none.</summary>
    public AmmoEntry? GetAmmo(int id)
    {
        // Read every frame by the displays, so it searches without a closure.
        foreach (var entry in ammoList)
        {
            if (entry.ammoID == id)
                return entry;
        }

        return null;
    }

    /// <summary>Adds rounds of one kind for a weapon; a kind without an entry gets one.</summary>
    public void AddAmmo(string weaponName, int id, int amount)
    {
        _ = weaponName;
        if (GetAmmo(id) is { } entry)
            entry.count += amount;
        else
            ammoList.Add(new AmmoEntry { ammoID = id, count = amount });
    }
}
