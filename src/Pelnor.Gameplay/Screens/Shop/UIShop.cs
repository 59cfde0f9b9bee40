/// <summary>The shop screen.</summary>
public sealed class UIShop : PopupBase;
