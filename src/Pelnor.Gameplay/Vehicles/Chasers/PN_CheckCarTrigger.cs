using PN.Parking;

/// <summary>
/// Around a parked car: arms its door, and puts it on its wheels, only while the player on foot is near. A car that
/// is driven or running keeps its wheels when the player walks off.
/// </summary>
public sealed class PN_CheckCarTrigger : Component
{
    /// <summary>The car's door; found when missing.</summary>
    public CarPlayerTrigger? carPlayerTrigger;

    public PN_CarController? _carController;

    public string playerTag = "HumanPlayer";

    protected override void OnCreated() => _carController = Object.GetInParents<PN_CarController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != playerTag)
            return;

        carPlayerTrigger = carPlayerTrigger.OrNull() ?? Object.GetInParents<CarPlayerTrigger>();
        if (carPlayerTrigger is not { } door)
            return;

        door.Enabled = true;
        door.wheelCollider?.Active = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag != playerTag || carPlayerTrigger.OrNull() is not { } door)
            return;

        door.Enabled = false;
        if (!door.isOnGetCar && _carController.OrNull() is { Enabled: false })
            door.wheelCollider?.Active = false;
    }
}
