namespace Pelnor.Content;

/// <summary>A place in the town and the way it faces, as a yaw in degrees (0 faces +z, north).</summary>
public readonly record struct CitySite(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => Quaternion.Euler(0, Yaw, 0);

    public Vector3 Forward => Rotation * Vector3.Forward;
}
