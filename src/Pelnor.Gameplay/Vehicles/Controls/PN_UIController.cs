/*
 * Pointer events only set pressing; OnFrame then moves input between 0 and 1 at the settings'
 * rates. Disabling the component or its button clears both without a ramp.
 */
namespace PN.Parking;

/// <summary>A pedal or button whose input ramps up while it is held and falls when it is let go.</summary>
public sealed class PN_UIController : Control
{
    private Button? button;

    public float input { get; private set; }

    public bool pressing { get; private set; }

    private static float sensitivity => PN_CarSettings.Instance.UIButtonSensitivity;

    private static float gravity => PN_CarSettings.Instance.UIButtonGravity;

    /// <summary>
    /// With no Button on the object this is true, so the control still works.
    /// </summary>
    private bool IsUsable => button is not { Interactable: false };

    public override void OnPointerDown(PointerEvent pointer) => pressing |= IsUsable;

    public override void OnPointerUp(PointerEvent pointer) => pressing &= !IsUsable;

    protected override void OnStart() => button = Get<Button>();

    protected override void OnFrame()
    {
        // At a sensitivity of 2, half a second's hold takes input from 0 to 1.
        if (IsUsable)
            input = Maths.Clamp01(input + Clock.DeltaTime * (pressing ? sensitivity : -gravity));
        else
            LetGo();
    }

    protected override void OnDisabled() => LetGo();

    private void LetGo() => (input, pressing) = (0, false);
}
