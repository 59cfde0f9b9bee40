namespace Pelnor.Engine;

/// <summary>What lies below this widget is neither seen nor hit outside its rectangle.</summary>
public sealed class ClipArea : UiComponent;
