/// <summary>Gives the action button the icon of the action that the player stands ready for.</summary>
public sealed class CheckInteract : UiComponent
{
    public Sprite? carSpr, interactSpr, chatSpr;
    public Image actionIcon = null!;

    /// <summary>The button stays hidden for an interaction, which its trigger answers of itself.</summary>
    public void CheckActionIcon()
    {
        var type = CharacterIngameController.Instance.OrNull()?.actionType ?? ActionType.None;
        var button = Rect.Parent?.Object;
        button?.Active = type != ActionType.Interact;
        actionIcon.Sprite = type == ActionType.Car ? carSpr : chatSpr;
    }

    protected override void OnEnabled() => CheckActionIcon();
}
