/// <summary>Offers one side quest.</summary>
public sealed class UISideQuest : PopupBase
{
    /// <summary>What is on offer. Whoever opens the popup sets it first.</summary>
    public LEVEL_MODE levelMode;

    /// <summary>Neither of the two answers has been given yet.</summary>
    public bool canClick = true;

    /// <summary>The countdown to accepting by itself runs.</summary>
    public bool canCounter;

    public bool isShow;
}
