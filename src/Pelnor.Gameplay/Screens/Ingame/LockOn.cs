using Pelnor.Kits;

/// <summary>Marks what the character camera has locked on to, and keeps the mark on the screen.</summary>
public sealed class LockOn : Component
{
    /// <summary>A share of the mark's size: it stays twice this far from every edge.</summary>
    private const float Margin = 0.65f;

    public ThirdPersonCamera? thirdPersonCamera;

    /// <summary>The mark.</summary>
    public Image? img;

    /// <summary>Where the locked target was last seen.</summary>
    public Vector3 target;

    /// <summary>Added to the target before it is put on the screen, so that the mark sits over its chest.</summary>
    public Vector3 offset;

    /// <summary>
    /// Where on the screen, in pixels, the mark of a point goes. A point behind the camera is put at the side
    /// that it is nearer, since its projection would be mirrored.
    /// </summary>
    public static Vector2 Mark(Camera camera, Vector3 point, Vector2 markSize, Vector2 screenSize)
    {
        var (w, h) = (Margin * markSize.X, Margin * markSize.Y);
        var projected = camera.WorldToScreen(point);
        float x = projected.X, y = projected.Y;
        var eye = camera.Transform;
        if (Vector3.Dot(point - eye.Position, eye.Forward) < 0)
            x = x < (int)(screenSize.X / 2) ? screenSize.X - w : w;

        x = Maths.Clamp(x, 2 * w, screenSize.X - 2 * w);
        y = Maths.Clamp(y, 2 * h, screenSize.Y - 2 * h);
        return new Vector2(x, y);
    }

    protected override void OnEnabled() => thirdPersonCamera = Scenes.Find<ThirdPersonCamera>();

    protected override void OnFrame()
    {
        if (img == null)
            return;

        var locked = thirdPersonCamera.OrNull() is { MainTarget: not null } eye ? eye.LockTarget.OrNull() : null;
        img.Enabled = locked != null;
        if (locked == null || Graphics.MainCamera is not { } camera)
            return;

        target = locked.Position;
        var at = Mark(camera, target + offset, img.Rect.WorldArea.Size, Screen.Size);
        img.Transform.Position = new Vector3(at, 0);
    }
}
