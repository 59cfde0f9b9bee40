namespace Pelnor.Engine;

/// <summary>Where a ray or a swept sphere first meets a collider.</summary>
/// <param name="Distance">How far the ray, or the sphere's centre, got.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
