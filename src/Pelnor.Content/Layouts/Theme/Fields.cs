/*
 * Builds a slider, a text field, a dropdown and a scrolling list as widget trees around input
 * components. Each method creates the visible pieces, hands them to the component that drives
 * them, and returns the whole as one widget. All but the slider stand on the same sunken panel.
 */
namespace Pelnor.Content;

/// <summary>The controls that hold a value or a place in a list.</summary>
public static class Fields
{
    private const float FieldHeight = 48;
    private const float FieldMargin = 16;

    public static Widget SliderField(Slider slider, float width)
    {
        const float Knob = 32;
        var bar = Panel(Palette.Amber, Art.Pill).Fill();
        var knob = Picture(Art.Disc, Knob, Knob).With(Picture(Art.Disc, 14, 14, Palette.Amber));
        (slider.Bar, slider.Handle) = (bar.Rect, knob.Rect);
        // The clear image takes the pointer over the full field, not just the thin track. The side
        // inset of half a knob, 16, keeps the knob inside the field at both ends, and 17 above and
        // below leaves a track 14 high.
        return new Widget(
            "Slider",
            new Image { Color = Color.Clear, BlocksPointer = true },
            slider,
            Panel(Palette.Well, Art.Pill).Fill(new Insets(Knob / 2, 17)).With(bar, knob)).Sized(width, FieldHeight);
    }

    public static Widget TextField(out TextInput input, string placeholder, float width)
    {
        var label = new Label { FontSize = 22, Alignment = Align.Left, Verbatim = true };
        var caret = new Widget("Caret", new Image { Color = Palette.Amber }).At(Align.Left).Sized(2, 26);
        // Loses a margin on both sides, as the typed text does below: a field 300 wide gives both
        // 268.
        var hint = TextBox(placeholder, width - 2 * FieldMargin, Align.Left, 20, Palette.MutedText with { A = 0.6f });
        input = new TextInput { Label = label, Caret = caret, Placeholder = hint };
        return Sunken("Field", width, FieldHeight)
            .With(input, hint, new Widget("Text", label, caret).Fill(new Insets(FieldMargin, 0)));
    }

    public static Widget DropdownField(out Dropdown dropdown, float width, params ReadOnlySpan<string> options)
    {
        // Leaves the margin on the left and a square of the field's height on the right for the
        // arrow, so a width of 300 gives the caption 236.
        var caption = TextBox("", width - FieldMargin - FieldHeight, Align.Left)
            .At(Align.Left, FieldMargin).Bind(out Label label);
        dropdown = new Dropdown { Caption = label, BuildList = OptionList };
        dropdown.Options.AddRange(options);
        return Sunken("Dropdown", width, FieldHeight)
            .With(dropdown, caption, Icon("down", 22, Palette.Amber).At(Align.Right, -14));
    }

    /// <summary>A window onto a larger row, column or grid.</summary>
    public static Widget ScrollList(float width, float height, Widget content) =>
        Sunken("List", width, height).With(
            new Widget(
                "View",
                new Image { Color = Color.Clear, BlocksPointer = true },
                new ClipArea(),
                new ScrollView { Content = content.Rect },
                content.At(Align.TopLeft)).Fill(Gap / 2));

    private static Widget Sunken(string name, float width, float height) =>
        new Widget(name, new Image { Sprite = Art.Rounded, Color = Palette.Well, BlocksPointer = true })
            .Sized(width, height);

    /// <summary>
    /// Passed to the dropdown as its BuildList. The panel starts at zero size, and its height comes
    /// from the stack of 40-high rows. A row reports its index, not its text, so options with equal
    /// texts stay distinct.
    /// </summary>
    private static Widget OptionList(IReadOnlyList<string> options, Action<int> choose) =>
        Sunken("Options", 0, 0).With(
        [
            new StackLayout { IsColumn = true, Spacing = 4, Padding = 6, FitsHeight = true, StretchesWidths = true },
            .. options.Select((option, index) =>
                Clickable(option, new Image { Sprite = Art.Rounded, Color = Palette.Tile }, () => choose(index))
                    .Sized(0, 40)
                    .With(Text(option, 20))),
        ]);
}
