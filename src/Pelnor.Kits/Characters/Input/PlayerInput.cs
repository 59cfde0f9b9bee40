namespace Pelnor.Kits;

/// <summary>
/// The player's hands on the character: it reads the keyboard's axes and the on-screen stick's virtual axes of the
/// same names (whichever is pushed further wins, so a key that also pushes the stick counts once), and the bindings
/// for jumping and rolling, and hands them to the <see cref="CharacterMotor"/> on its object each frame.
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>The share of the stick's travel up to which the motor walks.</summary>
    private const float WalkingShare = 0.5f;

    public string HorizontalAxis { get; set; } = Axes.Horizontal;

    public string VerticalAxis { get; set; } = Axes.Vertical;

    public InputBinding JumpInput { get; set; } = new(Key.Space, "A", "Jump");

    public InputBinding RollInput { get; set; } = new(Key.Z, "B", "Roll");

    /// <summary>Held, a full push walks: keys give no half push of the stick.</summary>
    public InputBinding WalkInput { get; set; } = new(Key.Shift, "LeftShoulder", "Walk");

    /// <summary>The camera that follows this character, which aiming and lock-on switch between states.</summary>
    public ThirdPersonCamera? CharacterCamera { get; set; }

    /// <summary>The camera state to return to.</summary>
    public string DefaultCameraState { get; set; } = ThirdPersonCamera.DefaultState;

    /// <summary>Nothing that the player does moves the character, as during a talk or a cut-scene.</summary>
    public bool LockInput { get; set; }

    /// <summary>Shooting and aiming are held back, as while the stick is pushed to its rim.</summary>
    public bool lockShooterInput;

    /// <summary>The raw horizontal axis, -1..1, as the player pushes it now.</summary>
    public float Horizontal => Read(HorizontalAxis);

    /// <summary>The raw vertical axis, -1..1: positive pushes away from the camera.</summary>
    public float Vertical => Read(VerticalAxis);

    /// <summary>Both raw axes, held inside the unit circle.</summary>
    public Vector2 MoveInput
    {
        get
        {
            var stick = new Vector2(Horizontal, Vertical);
            stick = stick.LengthSquared() > 1 ? stick.Normalized : stick;
            return WalkInput.IsHeld ? stick * WalkingShare : stick;
        }
    }

    /// <summary>For the on-screen stick's full travel: shooting waits and the character stops strafing.</summary>
    public void OnStickAtRim()
    {
        lockShooterInput = true;
        if (Get<CharacterMotor>() is { } motor)
            motor.isStrafing = false;
    }

    /// <summary>For the stick's release.</summary>
    public void UnlockShooterInput() => lockShooterInput = false;

    /// <summary>Called by the motor at the start of its frame, so that it acts on this very frame's input.</summary>
    internal void Feed(CharacterMotor motor)
    {
        motor.InputVector = MoveInput;
        if (LockInput)
            return;

        if (JumpInput.WasPressed)
            motor.Jump();
        if (RollInput.WasPressed)
            motor.Roll();
    }

    private float Read(string axis)
    {
        if (LockInput)
            return 0;

        var (keys, stick) = (Input.Axis(axis), Input.VirtualAxis(axis).Value);
        return MathF.Abs(keys) >= MathF.Abs(stick) ? keys : stick;
    }
}
