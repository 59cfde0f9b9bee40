namespace Pelnor;

/// <summary>What the save keeps of one wheel, colour or body part of a car.</summary>
[Serializable]
public sealed class CustomModelSave
{
    public int ID;

    /// <summary>Despite its name, the item's <see cref="Unlockable.CardId"/>.</summary>
    public int CarId;

    /// <summary>Owned, or fitted.</summary>
    public bool Unlock;

    public int Ads;
    public int Card;
    public int PriceAds;
    public int PriceCard;
}
