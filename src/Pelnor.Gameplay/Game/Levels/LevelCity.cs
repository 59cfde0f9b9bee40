/// <summary>
/// A side-quest level as its template lays it out, in world coordinates: where it starts, and what is passed, parked
/// in, fought or reached.
/// </summary>
public sealed class LevelCity : Component
{
    /// <summary>Where the level's car stands, or where a fight takes place.</summary>
    public Transform startPoint = null!;

    /// <summary>Passed in this order; a city level has at least one.</summary>
    public List<CheckPoint> checkpoints = [];

    /// <summary>A parking level's slot.</summary>
    public ParkingPoint? parkingPoint;

    /// <summary>A fight's enemies, each with a <c>CharacterHealth</c>.</summary>
    public List<SceneObject> _botList = [];

    /// <summary>Enemies to defeat, or arrivals needed.</summary>
    public int targetProgress;

    /// <summary>A delivery's destination on the minimap.</summary>
    public Transform? finishPoint;
}
