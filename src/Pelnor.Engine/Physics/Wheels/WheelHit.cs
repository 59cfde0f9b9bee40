namespace Pelnor.Engine;

/// <summary>Where a wheel met the ground in the last physics step. All zero, and no collider, in the air.</summary>
/// <param name="ForwardSlip">-1..1; positive when the tread outruns the ground forwards, 0 at rest.</param>
/// <param name="SidewaysSlip">Sideways over forward speed, -1..1; positive when sliding right, 0 at rest.</param>
/// <param name="Load">Newtons with which the ground holds the wheel up.</param>
public readonly record struct WheelHit(
    Vector3 Point, Vector3 Normal, Collider? Collider, float ForwardSlip, float SidewaysSlip, float Load);
