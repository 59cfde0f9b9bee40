namespace Pelnor.Content;

/// <summary>
/// The hint overlay: the game darkened, and over it a copy of the control to try, with a hand on it. The copies
/// stand where the controls themselves stand; those of the fighting controls come with the controls.
/// </summary>
public static class TutorialLayout
{
    private const float Margin = 28;
    private const float ActionSize = 116, RecallSize = 84;

    public static Widget Build(out TutorialUI tutorial)
    {
        tutorial = new TutorialUI();
        return Layer(
            "Tutorial",
            tutorial,
            Layer(
                "Panel",
                Layer("Shade", new Image { Color = Palette.Dim, BlocksPointer = true }).Hidden().Bind(out tutorial.bgImage),
                Copy("Try action", Art.RoundButton(Palette.Amber), ActionSize, "chat", Key.E)
                    .At(Align.BottomRight, -Margin, Margin + 12).Bind(out tutorial.actionBtn),
                Copy("Try call car", Art.RoundButton(Palette.Blue), RecallSize, "recall", key: null)
                    .At(Align.BottomRight, -Margin - ActionSize - 24, Margin + 28).Bind(out tutorial.recallCarBtn),
                Copy("Try roll", Art.RoundButton(Palette.Blue), FootLayout.MoveSize, "roll", Key.Z)
                    .At(Align.BottomRight, FootLayout.RollAt.X, FootLayout.RollAt.Y).Bind(out tutorial.rollBtn),
                Copy("Try lock-on", Art.RoundButton(Palette.Navy), FootLayout.LockOnSize, "lock-on", Key.T)
                    .At(Align.BottomRight, FootLayout.LockOnAt.X, FootLayout.LockOnAt.Y).Bind(out tutorial.lockOnBtn),
                Layer(
                    "Driving",
                    Copy("Try gas", Art.Picture("Hud/gas"), 0, icon: null, Key.W)
                        .At(Align.BottomRight, -Margin, Margin + 8).Bind(out tutorial.gasBtn))
                    .Hidden().Bind(out tutorial.controllerPanel),
                WeaponButtons.TutorialCopies(tutorial).Hidden().Bind(out tutorial.inventoryPanel),
                Icon("hand", 64, Color.White).Named("Hand").With(new Wiggle { Pulse = 0.14f, PulsesPerSecond = 1.5f })
                    .Hidden().Bind(out tutorial.handPrefab))
                .Hidden().Bind(out tutorial.tutorialPanel));
    }

    /// <summary>A stand-in for a control, which only closes the overlay.</summary>
    /// <param name="size">Across; 0 for the picture's own size.</param>
    /// <param name="key">The key of the control copied; none for a control that has no key of its own.</param>
    private static Widget Copy(string name, Sprite face, float size, string? icon, Key? key)
    {
        var image = new Image { Sprite = face };
        var copy = Clickable(name, image, onClick: null);
        if (key is { } pressed)
            copy = copy.OnKey(pressed);
        if (size > 0)
            copy.Sized(size, size);
        else
            image.SetNativeSize();

        if (icon != null)
            copy.With(Icon(icon, size / 2).At(Align.Center, 0, 4));

        return copy.Hidden();
    }
}
