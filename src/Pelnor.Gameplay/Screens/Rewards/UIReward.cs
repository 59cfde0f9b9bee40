/// <summary>Shows what a gift box holds.</summary>
public sealed class UIReward : PopupBase;
