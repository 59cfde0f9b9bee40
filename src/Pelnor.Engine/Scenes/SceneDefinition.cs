namespace Pelnor.Engine;

/// <summary>How to build a scene.</summary>
/// <param name="Name">What a load asks for.</param>
/// <param name="Build">
/// Yields the detached root objects. A load takes one a frame, so a large scene is split into many.
/// </param>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build);
