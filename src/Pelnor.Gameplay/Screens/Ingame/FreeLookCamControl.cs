using PN.Parking;

/// <summary>An area that the player drags to look round the car while it stands still.</summary>
public sealed class FreeLookCamControl : Control
{
    public Image imgCamControlArea = null!;

    /// <summary>Handed over when the city starts.</summary>
    public FreeLookCamera? freeLook;

    public string strMouseX = Axes.MouseX, strMouseY = Axes.MouseY;

    /// <summary>The next drag is the first since the last release.</summary>
    private bool isStart = true;

    public override bool TakesDrags => true;

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public override void OnDrag(PointerEvent pointer)
    {
        if (CarController.Instance.OrNull()?._carController.OrNull() is not { speed: < PN_CarController.Standstill }
            || !freeLook.Exists() || !imgCamControlArea.Rect.TryScreenToLocal(pointer.Position, out _))
        {
            return;
        }

        (freeLook.YawAxis, freeLook.PitchAxis, freeLook.Enabled) = (strMouseX, strMouseY, true);
        CharacterIngameController.Instance.OrNull()?.canDragCamera = true;
        if (isStart && Graphics.MainCamera is { } view)
            freeLook.Transform.SetPose(view.Transform.Position, view.Transform.Rotation);

        isStart = false;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (freeLook.Exists())
            freeLook.YawAxis = freeLook.PitchAxis = "";

        isStart = true;
    }
}
