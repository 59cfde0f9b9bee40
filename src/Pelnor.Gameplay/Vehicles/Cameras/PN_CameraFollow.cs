namespace PN.Parking;

/// <summary>
/// A chase camera that follows the newest car along its path, rising downhill and closing in at obstacles.
/// </summary>
public sealed class PN_CameraFollow : Component
{
    private const float DownhillPitch = 10;
    private const float DownhillHeight = 5;

    /// <summary>In m/s.</summary>
    private const float FastSpeed = 18, SlowestFollowed = 1, ClosingSpeed = 1.5f;

    private const float GameDistance = 7, GameHeight = 2, GameViewRatio = 0.5f;

    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 10, height = 5;

    /// <summary>It looks at a point this share of its own height above the target.</summary>
    public float viewHeightRatio = 0.5f;

    /// <summary>How briskly it follows, per second.</summary>
    public float heightDamping = 2, rotationDamping = 6, velocityDamping = 5, smoothHeight = 1.61f;

    /// <summary>Lines up behind the way that the car goes rather than the way that it points.</summary>
    public bool followVelocity = true;

    /// <summary>Where it settles ordinarily, and at speed.</summary>
    public float mDefaultDistance, mDefaultHeight, mNosDistance, mNosHeight;

    public bool useOcclude;
    public LayerMask obstacleLayer;

    /// <summary>A point behind the camera that must be in the clear before it drops back again.</summary>
    public Transform? colliderCheck;

    private RigidBody? mRigidBody;
    private Vector3 m_smoothLastPos;
    private Vector3 m_smoothVelocity;
    private float m_smoothTargetAngle;

    public float Distance { get => distance; set => distance = value; }

    /// <summary>Begins afresh with the present target.</summary>
    public void StartCam()
    {
        if (GameController.Instance.Exists())
            (viewHeightRatio, mDefaultDistance, mDefaultHeight) = (GameViewRatio, GameDistance, GameHeight);

        mRigidBody = target!.Get<RigidBody>();
        m_smoothLastPos = target.Position + targetOffset;
        m_smoothVelocity = target.Forward * 2;
        m_smoothTargetAngle = target.Euler.Y;
        targetOffset = target.TransformDirection(mRigidBody?.CenterOfMass ?? Vector3.Zero);
    }

    protected override void OnCreated() => PN_CarController.OnCarSpawned += OnCarSpawned;

    protected override void OnDestroyed() => PN_CarController.OnCarSpawned -= OnCarSpawned;

    protected override void OnFrame()
    {
        if (!target.Exists() || Clock.DeltaTime == 0)
            return;

        AdaptToTheRoad(target, Clock.DeltaTime);
        var focus = target.Position + targetOffset;
        FollowHeading(target, focus, Clock.DeltaTime);

        float yaw = Maths.LerpAngle(Transform.Euler.Y, m_smoothTargetAngle, rotationDamping * Clock.DeltaTime);
        float camPosY = Maths.Lerp(Transform.Position.Y, focus.Y + height, heightDamping * Clock.DeltaTime);
        Transform.Position = (focus - Quaternion.Euler(0, yaw, 0) * Vector3.Forward * distance) with { Y = camPosY };
        Transform.LookAt(focus + Vector3.Up * height * viewHeightRatio);
    }

    private void OnCarSpawned(PN_CarController car)
    {
        target = car.Transform;
        StartCam();
    }

    private void AdaptToTheRoad(Transform car, float seconds)
    {
        if (car.Euler.X is > DownhillPitch and < 180)
        {
            height = Maths.Lerp(height, DownhillHeight, seconds);
        }
        else if (mRigidBody?.Velocity.Length() > FastSpeed)
        {
            distance = Maths.Lerp(distance, mNosDistance, seconds);
            height = Maths.Lerp(height, mNosHeight, seconds);
        }
        else
        {
            if (useOcclude && IsBlocked(car, Transform))
                distance -= ClosingSpeed * seconds;
            else if (useOcclude && !IsBlocked(car, colliderCheck))
                distance = Maths.Lerp(distance, mDefaultDistance, seconds);

            height = Maths.Lerp(height, mDefaultHeight, smoothHeight * seconds);
        }
    }

    private bool IsBlocked(Transform car, Transform? point) =>
        point != null
            && Physics.Linecast(
                car.Position, point.Position, out _, new QueryFilter { Layers = obstacleLayer, Ignore = car });

    private void FollowHeading(Transform car, Vector3 focus, float seconds)
    {
        var deltaPos = ((focus - m_smoothLastPos) / seconds) with { Y = 0 };
        m_smoothLastPos = focus;
        if (deltaPos.Length() > SlowestFollowed)
        {
            m_smoothVelocity = Vector3.Lerp(m_smoothVelocity, deltaPos, Maths.Clamp01(velocityDamping * seconds));
            m_smoothTargetAngle = MathF.Atan2(m_smoothVelocity.X, m_smoothVelocity.Z) * Maths.RadToDeg;
        }

        if (!followVelocity)
            m_smoothTargetAngle = car.Euler.Y;
    }
}
