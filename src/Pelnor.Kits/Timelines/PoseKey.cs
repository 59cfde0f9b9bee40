namespace Pelnor.Kits;

/// <summary>Where a <see cref="TransformTrack"/> has its object at one moment, in the space of its parent.</summary>
public readonly record struct PoseKey(float Time, Vector3 Position, float Yaw = 0, float Pitch = 0);
