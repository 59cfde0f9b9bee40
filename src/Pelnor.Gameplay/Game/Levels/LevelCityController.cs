/// <summary>Runs the parking, mega-ramp, racing and time-trial side quests.</summary>
public sealed class LevelCityController : Component
{
    /// <summary>An accept point may start a level.</summary>
    public bool canGetLevel = true;

    /// <summary>Where the level under way is put.</summary>
    public Transform? levelHolder;

    public static LevelCityController? Ins { get; private set; }

    protected override void OnCreated() => Ins = this;
}
