namespace Pelnor.Kits;

/// <summary>
/// An on-screen control that holds a named <see cref="VirtualButton"/> down while a finger (or its key) is on it, so
/// that a character's bindings read the screen and the keyboard alike.
/// </summary>
public sealed class VirtualButtonPress : Control
{
    private bool holding;

    public required string ButtonName { get; init; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        holding = true;
        VirtualButton.Named(ButtonName).Press();
    }

    public override void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnDisabled() => LetGo();

    private void LetGo()
    {
        if (!holding)
            return;

        holding = false;
        VirtualButton.Named(ButtonName).Release();
    }
}
