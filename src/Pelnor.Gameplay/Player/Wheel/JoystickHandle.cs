using Worandel;

/// <summary>
/// On the knob of the wheel's stick: a press that began on the knob opens or closes the wheel as it ends, after
/// the stick has had its say on which slot is chosen.
/// </summary>
public sealed class JoystickHandle : Component
{
    public InventoryWheel? inventoryWheel;

    private OnScreenStick? stick;

    protected override void OnEnabled()
    {
        stick = Object.GetInParents<OnScreenStick>();
        stick?.Released.Add(OnReleased);
    }

    protected override void OnDisabled() => stick?.Released.Remove(OnReleased);

    private void OnReleased(bool beganOnKnob)
    {
        if (beganOnKnob)
            inventoryWheel.OrNull()?.HandleInput();
    }
}
