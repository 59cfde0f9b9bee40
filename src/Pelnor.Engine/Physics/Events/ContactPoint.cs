namespace Pelnor.Engine;

/// <param name="Normal">Away from the other object: the way in which the contact pushes this one.</param>
public readonly record struct ContactPoint(Vector3 Position, Vector3 Normal, Collider OwnCollider);
