/*
 * Builds the fuel popup around one UIFuel, with an offer for a tank that needs filling and a
 * message for a full one.
 */
namespace Pelnor.Content;

/// <summary>The filling station's offer: a tank filled for gold or for an ad, or the way home.</summary>
public static class FuelLayout
{
    public static Widget Build(out UIFuel popup, Transform listenerHome)
    {
        var fuel = popup = new UIFuel { camUI = listenerHome };
        // Both columns are built visible and bound, so UIFuel has to hide the one that does not
        // apply. The title field holds the whole card, not its heading.
        return Popup(fuel, Card(
            "CAR STATION",
            CloseButton(fuel.OnContinues),
            Icon("fuel-can", 80, Palette.Amber),
            Column(
                Paragraph("Top up the tank to keep on driving."),
                Row(
                    PriceButton(out fuel.txtFuel, fuel.OnBuy),
                    AdButton(ADTYPE.FUEL_CAR, fuel.OnRewardAdsSuccess, "Fill up")))
                .Bind(out fuel.fuel),
            Column(
                Paragraph("The tank is full. Off you go!"),
                MainButton("Drive on", fuel.OnContinues, "play"))
                .Bind(out fuel.full),
            PlainButton("Home", fuel.OnHome, "home"))
            .Bind(out fuel.title));
    }
}
