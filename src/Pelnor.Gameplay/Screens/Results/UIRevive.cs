/// <summary>A screen part with no behaviour of its own.</summary>
public sealed class UIRevive : Component;
