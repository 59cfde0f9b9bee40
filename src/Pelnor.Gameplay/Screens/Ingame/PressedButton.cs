/// <summary>
/// A control with the pressed look. Pressing it also drops whatever action the player was standing ready for.
/// </summary>
public sealed class PressedButton : BasePressedButton
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        CharacterIngameController.Instance.OrNull()?.actionType = ActionType.None;
        SetPedalPressedState();
    }

    public override void OnPointerUp(PointerEvent pointer) => SetPedalReleasedState();

    public override void OnPointerExit(PointerEvent pointer) => SetPedalReleasedState();
}
