/// <summary>Asks the player to rate the game.</summary>
public sealed class UIRate : PopupBase;
