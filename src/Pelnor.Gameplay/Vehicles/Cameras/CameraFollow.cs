using PN.Parking;

/// <summary>
/// The car camera. It drops back with speed and nitro, and swings round to the front while the car reverses.
/// </summary>
public sealed class CameraFollow : Component
{
    private const float Boosting = 0.1f;

    public Transform? target;

    /// <summary>Looks at the target after moving.</summary>
    public bool shouldRotate = true;

    /// <summary>Metres behind and above the target.</summary>
    public float distance = 10, height = 5;

    /// <summary>How briskly it follows, per second.</summary>
    public float heightDamping = 2, rotationDamping = 3;

    /// <summary>Metres added for each km/h, up to <see cref="maxSpeedScale"/> of them.</summary>
    public float scaleDistance = 0.014f;

    public float maxSpeedScale = 100;
    public float distanceNitro = 5.36f;

    /// <summary>Absent on the race track.</summary>
    public CharacterIngameController? _character;

    /// <summary>The lens below this rig, and the local poses that it takes for driving and for walking.</summary>
    public Transform? m_virtualCamera, posCar, posCharacter;

    private bool revert;
    private float distance2;

    private static PN_CarController? DrivenCar => CarController.Instance.OrNull()?._carController.OrNull();

    public void CheckCarRevertInput()
    {
        if (_character.OrNull()?.carDrive.OrNull() != null && DrivenCar is { } car)
            revert = car.CheckRevertDirection();
    }

    protected override void OnStart() => distance2 = distance;

    protected override void OnEnabled() => PoseLens(posCar);

    protected override void OnDisabled() => PoseLens(posCharacter);

    protected override void OnLateFrame()
    {
        CheckCarRevertInput();
        if (_character is { canDragCamera: true } || !target.Exists())
            return;

        float turn = rotationDamping * Clock.DeltaTime;
        distance2 = DrivenCar is { canControl: true } car ? Maths.Lerp(distance2, DistanceFor(car), turn) : distance;

        float yaw = Maths.LerpAngle(Transform.Euler.Y, target.Euler.Y - (revert ? 180 : 0), turn);
        float y = Maths.Lerp(Transform.Position.Y, target.Position.Y + height, heightDamping * Clock.DeltaTime);
        Transform.Position =
            (target.Position - Quaternion.Euler(0, yaw, 0) * Vector3.Forward * distance2) with { Y = y };
        if (shouldRotate)
            Transform.LookAt(target.Position);
    }

    private float DistanceFor(PN_CarController car) =>
        car.boostInput > Boosting ? distanceNitro : distance + MathF.Min(car.speed, maxSpeedScale) * scaleDistance;

    private void PoseLens(Transform? pose)
    {
        if (m_virtualCamera.Exists() && pose.Exists())
            (m_virtualCamera.LocalPosition, m_virtualCamera.LocalRotation) = (pose.LocalPosition, pose.LocalRotation);
    }
}
