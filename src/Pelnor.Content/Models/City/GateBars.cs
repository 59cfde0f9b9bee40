namespace Pelnor.Content;

/// <summary>
/// Raises the arena's bars out of the ground while its gate is shut, and lowers them again when it opens, so that a
/// player sees why the way out is closed.
/// </summary>
public sealed class GateBars : Component
{
    /// <summary>Metres a second.</summary>
    private const float Speed = 6;

    /// <summary>Shut while it is solid.</summary>
    public required BoxCollider gate;

    public required Transform bars;

    /// <summary>Metres by which the bars sink into the ground when open.</summary>
    public required float depth;

    protected override void OnStart() => bars.LocalPosition = -Vector3.Up * Goal;

    protected override void OnFrame()
    {
        float y = Maths.MoveTowards(bars.LocalPosition.Y, -Goal, Speed * Clock.DeltaTime);
        bars.Object.Active = y > -depth;
        if (y != bars.LocalPosition.Y)
            bars.LocalPosition = Vector3.Up * y;
    }

    private float Goal => gate.IsTrigger ? depth : 0;
}
