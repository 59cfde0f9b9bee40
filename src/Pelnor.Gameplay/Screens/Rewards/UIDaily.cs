/// <summary>The calendar of daily rewards.</summary>
public sealed class UIDaily : PopupBase;
