namespace Pelnor.Content;

/// <summary>A cross-section of the circuit.</summary>
/// <param name="Centre">The middle of the road.</param>
/// <param name="Forward">The way to drive.</param>
/// <param name="Bend">From -1 to 1: deep in a left turn to deep in a right one, easing through 0 on a straight.</param>
public readonly record struct Station(Vector3 Centre, Vector3 Forward, float Bend = 0)
{
    private const float NarrowestVerge = 4.5f;
    private const float RunOff = 5;

    public Vector3 Right => new(Forward.Z, 0, -Forward.X);

    public Quaternion Rotation => Quaternion.LookRotation(Forward);

    /// <summary>A point so many metres from the centre towards one side.</summary>
    public Vector3 Point(Side side, float metres, float height = 0) =>
        Centre + Right * (int)side * metres + Vector3.Up * height;

    /// <summary>From 0 to 1, how much this side is the outside of a turn.</summary>
    public float Exposure(Side side) => MathF.Max(0, -(int)side * Bend);

    /// <summary>Metres from the centre to the barrier, which stands back where cars run wide.</summary>
    public float Barrier(Side side) => Circuit.RoadWidth / 2 + NarrowestVerge + RunOff * Exposure(side);
}
