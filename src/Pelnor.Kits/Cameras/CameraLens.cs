namespace Pelnor.Kits;

/// <summary>What a virtual camera lends the scene's camera besides its place.</summary>
public sealed class CameraLens
{
    /// <summary>Degrees from the bottom of the picture to the top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Metres, at Medium quality.</summary>
    public float FarClip { get; set; } = 600;
}
