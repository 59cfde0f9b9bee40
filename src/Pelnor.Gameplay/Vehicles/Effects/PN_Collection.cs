using Pelnor.Kits;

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

    /// <summary>Seconds in which the same pick-up is answered once.</summary>
    private const float RepeatSeconds = 0.5f;

    private PN_Collection? lastItem;
    private float lastTouch;

    /// <summary>True while the player is on foot: only then does a pick-up itself sound, since a car's collector has a
    /// sound of its own.</summary>
    protected static bool PlayerOnFoot =>
        CharacterIngameController.Instance.OrNull()?.player.OrNull() is { } player && player.Object.Active;

    /// <summary>Whether a traffic car that touches a pick-up is driven by the player; anything else passes.</summary>
    protected static bool IsDrivenByPlayerOrNotTraffic(Collider other) =>
        other.Object.Tag != Tags.CarBot || other.Object.GetInParents<CarPlayerTrigger>() is { isOnGetCar: true };

    /// <summary>Plays the effect of the kind last touched, and the coin sound.</summary>
    public void Collection()
    {
        var audio = AudioController.Instance.OrNull();
        switch (ItemType)
        {
            case PN_ItemType.Coin:
                Burst(coinCollect, audio);
                break;
            case PN_ItemType.Gift:
                Burst(giftCollect, audio);
                break;
            case PN_ItemType.Gem:
                Burst(gemCollect, audio);
                break;
            case PN_ItemType.Heal:
                if (Object.Get<CharacterHealth>() != null)
                    audio?.Coin();
                healCollect?.Play();
                break;
        }
    }

    /// <summary>The collector's own touch: a pick-up's, on the player or on the car that the player drives.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Item || other.Object.Get<PN_Collection>() is not { } item)
            return;

        // A car touches with several colliders at once, and is answered once.
        if (item == lastItem && Clock.GameTime - lastTouch < RepeatSeconds)
            return;

        (lastItem, lastTouch) = (item, Clock.GameTime);
        ItemType = item.ItemType;
        if (isPlayer || carTriger is { isOnGetCar: true })
            Collection();
    }

    private static void Burst(ParticleSystem? effect, AudioController? audio)
    {
        effect?.Play();
        audio?.Coin();
    }
}
