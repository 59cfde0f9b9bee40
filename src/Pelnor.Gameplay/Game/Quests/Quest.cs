/// <summary>
/// One quest of the main chain. At step 1 the player goes to its giver; from step 2 on it is under way.
/// </summary>
public sealed class Quest
{
    public int id;

    // The banner at step 1. In both objective texts {0} is the progress.
    public Sprite? questRecieveIcon;
    public string titleRecieve = "";
    public string questRecieveName = "";

    // The banner from step 2 on.
    public Sprite? questIcon;
    public string titleQuest = "";
    public string questName = "";

    // The giver, as the dialogue shows them.
    public string botName = "";
    public Sprite? botAvatar;

    /// <summary>Where the giver or the first point stands. Outside tutorials the enemies appear here too.</summary>
    public Vector3 questGiverLocation;

    /// <summary>Where the car is put for a quest that is driven.</summary>
    public Vector3 questStartLocation;

    /// <summary>The point of step 2, and where a tutorial's enemies appear.</summary>
    public Vector3 questTargetLocation;

    /// <summary>The giver.</summary>
    public Template? npcPrefab;

    /// <summary>A race's coins, or the passenger of a delivery's cut-scene.</summary>
    public Template? objectivePrefab;

    public Template? enemyAreaPrefab;
    public Template? cutscene;
    public QuestType type;

    /// <summary>The car that this quest lends; none for the player's own.</summary>
    public Template? uniqueCar;

    public List<DataBot> carBots = [];
    public List<string> dialogueContent = [];
    public bool isPlayerFirst;

    /// <summary>After step 1 the player is put into a car.</summary>
    public bool canTransition;

    public bool isTutorialQuest;

    /// <summary>In an arena, hides the button for getting out.</summary>
    public bool isOffButton;

    public int currentProcess;

    /// <summary>The progress that wins the quest. It has to be hit exactly.</summary>
    public int targetProcess;

    /// <summary>Gold for a win.</summary>
    public int reward;

    public bool isUnlock;
    public bool isCompleted;
    public int step;
    public bool isTimeLimited;

    /// <summary>The countdown in seconds.</summary>
    public float timeLimited;

    internal Quest Copy() => (Quest)MemberwiseClone();

    internal void Restore(CustomQuestSave? saved)
    {
        isUnlock = saved?.Unlock ?? false;
        reward = saved?.Reward ?? 0;
        isCompleted = saved?.Completed ?? isCompleted;
        step = saved?.Step ?? step;
    }

    internal CustomQuestSave ToRecord() =>
        new() { ID = id, Unlock = isUnlock, Reward = reward, Step = step, IsTutorial = isTutorialQuest };
}
