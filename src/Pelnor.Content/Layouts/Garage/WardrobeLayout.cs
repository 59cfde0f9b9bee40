/*
 * Builds the wardrobe view and ties it to the garage in both directions: the garage holds the
 * view, and the view holds the garage. The tabs, arrows and offer buttons are then made and stored
 * in the view's fields, where its rules can reach them.
 */
namespace Pelnor.Content;

/// <summary>The character view inside the garage screen.</summary>
public static class WardrobeLayout
{
    /// <summary>The rules size the tabs, for a larger screen than ours.</summary>
    private const float TabScale = 0.78f;

    /// <summary>
    /// Looked up anew on each read. The name plate gets functions that read it, so it can follow a
    /// change of character, and they give null while there is none.
    /// </summary>
    private static CharacterModel? Character => DataManager.Instance.CurrentCharacter;

    public static Widget Build(UIGarage garage)
    {
        var view = garage._uiCharacter = new UICharacterCustomize
        {
            _uiGarage = garage,
            state = CHARACTER_STATE.Customize,
            listModelCharacters = [Figures.Display(1), Figures.Display(2)],
            defaultSpr = Art.Button(Palette.Blue),
            activeSpr = Art.Button(Palette.Amber),
        };
        // The view brings this object with it; the price, ad and play widgets below are stored in
        // its fields.
        var offers = view.buttons;
        var tabs = Column(
            Tab("Hat", "hat", out view.btnHat),
            Tab("Shirt", "shirt", out view.btnShirt),
            Tab("Pants", "trousers", out view.btnPant));
        // Shrinks the whole column, so a slot of 423 by 68 shows as about 330 by 53.
        tabs.Rect.LocalScale = new Vector3(TabScale);

        return FadingScreen(
            view,
            new UICharacter(),
            GarageLayout.NamePlate(() => Character?.Name, () => Character?.Description),
            tabs.At(Align.Right, -GarageLayout.Margin, 60).Bind(out view.listCustom),
            GarageLayout.Arrows(view.OnPre, view.OnNext, reach: 200).Bind(out view.btnNextPre),
            new Widget("Prices", new UICharacterButton()).Sized(0, ButtonHeight)
                .At(Align.Bottom, 0, GarageLayout.Footing).With(
                    PriceButton(out offers.txtPrice, view.OnBuyGold).Hidden().Bind(out offers.btnBuy),
                    AdButton(ADTYPE.BUY_ITEM, view.OnRewardAdsSuccess).Bind(out offers.txtAds)
                        .Hidden().Bind(out offers.btnBuyAds)),
            GarageLayout.PlayButton(view.OnPlay).Bind(out offers.btnPlay));
    }

    /// <summary>A slot of full height, in which the rules make the button wider or narrower.</summary>
    private static Widget Tab(string name, string picture, out Button button)
    {
        // No click handler is given here; the button goes out to the view's field instead. It is
        // aligned to the right of its slot, so a change of width moves its left edge.
        var tab = GarageLayout.Tab(name, Art.Picture("Rewards/" + picture), onClick: null, TabScale);
        return new Widget("Slot").Sized(423, 68).With(tab.Sized(423, 68).At(Align.Right).Bind(out button));
    }
}
