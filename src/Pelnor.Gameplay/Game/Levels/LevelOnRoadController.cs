/// <summary>Runs the fight and delivery side quests.</summary>
public sealed class LevelOnRoadController : Component
{
    /// <summary>An accept point may start a level.</summary>
    public bool canGetLevel = true;

    /// <summary>Where the level under way is put.</summary>
    public Transform? levelHolder;

    /// <summary>The kind of the last level started: a fight or a delivery.</summary>
    public LEVEL_MODE levelMode;

    /// <summary>The level under way, or the one just ended; the complete popup pays its gold.</summary>
    public LevelModel? _level;

    /// <summary>The level's checks run each frame.</summary>
    public bool isInProgress;

    public bool isComplete, isFail;

    /// <summary>A fight fails once the player strays too far from where it began.</summary>
    public bool canCheckDistance;

    /// <summary>A delivery's seconds left, and whether they are counting down.</summary>
    public float timeCounter;

    public bool canCounter;

    public static LevelOnRoadController? Ins { get; private set; }

    /// <summary>Sets a delivery's countdown going again from <paramref name="seconds"/>.</summary>
    public void StartCounter(float seconds)
    {
        timeCounter = seconds;
        canCounter = true;
    }

    /// <summary>Ends the level under way, and lets the accept points offer another.</summary>
    public void RemoveLevel()
    {
        canGetLevel = true;
        CharacterIngameController.Instance.OrNull()?.acceptPoint.OrNull()?.Active = true;
    }

    /// <summary>Starts a fight or a delivery; the offer's accept calls it.</summary>
    public void OnEnter(LEVEL_MODE mode) => levelMode = mode;

    protected override void OnCreated() => Ins = this;
}
