/*
 * Builds a row of six buttons, one for each kind of part, on a canvas of its own that starts
 * hidden. Build creates the UICarCustomize that owns the clicks, and Category both makes a button
 * and enters it in that component's list. The component can then mark the chosen one by swapping
 * the two faces given to it here.
 */
namespace Pelnor.Content;

/// <summary>What can be changed on the car on show. It lies under the garage screen, where the car list was.</summary>
public static class CategoryLayout
{
    /// <summary>The categories are pictured by one of this car's parts.</summary>
    private const int SampleCar = 9, SamplePart = 3;

    public static Widget Build(out UICarCustomize categories)
    {
        // The same two faces serve the categories and the colours, so both mark a choice alike.
        var (plain, chosen) = (Art.Button(Palette.Tile), Art.Button(Palette.Amber));
        var panel = categories = new UICarCustomize
        {
            defaultSpr = plain,
            selectSpr = chosen,
            defaultColorSpr = plain,
            selectColorSpr = chosen,
        };
        var shelf = Row(
            8,
            Category(panel, GARAGE_STATE.Wheel, CarThumbnails.Wheel(SamplePart), panel.OnCustomWheel),
            Category(panel, GARAGE_STATE.Color, Art.Icon("paint"), panel.OnCustomColor),
            Category(panel, GARAGE_STATE.Hood, Sample(CarSlot.Hood), panel.OnCustomHood),
            Category(panel, GARAGE_STATE.Front, Sample(CarSlot.FrontBumper), panel.OnCustomFront),
            Category(panel, GARAGE_STATE.Rear, Sample(CarSlot.RearBumper), panel.OnCustomRear),
            Category(panel, GARAGE_STATE.Spoiler, Sample(CarSlot.Spoiler), panel.OnCustomSpoiler));
        // The negative order puts this canvas beneath those of order 0, so the garage screen is
        // drawn over it.
        return ScreenCanvas("Categories", order: -1, panel, shelf.At(Align.Bottom, 0, GarageLayout.Footing)).Hidden();
    }

    private static Sprite Sample(CarSlot slot) => CarThumbnails.Part(CarKit.All[SampleCar], slot, SamplePart);

    /// <summary>
    /// The state's name is the button's name and its caption, so renaming an enum value changes the
    /// words on the screen. Entries join the list in the order of the calls in Build.
    /// </summary>
    private static Widget Category(UICarCustomize panel, GARAGE_STATE state, Sprite picture, Action onClick)
    {
        var label = Text($"{state}", 18).At(Align.Bottom, 0, 10);
        var button = ButtonFace($"{state}", Palette.Tile, onClick).Sized(106, 106).Bind(out Image face)
            .With(Picture(picture, 92, 62).At(Align.Center, 0, 7), label);
        panel.categories.Add(new(state, button, label, face));
        return button;
    }
}
