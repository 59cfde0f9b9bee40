namespace Pelnor.Content;

/// <summary>Reads what all entries that can be owned have in common.</summary>
internal static class Listings
{
    private static readonly (string Property, PRICE_TYPE Type)[] Prices =
        [("gold", PRICE_TYPE.GOLD), ("gems", PRICE_TYPE.GEM), ("ads", PRICE_TYPE.ADS), ("day", PRICE_TYPE.DAILY)];

    /// <summary>Gives the item its ID, name and price. An entry without a price is owned from the start.</summary>
    /// <param name="entry">The entry in the file.</param>
    /// <param name="item">The item to fill.</param>
    /// <param name="sellable">The kinds of price that the item's screen can charge.</param>
    public static T Listed<T>(this DataEntry entry, T item, params PRICE_TYPE[] sellable) where T : Unlockable
    {
        item.ID = entry.Number;
        item.Name = entry.Text("name");

        var prices = Array.FindAll(Prices, price => entry.Has(price.Property));
        entry.Check(prices.Length <= 1, "it has more than one price");
        if (prices is not [var (property, type)])
        {
            item.Unlock = true;
            return item;
        }

        entry.Check(sellable.Contains(type), $"it cannot be priced in '{property}'");
        item.UnlockType = type;
        item.UnlockByAds = type == PRICE_TYPE.ADS;
        (item.UnlockByAds ? ref item.PriceAds : ref item.Price) = entry.Int(property, min: 1);
        return item;
    }
}
