/*
 * Builds the popups for the shop and for a repair, wiring each button to a method of the rules
 * object behind it. In the shop, tabs and offers are joined only by number: each takes the next
 * free id in its own list, and a tab opens the panel that has its id. Tabs and offers must
 * therefore be created in the same order.
 */
namespace Pelnor.Content;

/// <summary>The shop, and the offer of a repair.</summary>
public static class ShopLayouts
{
    private const float OfferWidth = 424, OfferHeight = 290;

    public static Widget Shop()
    {
        var shop = new UIShop { selectedColor = Palette.Amber, deselectColor = Palette.MutedText };
        return Popup(shop, Card(
            "Shop",
            CloseButton(UIShop.OnClose),
            Row(8, Tab(shop, "Gold", "coin"), Tab(shop, "Gems", "gem")),
            Offer(shop, "gold", UIShop.FreeGold, AdButton(ADTYPE.FREE_COIN, () => shop.OnRewardAdsSuccess(1))),
            Offer(shop, "gems", UIShop.FreeGems, AdButton(ADTYPE.SPIN, () => shop.OnRewardAdsSuccess(0)))))
            .With(GarageLayout.Counters(out shop.playerGold, out shop.playerGem));
    }

    public static Widget Repair(out UIRepair repair)
    {
        // Made before the card, because the widgets below fill its fields and take its methods as
        // callbacks. The caller gets this same object.
        repair = new UIRepair();
        return Popup(repair, Card(
            "Repair",
            CloseButton(repair.OnClose).Bind(out repair.btnClose),
            Icon("wrench", 80, Palette.Amber),
            Paragraph("Your car is wrecked. Have it mended to drive on."),
            Row(
                PriceButton(out repair.txtRepair, repair.OnRepair),
                AdButton(ADTYPE.REPAIR_POPUP, repair.OnRewardAdsSuccess))));
    }

    private static Widget Tab(UIShop shop, string name, string icon)
    {
        // The count is read before the tab is added, so Gold gets 0 and Gems gets 1.
        var tab = new ShopNavButton { id = shop.listNavs.Count };
        shop.listNavs.Add(tab);
        // Each tab is 424 / 2 - 4 = 208 wide, so two of them and the row's gap of 8 fill the width
        // of an offer exactly.
        return Clickable(name, new Image { Sprite = Art.Rounded, Color = Palette.Well }, () => shop.OpenPanel(tab.id))
            .Sized(OfferWidth / 2 - 4, 56).With(
                tab,
                Row(10, Icon(icon), Text(name, 24).Bind(out tab.btnText)),
                Panel(Palette.Amber, Art.Pill).Sized(150, 5).At(Align.Bottom).Bind(out tab.selectedIcon));
    }

    private static Widget Offer(UIShop shop, string picture, int amount, Widget button)
    {
        // Numbered as the tabs are: the gold offer, built first, gets 0 and the gems offer 1.
        var panel = new ShopPanel { id = shop.listPanels.Count };
        shop.listPanels.Add(panel);
        return Panel(Palette.Tile).Sized(OfferWidth, OfferHeight).With(
            panel,
            Picture(Art.Picture("Rewards/" + picture), 196, 140).At(Align.Top, 0, -14),
            Text($"+{amount}", 34).At(Align.Center, 0, -32),
            button.At(Align.Bottom, 0, 16));
    }
}
