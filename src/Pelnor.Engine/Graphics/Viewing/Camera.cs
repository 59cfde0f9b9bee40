namespace Pelnor.Engine;

/// <summary>
/// A view of the world along this object's forward axis. Its distances are those of Medium quality: a perspective
/// camera sees less far on Low and further on High.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Degrees from the bottom of the picture to the top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Metres from the bottom of the picture to the top, for a view without perspective.</summary>
    public float? OrthographicHeight { get; set; }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 600;

    /// <summary>
    /// Stretches every distance of the quality level, the far clip, draw distances and levels of detail, as a view
    /// from high above needs: it sees much more of the ground at once.
    /// </summary>
    public float Reach { get; set; } = 1;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>By layer, the metres beyond which nothing is drawn; 0 or no entry means up to the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = [];

    /// <summary>A camera of a higher order draws later; of equals, the one that was enabled last does.</summary>
    public int Order { get; init; }

    public ClearMode Clear { get; init; }

    /// <summary>What shows where there is no sky.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Draws into this instead of onto the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Light of its own instead of the scene's, as a map needs.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>What it sees at this moment.</summary>
    public View View
    {
        get
        {
            float reach = OrthographicHeight == null ? Graphics.Quality.DistanceScale * Reach : 1;
            return new View(Transform.Position, Transform.Rotation, Projection(FarClip * reach))
            {
                Mask = CullingMask,
                LayerDistances = LayerCullDistances,
                DistanceScale = reach,
            };
        }
    }

    private Vector2 PictureSize => Target == null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>Pixels to a metre: everywhere without perspective, otherwise at a depth of one metre.</summary>
    private float Magnification =>
        PictureSize.Y / (OrthographicHeight ?? 2 * MathF.Tan(FieldOfView / 2 * Maths.DegToRad));

    /// <summary>
    /// Pixels from the bottom left, with the metres in front of the camera as z. A point behind the camera comes out
    /// mirrored through the middle of the picture.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        const float Grazing = 1e-5f;

        var local = Transform.InverseTransformDirection(point - Transform.Position);
        float depth = OrthographicHeight != null ? 1 : MathF.Abs(local.Z) < Grazing ? Grazing : local.Z;
        return new Vector3(PictureSize / 2 + local.XY * Magnification / depth, local.Z);
    }

    /// <summary>The line of sight through a point in screen pixels.</summary>
    public Ray ScreenRay(Vector2 screenPoint)
    {
        var offset = Transform.TransformDirection(new Vector3((screenPoint - PictureSize / 2) / Magnification, 0));
        return OrthographicHeight == null
            ? new Ray(Transform.Position, (Transform.Forward + offset).Normalized)
            : new Ray(Transform.Position + offset, Transform.Forward);
    }

    protected override void OnEnabled() => Graphics.Add(this);

    protected override void OnDisabled() => Graphics.Remove(this);

    private Matrix4x4 Projection(float far)
    {
        var size = PictureSize / Magnification;
        far = MathF.Max(far, 2 * NearClip);
        return OrthographicHeight == null
            ? Matrix4x4.CreatePerspectiveLeftHanded(size.X * NearClip, size.Y * NearClip, NearClip, far)
            : Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClip, far);
    }
}
