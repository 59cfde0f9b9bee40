namespace Pelnor.Engine;

/// <summary>Something that lives in a scene and can be destroyed: a <see cref="SceneObject"/> or a component.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    /// <summary>Destroyed, or due to be at the end of this frame.</summary>
    internal abstract bool IsMissing { get; }
}
