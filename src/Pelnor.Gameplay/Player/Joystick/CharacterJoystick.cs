using Pelnor.Kits;

/// <summary>
/// The floating stick with which the player walks. Untouched it shows only an idle picture; a finger anywhere on
/// its area brings the ring up under it, and the knob follows the drag. It moves no one itself: it writes two
/// named on-screen axes, which the player's input reads.
/// </summary>
public sealed class CharacterJoystick : Control
{
    public enum AxisOption
    {
        Both = 0,
        OnlyHorizontal = 1,
        OnlyVertical = 2,
    }

    public delegate void JoystickMaxRangeHandler();

    /// <summary>Snapped, a direction within this many degrees of an axis counts as that axis alone.</summary>
    private const float SnapSector = 22.5f;

    /// <summary>Canvas units that the knob may travel; also what the axes are divided by.</summary>
    public int MovementRange = 100;

    /// <summary>Which axes are registered and written.</summary>
    public AxisOption axesToUse = AxisOption.Both;

    public string horizontalAxisName = Axes.Horizontal;
    public string verticalAxisName = Axes.Vertical;

    /// <summary>The knob's rest, taken at set-up.</summary>
    public Vector3 startPos;

    public bool useX, useY;
    public VirtualAxis? horizontalVirtualAxis, verticalVirtualAxis;

    /// <summary>
    /// Raised on every drag while the knob stands at its full range, so that the player's input can stop
    /// aiming and strafing.
    /// </summary>
    public event JoystickMaxRangeHandler? OnJoystickMaxRange;

    /// <summary>The ring and the knob inside it.</summary>
    public UiRect background = null!, handle = null!;

    /// <summary>The stick's own area, and the canvas it lies on, found at set-up.</summary>
    public UiRect? baseRect;

    public Canvas? canvas;

    /// <summary>
    /// The camera through which the canvas is seen, taken at each drag: the main camera for a canvas in the world,
    /// none for one over the screen.
    /// </summary>
    public Camera? cam;

    /// <summary>The last drag's direction, each part in -1..1.</summary>
    public Vector2 input;

    /// <summary>The idle picture.</summary>
    public SceneObject? fake;

    private float handleRange = 1;
    private float deadZone;
    private Routine? setUp;

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOption.OnlyHorizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOption.OnlyVertical) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>The knob's travel as a share of the ring's half size. A negative value counts as positive.</summary>
    public float HandleRange { get => handleRange; set => handleRange = MathF.Abs(value); }

    /// <summary>Input this short or shorter reads as none. A negative value counts as positive.</summary>
    public float DeadZone { get => deadZone; set => deadZone = MathF.Abs(value); }

    public AxisOption AxisOptions { get; set; } = AxisOption.Both;

    public bool SnapX { get => snapX; set => snapX = value; }

    public bool SnapY { get => snapY; set => snapY = value; }

    /// <summary>The player's input, found at each set-up; none while there is no player.</summary>
    public PlayerInput? shooter { get; set; }

    public override bool TakesDrags => true;

    private bool snapX, snapY;

    private bool IsSetUp => canvas != null && baseRect != null;

    /// <summary>Sets up again, and binds to whichever player input there is now.</summary>
    public void Init()
    {
        setUp?.Stop();
        setUp = StartRoutine(SetUp());
    }

    /// <summary>Puts the knob back at rest and the axes at 0, and lets the player aim again.</summary>
    public void ResetJoyStick()
    {
        handle.LocalPosition = startPos;
        UpdateVirtualAxes(startPos);
        shooter.OrNull()?.UnlockShooterInput();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsSetUp)
            return;

        UpdateHandlePosition(Truncated(pointer.Position));
        UpdateVirtualAxes(handle.LocalPosition);

        var size = baseRect!.Size;
        var local = baseRect.TryScreenToLocal(pointer.Position, out var point) ? point : Vector2.Zero;
        background.AnchoredPosition = local - background.AnchorMax * size + baseRect.Pivot * size;
        background.Object.Active = true;
        fake?.Active = false;
        OnDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!IsSetUp)
            return;

        cam = canvas!.InWorld ? Graphics.MainCamera : null;
        var target = Truncated(pointer.Position);
        UpdateHandlePosition(new Vector2(useX ? target.X : 0, useY ? target.Y : 0));
        CalculateInput(pointer.Position);
        UpdateVirtualAxes(handle.LocalPosition);
        if (handle.LocalPosition.Length() >= MovementRange)
            OnJoystickMaxRange?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!IsSetUp)
            return;

        background.Object.Active = false;
        fake?.Active = true;
        ResetJoyStick();
    }

    protected override void OnCreated() => setUp = StartRoutine(SetUp());

    protected override void OnEnabled() => ResetJoyStick();

    /// <summary>Where a drag puts the knob before the input is worked out: under the finger, within range.</summary>
    private void UpdateHandlePosition(Vector2 target)
    {
        var local = background.InverseTransformPoint(new Vector3(target, 0));
        if (local.Length() > MovementRange)
            local = local.Normalized * MovementRange;

        handle.LocalPosition = local + startPos;
    }

    private void CalculateInput(Vector2 pointer)
    {
        var centre = background.Position.XY;
        var radius = background.Size / 2;
        float scale = canvas!.Rect.LocalScale.X;
        input = (pointer - centre) / (radius * scale);
        if (AxisOptions == AxisOption.OnlyVertical)
            input.X = 0;
        else if (AxisOptions == AxisOption.OnlyHorizontal)
            input.Y = 0;

        float magnitude = input.Length();
        if (magnitude <= deadZone)
            input = Vector2.Zero;
        else if (magnitude > 1)
            input /= magnitude;

        handle.AnchoredPosition = input * radius * handleRange;
    }

    private void UpdateVirtualAxes(Vector3 knob)
    {
        var offset = knob - startPos;
        if (useX)
            horizontalVirtualAxis?.Value = offset.X / MovementRange;
        if (useY)
            verticalVirtualAxis?.Value = offset.Y / MovementRange;
    }

    private float SnapFloat(float value, AxisOption snapAxis)
    {
        if (value == 0)
            return 0;

        if (AxisOptions != AxisOption.Both)
            return MathF.Sign(value);

        float angle = input == Vector2.Zero ? 0 : Vector3.Angle(new Vector3(input, 0), Vector3.UnitY);
        bool nearVertical = angle < SnapSector || angle > 180 - SnapSector;
        bool nearHorizontal = angle > 90 - SnapSector && angle < 90 + SnapSector;
        return snapAxis == AxisOption.OnlyHorizontal
            ? nearVertical ? 0 : MathF.Sign(value)
            : nearHorizontal ? 0 : MathF.Sign(value);
    }

    private Vector2 Truncated(Vector2 screenPoint) =>
        new(MathF.Truncate(screenPoint.X - startPos.X), MathF.Truncate(screenPoint.Y - startPos.Y));

    private Steps SetUp()
    {
        baseRect = Rect;
        canvas = Object.GetInParents<Canvas>();
        if (canvas == null)
        {
            baseRect = null;
            Log.Error("The Joystick is not placed inside a canvas");
            yield break;
        }

        background.Pivot = Align.Center;
        (handle.AnchorMin, handle.AnchorMax, handle.Pivot) = (Align.Center, Align.Center, Align.Center);
        handle.AnchoredPosition = Vector2.Zero;
        background.Object.Active = false;
        fake?.Active = true;
        startPos = handle.LocalPosition;

        yield return Wait.EndOfFrame;
        shooter = Scenes.Find<PlayerInput>();
        useX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        useY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        if (useX)
            horizontalVirtualAxis = Input.VirtualAxis(horizontalAxisName);
        if (useY)
            verticalVirtualAxis = Input.VirtualAxis(verticalAxisName);
    }
}
