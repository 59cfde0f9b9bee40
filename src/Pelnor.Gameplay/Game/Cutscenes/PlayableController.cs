/// <summary>
/// Plays a quest's or a refuelling's cut-scene: it holds the game in the cut-scene state, puts the player's car and
/// a delivery's passenger on the timeline, and at the end hands the player over to the car.
/// </summary>
public sealed class PlayableController : Component
{
    public enum CUTSCENE
    {
        NONE = 0,
        DELIVERY = 1,
        COMBAT = 2,
        EVENT = 4,
        GASTRUCK = 5,
        GASSTATION = 6,
    }

    public CUTSCENE cutSceneType;
}
