/// <summary>Runs the fight and delivery side quests.</summary>
public sealed class LevelOnRoadController : Component
{
    /// <summary>An accept point may start a level.</summary>
    public bool canGetLevel = true;

    /// <summary>Where the level under way is put.</summary>
    public Transform? levelHolder;

    public static LevelOnRoadController? Ins { get; private set; }

    protected override void OnCreated() => Ins = this;
}
