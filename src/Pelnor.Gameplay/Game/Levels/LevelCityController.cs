/// <summary>Runs the parking, mega-ramp, racing and time-trial side quests.</summary>
public sealed class LevelCityController : Component
{
    /// <summary>An accept point may start a level.</summary>
    public bool canGetLevel = true;

    /// <summary>Where the level under way is put.</summary>
    public Transform? levelHolder;

    /// <summary>The kind of the last level started; it stays after the level has gone.</summary>
    public LEVEL_MODE levelMode;

    /// <summary>The level under way, or the one just ended; the complete popup pays its gold.</summary>
    public LevelModel? _level;

    /// <summary>The level has ended that way.</summary>
    public bool isWin, isFail;

    /// <summary>Seconds left, and whether they are counting down.</summary>
    public float timeCounter;

    public bool canCounter;

    /// <summary>The level's checkpoints, and how many of them have been passed: the index of the next.</summary>
    public int checkpointCount, currentCheckpoint;

    /// <summary>The level under way, as placed.</summary>
    public LevelCity? level;

    public static LevelCityController? Ins { get; private set; }

    /// <summary>Sets the countdown going again from <paramref name="seconds"/>.</summary>
    public void StartCounter(float seconds)
    {
        timeCounter = seconds;
        canCounter = true;
    }

    /// <summary>The level is won.</summary>
    public void OnComplete()
    {
        if (!isFail)
            isWin = true;
    }

    /// <summary>Ends the level under way, and lets the accept points offer another.</summary>
    public void RemoveLevel()
    {
        isWin = isFail = canCounter = false;
        canGetLevel = true;
        CharacterIngameController.Instance.OrNull()?.acceptPoint.OrNull()?.Active = true;
    }

    protected override void OnCreated() => Ins = this;
}
