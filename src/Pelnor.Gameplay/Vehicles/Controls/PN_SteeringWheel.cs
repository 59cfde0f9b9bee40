namespace PN.Parking;

/// <summary>A wheel that is turned by dragging round its middle, and springs back when let go.</summary>
public sealed class PN_SteeringWheel : Control
{
    private const float DegreesPerSliderStep = 90;
    private const float Accelerating = 0.1f;

    /// <summary>Degrees at full lock.</summary>
    public float maxAngle = 270;

    /// <summary>Degrees a frame by which it springs back.</summary>
    public float resetSpeed = 20;

    /// <summary>Pixels from the middle within which a drag turns nothing.</summary>
    public float deadzoneRadius = 5;

    /// <summary>The share of the way to the finger that it follows in a frame.</summary>
    public float smoothSteer = 0.5f;

    public Slider? maxAngleSlider, returnSlider, smoothSlider;
    public Label? angleText, returnText, smoothText;

    private PN_CarController? car;
    private float wheelAngle;
    private float currentAngle;
    private bool isPressed;
    private Vector2 centerPos;
    private Vector2 touchPos;

    /// <summary>-1 to 1, in hundredths.</summary>
    public float input { get; private set; }

    public override bool TakesDrags => true;

    /// <summary>Degrees between the screen's up and the finger, 0 to 180 on either side.</summary>
    private float TouchAngle => Vector3.Angle(Vector3.Up, new Vector3(touchPos - centerPos, 0));

    public float GetWheelInput() => Maths.RoundToInt(wheelAngle / maxAngle * 100) / 100f;

    public bool isSteeringWheelPressed() => isPressed;

    public void WheelInit() => centerPos = Rect.Position.XY;

    public void WheelControl()
    {
        if (isPressed)
            FollowTouch();
        else if (MathF.Abs(wheelAngle) < MathF.Abs(resetSpeed))
            wheelAngle = 0;
        else if (PN_CarSettings.Instance.autoResetSteer || car?.gasInput >= Accelerating)
            wheelAngle = Maths.MoveTowards(wheelAngle, 0, resetSpeed);

        Rect.LocalEuler = new Vector3(0, 0, -wheelAngle);
    }

    public void OnChangeAngle()
    {
        maxAngle = maxAngleSlider!.Value * DegreesPerSliderStep;
        angleText?.Text = $"{maxAngle}";
    }

    public void OnChangeReturn()
    {
        resetSpeed = returnSlider!.Value;
        returnText?.Text = $"{resetSpeed}";
    }

    public void OnChangeSmooth()
    {
        smoothSteer = (13 - smoothSlider!.Value) / 10;
        smoothText?.Text = $"{smoothSlider.Value - 3}";
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        // At each press, since the window may have been resized.
        WheelInit();
        isPressed = true;
        touchPos = pointer.Position;
        currentAngle = TouchAngle;
    }

    public override void OnDrag(PointerEvent pointer) => touchPos = pointer.Position;

    public override void OnPointerUp(PointerEvent pointer) => isPressed = false;

    protected override void OnFrame()
    {
        if (!PN_CarSettings.Instance.useSteering)
            return;

        car = car.OrNull() ?? Scenes.Find<PN_CarController>();
        WheelControl();
        input = GetWheelInput();
    }

    protected override void OnDisabled() => (isPressed, input) = (false, 0);

    private void FollowTouch()
    {
        float tempAngle = Maths.Lerp(currentAngle, TouchAngle, smoothSteer);
        if (Vector2.Distance(touchPos, centerPos) > deadzoneRadius)
            wheelAngle += touchPos.X > centerPos.X ? tempAngle - currentAngle : currentAngle - tempAngle;

        wheelAngle = Maths.Clamp(wheelAngle, -maxAngle, maxAngle);
        currentAngle = tempAngle;
    }
}
