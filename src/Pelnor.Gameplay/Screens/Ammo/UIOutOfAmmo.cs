/// <summary>Offers ammunition when a firearm has run dry.</summary>
public sealed class UIOutOfAmmo : PopupBase;
