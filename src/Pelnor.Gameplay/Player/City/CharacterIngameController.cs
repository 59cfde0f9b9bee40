/// <summary>The hub through which the game reaches the player in the city.</summary>
public sealed class CharacterIngameController : Singleton<CharacterIngameController>
{
    /// <summary>A city side quest, or an on-road one, is under way.</summary>
    public bool isMinigame, isSideQuest;

    /// <summary>The player sits in a car.</summary>
    public bool isOnCar;

    /// <summary>A car of the player's has been created. Whoever creates one raises this.</summary>
    public Action<SceneObject>? OnCarLoaded;

    /// <summary>The player character, and the car that it drives now.</summary>
    public SceneObject? player, carDrive;

    public ActionType actionType;

    /// <summary>The player is looking round, so the car camera stands by.</summary>
    public bool canDragCamera;

    /// <summary>Takes the player character out from under the car that it sat in.</summary>
    public void RemoveParentPlayer() => player.OrNull()?.Transform.SetParent(null);

    /// <summary>The city has loaded and play is about to begin.</summary>
    public void SetUp() => isMinigame = isSideQuest = false;
}
