namespace Pelnor.Content;

/// <summary>The marks that point into the world: the objective arrow and the lock-on sight.</summary>
public static class MarkersLayout
{
    /// <summary>Pixels that the pin bobs up and down while it calls for attention.</summary>
    private const float Bob = 7;

    /// <summary>The pin with the distance over it.</summary>
    private const float PointerWidth = 100, PointerHeight = 108;

    /// <summary>The chevrons either side of the pin that say which way to turn to a goal behind the view.</summary>
    private const float TurnSize = 48, TurnInset = -34;

    /// <summary>
    /// The room that the mark takes. The marker keeps 1.3 times this from the screen's edges, which holds the pin
    /// clear of the controls down both sides, the banner at the top and the dial at the bottom.
    /// </summary>
    private const float MarkWidth = 250, MarkHeight = 150;

    /// <summary>
    /// The objective's mark: a pin with the distance over it, which the mission marker moves over the goal. It is
    /// shown once the marker has written a distance, and the pin bobs to catch the eye.
    /// </summary>
    public static Widget ObjectiveArrow(out UIArrow arrow)
    {
        arrow = new UIArrow();
        var distance = Panel(Palette.Well with { A = 0.88f }, Art.Pill).Named("Distance").Sized(96, 36).With(
            TextBox("", 88, Align.Center, 22).At(Align.Center, 0, 1).Bind(out arrow.meter));
        var pin = Picture(Art.Picture("Hud/objective"), 48, 62).Named("Pin");
        var turnLeft = TurnChevron("Turn left", "back");
        var turnRight = TurnChevron("Turn right", "next");
        var cue = new TurnCue { left = turnLeft.Rect, right = turnRight.Rect };
        var pointer = new Widget("Pointer", cue).Sized(PointerWidth, PointerHeight).With(
            distance.At(Align.Top),
            pin.At(Align.Bottom, 0, 4),
            turnLeft.At(Align.BottomLeft, TurnInset, 14),
            turnRight.At(Align.BottomRight, -TurnInset, 14));

        var bobbing = new ClipBuilder(1, loops: true)
            .Move(0, time => new Vector3(0, Bob * MathF.Abs(MathF.Sin(time * MathF.PI)), 0)).Build();
        var graph = new StateGraph(
        [
            new AnimatorState("Still", new ClipBuilder(1).Build()),
            new AnimatorState(
                UIArrow.NoticeState, bobbing, new Transition("Still", Condition.Is(UIArrow.NoticeFlag, false))),
        ]);
        // The animator takes the pointer's place in the mark as its rest; the marker moves the mark around it.
        arrow.anim = new Animator(graph, pointer.Rect);
        arrow.arrow = pointer;
        arrow.img = new Image { Color = Color.Clear };
        var mark = new Widget("Mark", arrow.img, new ShownWhileLabelled { label = arrow.meter })
            .Sized(MarkWidth, MarkHeight).With(pointer);
        return Layer("Objective arrow", arrow, arrow.anim, mark).With(new CityOnly()).Hidden();
    }

    /// <summary>An amber chevron on a dark disc, which pulses so as to be seen at the edge of the eye.</summary>
    private static Widget TurnChevron(string name, string icon) =>
        Picture(Art.Disc, TurnSize, TurnSize, Palette.Well with { A = 0.88f }).Named(name).With(
            Icon(icon, TurnSize * 0.7f, Palette.Amber).With(new Wiggle { Pulse = 0.14f, PulsesPerSecond = 1.5f }));

    public static Widget LockOnSight()
    {
        var sight = new Image { Sprite = Art.Icon("target"), Color = Palette.Red with { A = 0.9f }, Enabled = false };
        return Layer("Lock-on", new Widget("Sight", sight, new LockOn { img = sight, offset = new Vector3(0, 1.2f, 0) }).Sized(56, 56));
    }
}
