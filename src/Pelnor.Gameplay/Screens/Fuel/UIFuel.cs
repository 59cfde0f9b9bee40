/// <summary>Offers to fill the tank.</summary>
public sealed class UIFuel : PopupBase;
