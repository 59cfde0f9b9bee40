/// <summary>
/// The collector that the player on foot and every drivable car carry: it plays a pick-up's effect where it is picked
/// up. On a car it is enabled only while the player drives it. The pick-ups themselves derive from it, and each
/// handles its own touch.
/// </summary>
public class PN_Collection : Component
{
    /// <summary>Played on the collector for a coin, a health pack, a gift box and a gem.</summary>
    public ParticleSystem? coinCollect, healCollect, giftCollect, gemCollect;

    /// <summary>The door of the car that carries this collector; none on the player.</summary>
    public CarPlayerTrigger? carTriger;

    /// <summary>This collector is the player on foot.</summary>
    public bool isPlayer;

    /// <summary>On a pick-up, its kind; on a collector, the kind of the last pick-up touched.</summary>
    public PN_ItemType ItemType;

    /// <summary>The pick-up credits its currency when it is collected.</summary>
    public bool instanceAdd;

    /// <summary>The tag that every pick-up's object carries.</summary>
    public string CollectionTag => Tags.Item;
}
