/// <summary>The garage screen.</summary>
public sealed class UIGarage : PopupBase
{
    /// <summary>The character view inside this screen.</summary>
    public UICharacterCustomize uiCharacter = null!;

    protected override void ShowStart() => StateController.Ins.ChangeState(GameState.Home);
}
