/// <summary>A popup with no behaviour of its own.</summary>
public sealed class UINotification : PopupBase;
