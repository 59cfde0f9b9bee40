namespace Pelnor.Engine;

/// <summary>Leads from a shape in the solver back to its collider.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
