/// <summary>The hub through which the game reaches the player in the city.</summary>
public sealed class CharacterIngameController : Singleton<CharacterIngameController>
{
    /// <summary>A city side quest, or an on-road one, is under way.</summary>
    public bool isMinigame, isSideQuest;

    /// <summary>The city has loaded and play is about to begin.</summary>
    public void SetUp() => isMinigame = isSideQuest = false;
}
