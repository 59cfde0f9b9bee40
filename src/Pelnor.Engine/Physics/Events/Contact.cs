namespace Pelnor.Engine;

/// <summary>The beginning of a touch, as one of the two sides sees it.</summary>
/// <param name="Other">The object of the other side's body, or of its collider if it has no body.</param>
/// <param name="RelativeVelocity">The other side's velocity less this one's, as they were before the impact.</param>
/// <param name="Points">At least one.</param>
public sealed record Contact(
    SceneObject Other, Collider OtherCollider, Vector3 RelativeVelocity, IReadOnlyList<ContactPoint> Points);
