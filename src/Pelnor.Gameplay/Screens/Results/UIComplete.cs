/// <summary>Shows what a quest or level has earned.</summary>
public sealed class UIComplete : PopupBase;
