/// <summary>Offers a revive or a replay after a lost quest or level.</summary>
public sealed class UIFail : PopupBase;
