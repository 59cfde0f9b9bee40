/// <summary>The hub through which the game reaches the player in the city.</summary>
public sealed class CharacterIngameController : Singleton<CharacterIngameController>
{
    /// <summary>A city side quest, or an on-road one, is under way.</summary>
    public bool isMinigame, isSideQuest;

    /// <summary>The player sits in a car.</summary>
    public bool isOnCar;

    /// <summary>A car of the player's has been created. Whoever creates one raises this.</summary>
    public Action<SceneObject>? OnCarLoaded;

    /// <summary>The city has loaded and play is about to begin.</summary>
    public void SetUp() => isMinigame = isSideQuest = false;
}
