namespace Pelnor.Content;

public sealed record PlacedProp(PropKind Kind, Vector3 Position, Quaternion Rotation)
{
    /// <param name="serial">Its number among those of its kind, which picks its colours.</param>
    public SceneObject Build(int serial) => Props.Place(Kind.Build(serial), Position, Rotation);
}
