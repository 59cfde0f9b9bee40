/*
 * Assembles the whole interface under one canvas. Build creates the UIManager first, because many
 * layouts write their popup or a part of it straight into its fields through out arguments while
 * the tree is put together. The HUD follows, then the popups, and last the toast, which needs the
 * cards that CardsOf gathers from the finished popups.
 */
namespace Pelnor.Content;

/// <summary>The base scene's canvas, with every screen and popup in the order in which they are drawn.</summary>
public static class InterfaceRoot
{
    public static Widget Build(Catalogues catalogues, LanguageData languages, Localiser localiser)
    {
        var ui = new UIManager();
        // Built ahead of the popups because the fuel and settings layouts take its Rect as their
        // listener home.
        var hud = Layer("IngameCanvas", new CanvasGroup(), HudLayout.Build(out ui.Ingame));
        ui.IngameCanvas = hud;

        // Argument order is drawing order, so a later entry covers an earlier one: the loading
        // screen covers settings, and the network prompt covers the loading screen.
        var popups = Layer(
            "Popups",
            GarageLayout.Build(out ui.Garage),
            ShopLayouts.Shop().Bind(out ui.Shop),
            RewardLayouts.Ladder(catalogues.Ladder),
            RewardLayouts.Calendar(catalogues.DailyRewards),
            SideQuestLayout.Build(out ui.SideQuest),
            ShopLayouts.Repair(out ui.Repair),
            FuelLayout.Build(out ui.Fuel, listenerHome: hud.Rect),
            AchievementLayout.Build(),
            AmmoLayout.OutOfAmmo(out ui.OutOfAmmo),
            GiftLayout.Build(catalogues.Pickups.GiftTable(), out ui.Reward),
            DialogueLayout.Build(out _),
            ResultLayouts.Complete(out _),
            ResultLayouts.Fail(out _),
            RateLayout.Build(out ui.Rate),
            Bare(out ui.Notification),
            OverlayLayouts.MissionBanner("MISSION START", "CHALLENGE START", Color.White).Bind(out ui.missionStart),
            OverlayLayouts.MissionBanner("MISSION PASSED", "CHALLENGE PASSED", Palette.Amber)
                .Bind(out ui.missionComplete),
            OverlayLayouts.MissionBanner("MISSION FAILED", "CHALLENGE FAILED", Palette.Red)
                .Bind(out ui.missionFailed),
            OverlayLayouts.Confetti().Bind(out ui.winParticle),
            SettingsLayout.Build(listenerHome: hud.Rect),
            FirstRunLayouts.LanguageQuestion(languages, localiser),
            FirstRunLayouts.AgeQuestion(),
            AdLayouts.Countdown(),
            OverlayLayouts.Transition().Bind(out ui.uiTransition),
            LoadingLayouts.LoadingScreen(out ui.Loading),
            LoadingLayouts.DownloadPrompt(out ui.Download),
            LoadingLayouts.NoNetwork(out ui.Network));
        // Added only once the popups exist, because CardsOf reads them; the toast's own card is
        // therefore not in the list, and as the last child it is drawn above them.
        popups.With(OverlayLayouts.Toast(CardsOf(popups)));

        return ScreenCanvas("Interface", order: 0, new HideUI(), hud, Layer("Root", ui, popups));
    }

    /// <summary>The card of each screen and popup that has one, in the order in which they are drawn.</summary>
    private static UiRect[] CardsOf(Widget popups)
    {
        var cards = new List<UiRect>();
        foreach (var screen in popups.Rect.Children)
        {
            foreach (var part in screen.Children)
            {
                // Only a screen's direct children are checked, which is where Popup puts its card;
                // the loading screen has none and adds nothing.
                if (part.Object.Name == "Card" && part is UiRect card)
                    cards.Add(card);
            }
        }

        return [.. cards];
    }

    /// <summary>A screen that is registered, and takes part in the game's flow, but has no layout.</summary>
    private static Widget Bare<T>(out T popup) where T : PopupBase, new() => FadingScreen(popup = new T());
}
