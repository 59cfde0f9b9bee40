/// <summary>
/// The open screen behind the on-foot controls: dragging it turns the camera that follows the player, which is also
/// how a gun is aimed with one mouse.
/// </summary>
public sealed class FootLookArea : Control
{
    public string strMouseX = Axes.MouseX, strMouseY = Axes.MouseY;

    public override bool TakesDrags => true;

    private long pressedInFrame = -1;

    private static ThirdPersonCamera? View => CharacterIngameController.Instance.OrNull()?.characterCamera.OrNull();

    public override void OnPointerDown(PointerEvent pointer) => pressedInFrame = Clock.FrameCount;

    /// <summary>
    /// Turning waits for the first move: the frame of a touch also carries the pointer's jump to where it lands, which
    /// would throw the camera round.
    /// </summary>
    public override void OnDrag(PointerEvent pointer)
    {
        if (Clock.FrameCount > pressedInFrame && View is { } view)
            (view.YawAxis, view.PitchAxis) = (strMouseX, strMouseY);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (View is { } view)
            view.YawAxis = view.PitchAxis = "";
    }

    protected override void OnDisabled()
    {
        if (View is { } view)
            view.YawAxis = view.PitchAxis = "";
    }
}
