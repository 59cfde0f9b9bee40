/// <summary>Offers to repair a wrecked car.</summary>
public sealed class UIRepair : PopupBase;
