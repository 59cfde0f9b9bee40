using PN.Parking;

/// <summary>
/// The bay at a filling station's pumps. A car that stands in it with all four wheels has the fuel popup opened for it,
/// once for each stop.
/// </summary>
public sealed class GasStation : Component
{
    /// <summary>Metres behind the bay's centre of the point that gives its long axis.</summary>
    private static readonly Vector3 AlongPoint = new(0, 0, -2);

    public readonly string[] tagFilter = [Tags.CarPlayer, Tags.CarBot];

    /// <summary>Cars are tested only while this is set.</summary>
    public bool checkPark = true;

    /// <summary>The bay's two axes run from <see cref="CenterPoint"/> towards these.</summary>
    public Transform? Point_01, Point_02, CenterPoint;

    /// <summary>The car of the last test: the car driven at that moment.</summary>
    public PN_CarController? carController;

    /// <summary>Metres ahead of the station's own place of the bay's centre. Must not be -2, or the bay has no length.</summary>
    public float offsetZ;

    /// <summary>All four wheels were inside at the last test.</summary>
    public bool onBound;

    /// <summary>The popup has been opened for the car now in the bay.</summary>
    public bool isParking;

    /// <summary>Metres that a wheel may lie from the long axis, and from the cross axis.</summary>
    public float sizeX = 1.2f, sizeZ = 2;

    private static CarController? Bridge => CarController.Instance.OrNull();

    public void ActivePoint(bool active) => Object.Active = active;

    public void OnGasFill()
    {
        if (Bridge?._carController.OrNull() != null)
            UIManager.Instance.Fuel.SetShow();
    }

    public bool CheckBound(PN_CarController car) =>
        CheckWheelBound(car.FLWheel) && CheckWheelBound(car.FRWheel)
        && CheckWheelBound(car.RLWheel) && CheckWheelBound(car.RRWheel);

    /// <summary>Strictly inside the rectangle of the two half sizes around the centre.</summary>
    public bool CheckWheelBound(Transform wheel)
    {
        var centre = CenterPoint!.Position;
        var along = Vector3.Normalize(Point_01!.Position - centre);
        var across = Vector3.Normalize(Point_02!.Position - centre);
        var offset = wheel.Position - centre;
        return Vector3.Cross(along, offset).Length() < sizeX && Vector3.Cross(across, offset).Length() < sizeZ;
    }

    protected override void OnStart()
    {
        Point_01 ??= Point("Point_01", AlongPoint);
        Point_02 ??= Point("Point_02", new Vector3(1, 0, offsetZ));
        CenterPoint ??= Point("CenterPoint", new Vector3(0, 0, offsetZ));
    }

    /// <summary>
    /// The car tested is the one driven now, whichever car touched the bay: a traffic car standing in it while the
    /// player is on foot, or drives elsewhere, opens nothing. Neither does the car that the tanker's scene holds at
    /// the pump.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!checkPark || isParking || !tagFilter.Contains(other.Object.Tag)
            || StateController.Ins.OrNull() is { state: GameState.CutScene })
        {
            return;
        }

        carController = Bridge?._carController.OrNull();
        if (carController == null)
            return;

        onBound = CheckBound(carController);
        if (!onBound)
            return;

        isParking = true;
        OnGasFill();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (tagFilter.Contains(other.Object.Tag))
            isParking = false;
    }

    private Transform Point(string name, Vector3 local) =>
        Object.Add(new SceneObject(name) { LocalPosition = local }).Transform;
}
