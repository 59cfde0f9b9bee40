/// <summary>
/// The collector that the player on foot and every drivable car carry: it plays a pick-up's effect where it is picked
/// up. On a car it is enabled only while the player drives it.
/// </summary>
public sealed class PN_Collection : Component
{
    /// <summary>Played on the collector for a coin, a health pack, a gift box and a gem.</summary>
    public ParticleSystem? coinCollect, healCollect, giftCollect, gemCollect;

    /// <summary>The door of the car that carries this collector; none on the player.</summary>
    public CarPlayerTrigger? carTriger;

    /// <summary>This collector is the player on foot.</summary>
    public bool isPlayer;
}
