/// <summary>Rounds of one kind, in reserve.</summary>
public sealed class AmmoEntry
{
    public int ammoID;
    public int count;
}
