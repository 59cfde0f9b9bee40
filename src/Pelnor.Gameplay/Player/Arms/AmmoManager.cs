/// <summary>The rounds that the player holds in reserve, by kind, on the player.</summary>
public sealed class AmmoManager : Component
{
    public List<AmmoEntry> ammoList = [];

    /// <summary>The entry of rounds of one kind, or none.</summary>
    public AmmoEntry? GetAmmo(int id) => ammoList.Find(entry => entry.ammoID == id);
}
