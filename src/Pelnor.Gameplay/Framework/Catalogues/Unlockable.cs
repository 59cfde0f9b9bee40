namespace Pelnor;

/// <summary>An entry that the player can come to own: a car, a car item, a character or a piece of clothing.</summary>
public abstract class Unlockable : CatalogueEntry
{
    /// <summary>The player owns it.</summary>
    public bool Unlock;

    /// <summary>In the currency of <see cref="UnlockType"/>; for a daily reward, the day that brings it.</summary>
    public int Price;

    public PRICE_TYPE UnlockType;
    public string Name = "";
    public bool UnlockByAds;

    /// <summary>The rewarded ads that unlock it.</summary>
    public int PriceAds;

    /// <summary>The rewarded ads watched towards it so far.</summary>
    public int CurrentAds;

    public bool UnlockByCard;
    public int CardId;
    public int PriceCard;
    public int CurrentCard;

    internal void ClearProgress() => CurrentAds = CurrentCard = 0;
}
