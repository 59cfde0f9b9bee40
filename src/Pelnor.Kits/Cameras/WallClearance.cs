namespace Pelnor.Kits;

/// <summary>
/// Keeps a camera out of walls. It sits below a rig that follows a subject, and slides from its own place towards
/// the subject when something comes between them.
/// </summary>
public sealed class WallClearance : Component
{
    private const float Radius = 0.35f;

    /// <summary>Metres above the subject's origin from which the way to the camera is tested.</summary>
    private const float EyeHeight = 1.5f;

    /// <summary>How briskly it drops back once the way is clear, per second.</summary>
    private const float Recovery = 3;

    private Vector3 restingPlace;
    private float share = 1;

    public required Func<Transform?> Subject { get; init; }

    public required LayerMask Walls { get; init; }

    protected override void OnStart() => restingPlace = Transform.LocalPosition;

    protected override void OnLateFrame()
    {
        if (Subject().OrNull() is not { } subject)
            return;

        var eye = subject.Position + Vector3.Up * EyeHeight;
        var way = Transform.Parent!.TransformPoint(restingPlace) - eye;
        var walls = new QueryFilter { Layers = Walls, Ignore = subject };
        bool blocked = Physics.SphereCast(eye, Radius, way.Normalized, out var hit, way.Length(), walls);
        share = MathF.Min(blocked ? hit.Distance / way.Length() : 1, Maths.Lerp(share, 1, Recovery * Clock.DeltaTime));
        Transform.Position = eye + way * share;
    }
}
