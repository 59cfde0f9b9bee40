/// <summary>Makes an object in the world a button that a tap or click on it presses, and can turn it to the camera.</summary>
public sealed class MakeItButton : Component
{
    private const float Reach = 1000;

    /// <summary>The object whose colliders count as the button: its own.</summary>
    public SceneObject? definedButton;

    public Signal OnClick = new();

    /// <summary>Turns to face the main camera every frame.</summary>
    public bool lookToCamera = true;

    protected override void OnStart() => definedButton = Object;

    /// <summary>Where the primary pointer went down this frame, if it did.</summary>
    private static Vector2? PressedAt()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Pointer == InputEvent.Mouse && touch.Phase == TouchPhase.Began)
                return touch.Position;
        }
        return null;
    }

    protected override void OnFrame()
    {
        if (Graphics.MainCamera is not { } camera)
            return;
        if (PressedAt() is { } point)
        {
            var ray = camera.ScreenRay(point);
            if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, Reach) && hit.Collider.Object == definedButton)
                OnClick.Invoke();
        }

        if (lookToCamera)
            Transform.Rotation = Quaternion.LookRotation(camera.Transform.Position - Transform.Position, Vector3.Up);
    }
}
