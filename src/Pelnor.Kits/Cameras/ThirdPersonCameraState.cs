namespace Pelnor.Kits;

/// <summary>A way for the <see cref="ThirdPersonCamera"/> to frame its target, such as "Default" or "Aiming".</summary>
public sealed record ThirdPersonCameraState(string Name)
{
    /// <summary>Metres behind the pivot.</summary>
    public float Distance { get; init; } = 3.8f;

    /// <summary>Metres above the target's feet of the point that it circles.</summary>
    public float Height { get; init; } = 1.55f;

    /// <summary>Metres to the right, to look past a shoulder.</summary>
    public float Right { get; init; } = 0.25f;

    public float FieldOfView { get; init; } = 58;

    /// <summary>Degrees of the view below the horizon, when nobody turns it.</summary>
    public float Pitch { get; init; } = 12;

    public float LowestPitch { get; init; } = -25;

    public float HighestPitch { get; init; } = 60;

    /// <summary>How briskly it follows, per second.</summary>
    public float Smooth { get; init; } = 12;
}
