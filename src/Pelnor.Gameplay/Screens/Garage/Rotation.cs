/// <summary>
/// Turns the garage's view, or the character, with a dragging finger. The view keeps turning slowly by itself.
/// </summary>
public sealed class Rotation : Singleton<Rotation>
{
    /// <summary>Degrees a second.</summary>
    private const float IdleSpin = 5;

    private const float HighestPitch = 20, LowestPitch = -9;
    private const float FollowSeconds = 1;

    public Transform target = null!;

    /// <summary>Turns about the vertical only, and never by itself.</summary>
    public bool isCharacter;

    public bool isDrag;

    /// <summary>Degrees a pixel.</summary>
    public float xSensitivity = 0.1f, ySensitivity = 0.1f;

    private Vector2 lastPos;
    private float yPhaseTarget;
    private int rotateDir = 1;

    protected override void OnStart() => isDrag = true;

    protected override void OnLateFrame()
    {
        if (!isDrag || UIManager.Instance.OrNull() is { Garage.IsRunning: false })
            return;

        var delta = ReadDrag();
        if (delta != Vector2.Zero)
            Follow(delta);
        else if (!isCharacter)
            target.Rotation = Quaternion.Euler(0, IdleSpin * Clock.DeltaTime * rotateDir, 0) * target.Rotation;
    }

    private Vector2 ReadDrag()
    {
        if (Input.Touches is not [{ Phase: TouchPhase.Began or TouchPhase.Moved } touch, ..])
            return Vector2.Zero;

        var delta = touch.Phase == TouchPhase.Moved ? touch.Position - lastPos : Vector2.Zero;
        lastPos = touch.Position;
        return delta;
    }

    /// <summary>The yaw adds up over every drag; the pitch follows only this frame's speed.</summary>
    private void Follow(Vector2 delta)
    {
        yPhaseTarget -= delta.X * xSensitivity;
        float pitch = -delta.Y * ySensitivity;
        if (isCharacter || pitch is > HighestPitch or < LowestPitch)
            pitch = 0;

        rotateDir = delta.X > 0 ? 1 : -1;
        target.TweenRotation(Quaternion.Euler(pitch, -yPhaseTarget, 0), FollowSeconds);
    }
}
