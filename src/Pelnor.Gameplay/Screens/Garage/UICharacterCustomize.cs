/// <summary>The character view, in which the player changes clothes.</summary>
public sealed class UICharacterCustomize : PopupBase
{
    /// <param name="isForce">First ask whether the garage must be downloaded.</param>
    public void LoadGarage(bool isForce) => GameController.Instance.StartRoutine(GameController.Instance.LoadGarageScene(isForce));
}
