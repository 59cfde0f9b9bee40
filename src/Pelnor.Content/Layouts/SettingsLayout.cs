/*
 * Builds the settings card: a quality picker, three switches and a row with Home and Continue. The
 * UISettings object is created first because the controls take its methods as their click
 * handlers, and the card's expression then fills its fields with the images, labels and buttons it
 * updates. No state is kept here.
 */
namespace Pelnor.Content;

/// <summary>The settings popup. The screen's left side is kept free for a medium rectangle.</summary>
public static class SettingsLayout
{
    private const float Width = 500;
    /// <summary>
    /// The card's width less its margin of 28 on both sides: 500 - 56 = 444. The two navigation
    /// buttons fill the same width: 214 + 16 + 214 = 444.
    /// </summary>
    private const float RowWidth = 444;

    /// <param name="listenerHome">Where the audio listener waits while scenes change.</param>
    public static Widget Build(Transform listenerHome)
    {
        // One pair of sprites serves all three switches.
        var (on, off) = (Art.Picture("Panels/switch-on"), Art.Picture("Panels/switch-off"));
        var settings = new UISettings
        {
            soundOn = on,
            soundOff = off,
            musicOn = on,
            musicOff = off,
            vibrateOn = on,
            vibrateOff = off,
            camUI = listenerHome,
        };

        return Popup(settings, Card(
            "Settings",
            CloseButton(settings.OnClose),
            Column(
                8,
                Setting("screen", "Graphics", QualityPicker(settings)),
                Setting("sound", "Sound", Switch("Sound", settings.ChangeSound).Bind(out settings.imgSound)),
                Setting("music", "Music", Switch("Music", settings.ChangeMusic).Bind(out settings.imgMusic)),
                Setting(
                    "vibration",
                    "Vibration",
                    Switch("Vibration", settings.ChangeVibrate).Bind(out settings.imgVibrate))),
            Row(
                VerbButton("Home", Palette.Blue, settings.OnHome, "home", width: 214),
                VerbButton("Continue", Palette.Amber, settings.OnContinue, "play", width: 214))
                .Bind(out settings.btnNavigation),
            Text("", 14, Palette.MutedText).With(new VersionInfo())).Sized(Width, 0));
    }

    private static Widget Setting(string icon, string name, Widget control) =>
        Panel(Palette.Tile).Sized(RowWidth, 62).With(
            Icon(icon, 30).At(Align.Left, 16),
            TextBox(name, 150, Align.Left).At(Align.Left, 60),
            control.At(Align.Right, -10));

    /// <summary>
    /// The image starts without a sprite; it is bound to the popup, which holds the on and off
    /// sprites to put there.
    /// </summary>
    private static Widget Switch(string name, Action onClick) => Clickable(name, new Image(), onClick).Sized(84, 44);

    /// <summary>
    /// Takes 44 + 4 + 112 + 4 + 44 = 208 units, which fits beside the 150-unit name in a row. The
    /// spinner's panel lies over the label and, with its negative inset, reaches 4 units past it on
    /// each side, just up to the arrows.
    /// </summary>
    private static Widget QualityPicker(UISettings settings) => Row(
        4,
        IconButton("back", () => settings.ChangeQuality(-1), size: 44).Bind(out settings.btnPrev),
        TextBox("", 112, Align.Center, 22, Palette.Amber).Bind(out settings.txtQuality).With(
            Panel(Palette.Tile).Fill(-4).With(Icon("spinner", 28).With(new Wiggle { Spin = -540 }))
                .Bind(out settings.Loading)),
        IconButton("next", () => settings.ChangeQuality(1), size: 44).Bind(out settings.btnNext));
}
