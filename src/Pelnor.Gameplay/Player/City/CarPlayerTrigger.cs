/// <summary>The door of a drivable car, through which the player gets in and out.</summary>
public sealed class CarPlayerTrigger : Component
{
    /// <summary>Taken to mean that no traffic car has been taken over yet.</summary>
    public const int NoCarBot = -1;

    /// <summary>
    /// The body while parked, the body while driven, the sensor at the nose, and the parent of the wheels.
    /// </summary>
    public SceneObject? bodyCollider1, bodyCollider2, frontTrigger, wheelCollider;

    /// <summary>What the camera follows in a traffic car, in place of the car itself.</summary>
    public Transform? transCom;

    /// <summary>The place in the traffic's list of the traffic car taken over last.</summary>
    public int currentCarBot = NoCarBot;

    /// <summary>The car's marker and the camera that shows its surroundings on the minimap.</summary>
    public SceneObject? minimapMarker, minimapCamera;

    /// <summary>Marks an opponent in the arena on the minimap.</summary>
    public SceneObject? minimapArenaItem;

    /// <summary>Gathers the pick-ups that the car drives through; on while it is driven.</summary>
    public Component? _Collection;

    /// <summary>The player sits in this car.</summary>
    public bool isOnGetCar;

    public bool isCanTrigger = true;

    /// <summary>The tutorial drives this car.</summary>
    public bool isCarTut;

    /// <summary>A quest's car of its own.</summary>
    public bool isUniqueCar;

    /// <summary>A car taken from the traffic, whose durability runs to 50.</summary>
    public bool isCarBot;

    /// <summary>The player stands at the door.</summary>
    public bool isTriggerEnter;

    public string carBotTag = "CarBot";

    public Transform mainTarget => Transform;

    /// <summary>The player leaves, and the engine stops.</summary>
    public void OnGetOff()
    {
        isOnGetCar = false;
        CharacterIngameController.Instance.OrNull()?.isOnCar = false;
        CarController.Instance.OrNull()?.ChangeEngine(false);
    }

    /// <summary>Changes to the colliders for driving, or back. Going back also switches the wheels off.</summary>
    public void SetActiveCollider(bool isActive)
    {
        bodyCollider1?.Active = !isActive;
        bodyCollider2?.Active = isActive;
        frontTrigger?.Active = !isActive;
        if (!isActive)
            wheelCollider?.Active = false;
    }
}
