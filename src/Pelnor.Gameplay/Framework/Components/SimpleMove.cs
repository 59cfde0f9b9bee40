/// <summary>Moves this object at a steady speed.</summary>
public sealed class SimpleMove : Component
{
    /// <summary>
    /// Left unset, this is a zero vector in Self space, and the object stays put.
    /// </summary>
    public Motion moveUnitsPerSecond;

    public enum Space
    {
        Self,
        World,
    }

    protected override void OnPhysicsStep()
    {
        var (value, space) = moveUnitsPerSecond;
        // Self turns the vector with the object's rotation. A speed of 3 over a 0.02-second step
        // moves it 0.06 units.
        Transform.Position += (space == Space.Self ? Transform.TransformDirection(value) : value) * Clock.DeltaTime;
    }

    public readonly record struct Motion(Vector3 value, Space space = Space.Self);
}
