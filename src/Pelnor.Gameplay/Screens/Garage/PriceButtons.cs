/// <summary>
/// The ways to unlock something, of which one is shown at a time. The car view and the wardrobe each have a set.
/// </summary>
public sealed class PriceButtons
{
    public SceneObject btnPlay = null!;
    public SceneObject? btnBuy, btnBuyGem, btnBuyAds, btnBuyCard, btnDaily;
    public Label? txtPrice, txtGem, txtAds, txtCard, txtDaily;

    /// <summary>Ads watched for, and needed by, what was shown last.</summary>
    public int currentAds, totalAds;

    /// <summary>Shows Play and nothing to pay.</summary>
    public void ShowOwned()
    {
        btnPlay.Active = true;
        ShowOnly(null);
    }

    /// <summary>A kind of price that has no button leaves the buttons as they are.</summary>
    public void ShowLocked(Unlockable item, int adsWatched)
    {
        btnPlay.Active = false;
        switch (item.UnlockType)
        {
            case PRICE_TYPE.GOLD:
                ShowOnly(btnBuy);
                break;
            case PRICE_TYPE.GEM:
                ShowOnly(btnBuyGem);
                txtGem?.Text = $"{item.Price}";
                break;
            case PRICE_TYPE.ADS:
                ShowOnly(btnBuyAds);
                (currentAds, totalAds) = (adsWatched, item.PriceAds);
                ShowAds(" ADS");
                break;
            case PRICE_TYPE.CARD:
                ShowOnly(btnBuyCard);
                txtCard?.Text = $"{item.CurrentCard}/{item.PriceCard}";
                break;
            case PRICE_TYPE.DAILY:
                ShowOnly(btnDaily);
                txtDaily?.Text = $"Unlock at day {item.Price}";
                break;
        }
    }

    public void ShowGold(int price) => txtPrice?.Text = $"{price:N0}";

    /// <summary>Counts a watched ad towards an item; true, and back to 0, when it was the last one needed.</summary>
    public bool CountAd(Unlockable item, string suffix)
    {
        item.CurrentAds = ++currentAds;
        bool enough = currentAds >= totalAds;
        if (enough)
            currentAds = 0;
        else
            ShowAds(suffix);

        return enough;
    }

    private void ShowAds(string suffix) => txtAds?.Text = $"{currentAds}/{totalAds}{suffix}";

    private void ShowOnly(SceneObject? wanted)
    {
        foreach (var button in new[] { btnBuy, btnBuyGem, btnBuyAds, btnBuyCard, btnDaily })
            button?.Active = button == wanted;
    }
}
