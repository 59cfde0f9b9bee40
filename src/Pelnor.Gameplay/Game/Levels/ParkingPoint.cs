using PN.Parking;

/// <summary>
/// The slot at the end of a parking level, which the car must be backed into with all four wheels. It colours its
/// markings while the car is over it, says what is wrong, reports the win once and then holds the car still.
/// </summary>
public sealed class ParkingPoint : Component
{
    /// <summary>Degrees either side of the slot's heading that a backed-in car may stand at.</summary>
    public const float angleCheck = 15;

    public const string playerTag = Tags.CarPlayer;

    public const string AngleToast = "You must park with right angle";
    public const string CheckpointsToast = "You have to pass all checkpoints first";

    /// <summary>A slot of this name stays in view after the win; any other vanishes.</summary>
    public const string StaysName = "parking";

    private const float ToastSeconds = 3;

    /// <summary>The markings' two materials, the effect's and the sign's.</summary>
    private const int MaterialSlots = 4;

    public static readonly Color parkedColor = new(0, 1, 0, 1);

    public bool checkPark = true, checkAngle = true;

    /// <summary>The markings, with two materials.</summary>
    public MeshRenderer? parkMesh;

    public MeshRenderer? fx, parkhere;

    /// <summary>The park-here marker.</summary>
    public Transform? ParkHere;

    /// <summary>
    /// The slot's centre and a point on each axis: through <see cref="Point_01"/> runs its length, through
    /// <see cref="Point_02"/> its width. Missing ones are made at the start.
    /// </summary>
    public Transform? CenterPoint, Point_01, Point_02;

    /// <summary>Metres that a wheel may stand from the length axis, and from the width axis.</summary>
    public float sizeX = 1.2f, sizeZ = 2;

    /// <summary>The markings' colour while the car is over the slot.</summary>
    public Color enterColor = new(0.8666667f, 0.48235294f, 0.07058824f, 1);

    /// <summary>As they were at the start: the markings' two, the effect's, the sign's.</summary>
    public List<Color> originalMats = [];

    /// <summary>The driven car at the last test.</summary>
    public PN_CarController? carController;

    /// <summary>The win has been reported.</summary>
    public bool isParking;

    /// <summary>
    /// Whether a wheel stands within <paramref name="sizeX"/> of the length axis and <paramref name="sizeZ"/> of the
    /// width axis, both axes through <paramref name="centre"/>. Distances are taken in three dimensions, so a wheel's
    /// height above the centre counts in both.
    /// </summary>
    public static bool CheckWheelBound(Vector3 wheel, Vector3 centre, Vector3 lengthAxis, Vector3 widthAxis,
        float sizeX, float sizeZ)
    {
        var offset = wheel - centre;
        return DistanceFromLine(offset, lengthAxis) < sizeX && DistanceFromLine(offset, widthAxis) < sizeZ;
    }

    /// <summary>
    /// Whether a car at <paramref name="carYaw"/> faces the slot's way; reversed, whether it faces against it. A slot
    /// within <see cref="angleCheck"/> of north takes the window either side of north, whatever its own yaw.
    /// </summary>
    public static bool CheckAngle(float carYaw, float slotYaw, bool reversed = true)
    {
        float a = (carYaw % 360 + 360) % 360;
        if (reversed)
            a = (a + 180) % 360;
        float s = (slotYaw % 360 + 360) % 360;
        if (s >= angleCheck)
            return a >= s - angleCheck && a <= s + angleCheck;

        return a >= 360 - angleCheck || a < angleCheck;
    }

    /// <summary>Shows the park-here marker and the slot, or hides both.</summary>
    public void ActivePoint(bool active)
    {
        ParkHere.OrNull()?.Object.Active = active;
        Object.Active = active;
    }

    public void ChangeColorEnter() => Paint(Colouring.Enter);

    public void ChangeColorOrigin() => Paint(Colouring.Origin);

    /// <summary>Run at every physics step while a parked car stays, so it makes no garbage.</summary>
    public void ChangeColorPark() => Paint(Colouring.Parked);

    protected override void OnStart()
    {
        CenterPoint ??= MakePoint("CenterPoint", Vector3.Zero);
        Point_01 ??= MakePoint("Point_01", new Vector3(0, 0, -2));
        Point_02 ??= MakePoint("Point_02", new Vector3(1, 0, 0));
        originalMats.Clear();
        for (int slot = 0; slot < MaterialSlots; slot++)
        {
            if (MaterialAt(slot) is { } material)
                originalMats.Add(material.Color);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == playerTag)
            ChangeColorEnter();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == playerTag)
            ChangeColorOrigin();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!checkPark || other.Object.Tag != playerTag)
            return;

        // The driven car is read at each test: it changes with every level, and there may be none.
        carController = CarController.Instance.OrNull()?._carController.OrNull();
        if (carController == null || other.Object.GetInParents<PN_CarController>() != carController)
            return;

        var levels = LevelCityController.Ins.OrNull();
        // A level that has run out of time waits for a revive: parking now would use the slot up for nothing.
        if (!CheckBound(carController) || levels == null || levels.isFail)
            return;

        if (checkAngle && !CheckAngle(carController.Transform.Euler.Y, Transform.Euler.Y))
        {
            Toast(AngleToast);
            return;
        }

        if (levels.currentCheckpoint < levels.checkpointCount)
        {
            Toast(CheckpointsToast);
            return;
        }

        if (levels.currentCheckpoint == levels.checkpointCount)
        {
            Parked();
            ChangeColorPark();
        }

        carController.rigid.Velocity = Vector3.Zero;
    }

    /// <summary>All four wheels, front left first, stand inside the markings.</summary>
    private bool CheckBound(PN_CarController car) =>
        CheckWheel(car.FLWheel) && CheckWheel(car.FRWheel) && CheckWheel(car.RLWheel) && CheckWheel(car.RRWheel);

    private bool CheckWheel(Transform? wheel)
    {
        if (wheel == null)
            return false;

        var centre = CenterPoint!.Position;
        return CheckWheelBound(wheel.Position, centre, Point_01!.Position - centre, Point_02!.Position - centre,
            sizeX, sizeZ);
    }

    /// <summary>Reports the win, once for this slot.</summary>
    private void Parked()
    {
        if (isParking)
            return;

        isParking = true;
        LevelCityController.Ins.OrNull()?.OnComplete();
        if (Object.Name != StaysName)
            Object.Active = false;
    }

    private static float DistanceFromLine(Vector3 offset, Vector3 axis) =>
        Vector3.Cross(Vector3.Normalize(axis), offset).Length();

    private static void Toast(string message) =>
        UIManager.Instance.OrNull()?.GetUI<UIToast>()?.Toast(message, ToastSeconds);

    private Transform MakePoint(string name, Vector3 local)
    {
        var point = new SceneObject(name) { LocalPosition = local };
        Object.Add(point);
        return point.Transform;
    }

    private void Paint(Colouring colouring)
    {
        int index = 0;
        for (int slot = 0; slot < MaterialSlots; slot++)
        {
            if (MaterialAt(slot) is not { } material)
                continue;

            material.Color = colouring switch
            {
                Colouring.Enter => enterColor,
                Colouring.Parked => parkedColor,
                _ => index < originalMats.Count ? originalMats[index] : enterColor,
            };
            index++;
        }
    }

    /// <summary>The markings' two materials, the effect's and the sign's, in that order; null where one is missing.</summary>
    private Material? MaterialAt(int slot)
    {
        if (slot < 2)
            return parkMesh.Exists() && slot < parkMesh.Materials.Length ? parkMesh.Materials[slot] : null;

        var renderer = slot == 2 ? fx : parkhere;
        return renderer.Exists() ? renderer.Material : null;
    }

    private enum Colouring
    {
        Enter,
        Origin,
        Parked,
    }
}
