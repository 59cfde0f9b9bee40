namespace Pelnor.Kits;

/// <summary>
/// Follows a character from behind and a little above, and swings round behind it as it walks. It can be turned by two
/// look axes, aimed past the character at a locked target, switched between named framings, and it keeps out of
/// walls: it comes in at once when something stands between it and the character, and eases back out.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    public const string DefaultState = "Default";
    public const string AimingState = "Aiming";

    private const float ClearRadius = 0.25f;
    private const float Recovery = 2.5f;
    private const float DegreesPerUnit = 2.5f;

    private ThirdPersonCameraState state;
    private ThirdPersonCameraState? from;
    private float blend = 1;
    private float yaw;
    private float pitch;
    private float share = 1;
    private Vector3 pivot;
    private Vector3 lastTargetPosition;
    private bool placed;

    public ThirdPersonCamera() => state = States[0];

    /// <summary>The framings it knows, by name. The first is where it starts.</summary>
    public List<ThirdPersonCameraState> States { get; init; } =
    [
        new(DefaultState),
        new(AimingState) { Distance = 2.1f, Height = 1.6f, Right = 0.8f, FieldOfView = 44, Pitch = 5 },
    ];

    /// <summary>Whom it follows. Setting it raises <see cref="MainTargetChanged"/>.</summary>
    public Transform? MainTarget
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            placed = false;
            MainTargetChanged.Invoke(value);
        }
    }

    /// <summary>What it aims past the character at, as during a fight.</summary>
    public Transform? LockTarget { get; private set; }

    /// <summary>Metres above the locked target's origin at which it aims.</summary>
    public float LockHeight { get; private set; } = 1.2f;

    /// <summary>How briskly it swings to the locked target, per second.</summary>
    public float LockSpeed { get; private set; } = 6;

    /// <summary>The look axes move nothing, as while a wheel menu is open.</summary>
    public bool LockInput { get; set; }

    /// <summary>Names of the axes that turn it; empty for none.</summary>
    public string YawAxis { get; set; } = "";

    public string PitchAxis { get; set; } = "";

    /// <summary>How briskly it swings behind a walking target, per second; 0 leaves the view where it is.</summary>
    public float FollowBehind { get; set; } = 1.6f;

    /// <summary>What it keeps out of.</summary>
    public LayerMask Walls { get; set; } = LayerMask.All;

    public ThirdPersonCameraState CurrentState => state;

    public Signal<Transform?> MainTargetChanged { get; } = [];

    /// <summary>Switches to a named framing; an unknown name changes nothing.</summary>
    public void ChangeState(string name, bool smoothly = true)
    {
        if (States.Find(candidate => candidate.Name == name) is not { } next || next == state)
            return;

        from = smoothly ? Blended() : null;
        state = next;
        blend = smoothly ? 0 : 1;
    }

    /// <summary>Aims past the character at a target until <see cref="RemoveLockTarget"/>.</summary>
    public void SetLockTarget(Transform target, float heightOffset = 1.2f, float speed = 6)
    {
        LockTarget = target;
        LockHeight = heightOffset;
        LockSpeed = speed;
    }

    public void RemoveLockTarget() => LockTarget = null;

    /// <summary>Jumps to its place behind the target, as after a cut.</summary>
    public void Snap() => placed = false;

    protected override void OnLateFrame()
    {
        if (!MainTarget.Exists())
            return;

        float dt = Clock.RealDeltaTime > 0 ? MathF.Min(Clock.DeltaTime, 0.1f) : 0;
        blend = MathF.Min(1, blend + dt * 4);
        var framing = Blended();
        var target = MainTarget.Position;
        if (!placed)
            PlaceBehind(framing, target);

        Turn(framing, target, dt);
        pivot = Vector3.Lerp(pivot, target + Vector3.Up * framing.Height, Maths.Clamp01(framing.Smooth * dt));
        var rotation = Quaternion.Euler(pitch, yaw, 0);
        var wanted = pivot + rotation * new Vector3(framing.Right, 0, -framing.Distance);
        Transform.SetPose(pivot + KeepClear(pivot, wanted - pivot, dt), rotation);
        if (Get<Camera>() is { } lens)
            lens.FieldOfView = framing.FieldOfView;

        lastTargetPosition = target;
    }

    private void PlaceBehind(ThirdPersonCameraState framing, Vector3 target)
    {
        yaw = MainTarget!.Euler.Y;
        pitch = framing.Pitch;
        pivot = target + Vector3.Up * framing.Height;
        lastTargetPosition = target;
        share = 1;
        placed = true;
    }

    private void Turn(ThirdPersonCameraState framing, Vector3 target, float dt)
    {
        if (LockTarget.Exists())
        {
            var look = LockTarget.Position + Vector3.Up * LockHeight - (target + Vector3.Up * framing.Height);
            float goalYaw = MathF.Atan2(look.X, look.Z) * 180 / MathF.PI;
            float goalPitch = -MathF.Atan2(look.Y, new Vector2(look.X, look.Z).Length()) * 180 / MathF.PI + 8;
            float rate = Maths.Clamp01(LockSpeed * dt);
            yaw = Maths.LerpAngle(yaw, goalYaw, rate);
            pitch = Maths.Lerp(pitch, Maths.Clamp(goalPitch, framing.LowestPitch, framing.HighestPitch), rate);
            return;
        }

        float turnX = LockInput ? 0 : Input.VirtualAxis(YawAxis).Value + Input.Axis(YawAxis);
        float turnY = LockInput ? 0 : Input.VirtualAxis(PitchAxis).Value + Input.Axis(PitchAxis);
        if (YawAxis.Length > 0 && turnX != 0)
            yaw += turnX * DegreesPerUnit;
        if (PitchAxis.Length > 0 && turnY != 0)
            pitch = Maths.Clamp(pitch - turnY * DegreesPerUnit, framing.LowestPitch, framing.HighestPitch);

        var moved = target - lastTargetPosition;
        float pace = new Vector2(moved.X, moved.Z).Length() / MathF.Max(dt, 1e-4f);
        if (FollowBehind > 0 && pace > 0.5f && turnX == 0)
        {
            float heading = MathF.Atan2(moved.X, moved.Z) * 180 / MathF.PI;

            // Walking towards the camera should not spin it round: it swings only for what is not head-on.
            float off = MathF.Abs(Maths.DeltaAngle(yaw, heading));
            float keen = off > 150 ? 0 : Maths.Clamp01(pace / 4);
            yaw = Maths.LerpAngle(yaw, heading, Maths.Clamp01(FollowBehind * keen * dt));
            pitch = Maths.Lerp(pitch, framing.Pitch, Maths.Clamp01(dt));
        }
    }

    /// <summary>The way from the pivot to the camera, cut short where a wall stands in it.</summary>
    private Vector3 KeepClear(Vector3 from, Vector3 way, float dt)
    {
        float length = way.Length();
        if (length < 1e-4f)
            return way;

        var walls = new QueryFilter { Layers = Walls, Ignore = MainTarget };
        bool blocked = Physics.SphereCast(from, ClearRadius, way / length, out var hit, length, walls);
        float free = blocked ? MathF.Max(0.05f, hit.Distance) / length : 1;
        share = MathF.Min(free, Maths.Lerp(share, 1, Recovery * dt));
        return way * share;
    }

    private ThirdPersonCameraState Blended()
    {
        if (from == null || blend >= 1)
            return state;

        float t = Maths.SmoothStep(blend);
        return state with
        {
            Distance = Maths.Lerp(from.Distance, state.Distance, t),
            Height = Maths.Lerp(from.Height, state.Height, t),
            Right = Maths.Lerp(from.Right, state.Right, t),
            FieldOfView = Maths.Lerp(from.FieldOfView, state.FieldOfView, t),
        };
    }
}
