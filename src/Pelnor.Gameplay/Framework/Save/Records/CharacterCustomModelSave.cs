/// <summary>What the save keeps of one piece of a character's clothing.</summary>
[Serializable]
public sealed class CharacterCustomModelSave
{
    public int ID;
    public int CharacterId;

    /// <summary>Owned, or worn.</summary>
    public bool Unlock;

    public int Ads;
    public int Card;
    public int PriceAds;
    public int PriceCard;
}
