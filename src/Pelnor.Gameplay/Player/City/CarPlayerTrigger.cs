/// <summary>The door of a drivable car, through which the player gets in and out.</summary>
public sealed class CarPlayerTrigger : Component
{
    /// <summary>
    /// The body while parked, the body while driven, the sensor at the nose, and the parent of the wheels.
    /// </summary>
    public SceneObject? bodyCollider1, bodyCollider2, frontTrigger, wheelCollider;

    /// <summary>Marks an opponent in the arena on the minimap.</summary>
    public SceneObject? minimapArenaItem;

    /// <summary>The player sits in this car.</summary>
    public bool isOnGetCar;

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
