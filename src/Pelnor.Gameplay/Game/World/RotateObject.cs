/// <summary>Spins its object about its own axes.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees a second about each of the object's own axes.</summary>
    public Vector3 rotationSpeed;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.Euler(rotationSpeed * Clock.DeltaTime);
}
