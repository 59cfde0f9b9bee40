namespace Pelnor.Content;

/// <summary>The marks that point into the world: the objective arrow and the lock-on sight.</summary>
public static class MarkersLayout
{
    private const float Bob = 7;

    public static Widget ObjectiveArrow(out UIArrow arrow)
    {
        arrow = new UIArrow();
        var pointer = Icon("arrow", 44, Palette.Amber).Named("Arrow");
        var badge = Panel(Palette.Well with { A = 0.85f }, Art.Pill).Named("Objective").Sized(150, 52).With(
            pointer.At(Align.Left, 10),
            TextBox("", 84, Align.Left, 20).At(Align.Left, 60, 1).Bind(out arrow.meter));
        arrow.img = pointer.Require<Image>();
        arrow.arrow = pointer;

        var bobbing = new ClipBuilder(1, loops: true)
            .Move(0, time => new Vector3(0, Bob * MathF.Sin(time * MathF.Tau), 0)).Build();
        var graph = new StateGraph(
        [
            new AnimatorState("Still", new ClipBuilder(1).Build()),
            new AnimatorState(
                UIArrow.NoticeState, bobbing, new Transition("Still", Condition.Is(UIArrow.NoticeFlag, false))),
        ]);
        // The animator takes the badge's place as its rest, so the arrow is placed by a holder.
        var bobber = new Widget("Bobbing", badge).Sized(150, 52);
        arrow.anim = new Animator(graph, badge.Rect);
        var shown = new Widget("Shown", new ShownWhileLabelled { label = arrow.meter }).Sized(150, 52).With(bobber);
        return new Widget("Objective arrow", arrow, arrow.anim).Sized(150, 52).With(shown).Hidden();
    }

    public static Widget LockOnSight()
    {
        var sight = new Image { Sprite = Art.Icon("target"), Color = Palette.Red with { A = 0.9f }, Enabled = false };
        return Layer("Lock-on", new Widget("Sight", sight, new LockOn { img = sight, offset = new Vector3(0, 1.2f, 0) }).Sized(56, 56));
    }
}
