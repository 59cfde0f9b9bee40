namespace Pelnor.Engine;

/// <summary>A view of the world along this object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Degrees from the bottom of the picture to the top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The line of sight through a point in screen pixels.</summary>
    public Ray ScreenRay(Vector2 screenPoint)
    {
        var slope = (2 * screenPoint - Screen.Size) / Screen.Height * MathF.Tan(FieldOfView / 2 * Maths.DegToRad);
        return new Ray(Transform.Position, Transform.TransformDirection(new Vector3(slope, 1).Normalized));
    }

    protected override void OnEnabled() => Graphics.MainCamera = this;

    protected override void OnDisabled()
    {
        if (Graphics.MainCamera == this)
            Graphics.MainCamera = null;
    }
}
