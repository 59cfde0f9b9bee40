/// <summary>Shows on the action button what it will do: get into a car, or talk.</summary>
public sealed class CheckInteract : Component
{
    public Sprite? carSpr, interactSpr, chatSpr;
    public Image? actionIcon;

    public void CheckActionIcon()
    {
        var type = CharacterIngameController.Instance.OrNull()?.actionType ?? ActionType.None;
        Transform.Parent?.Object.Active = true;
        if (type == ActionType.Interact)
            Transform.Parent?.Object.Active = false;

        actionIcon?.Sprite = type == ActionType.Car ? carSpr : chatSpr;
    }

    protected override void OnEnabled() => CheckActionIcon();
}
