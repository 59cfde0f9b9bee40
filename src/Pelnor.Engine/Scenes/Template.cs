namespace Pelnor.Engine;

/// <summary>A recipe for an object. Every field of an instance is filled before any of its hooks runs.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    /// <summary>Ends the name of every instance.</summary>
    public const string InstanceSuffix = "(Clone)";

    private SceneObject? prototype;

    public string Name { get; } = name;

    /// <summary>A detached instance that never runs, for reading authored values. Do not change it.</summary>
    public SceneObject Prototype => prototype ??= build();

    /// <summary>An instance at its authored pose, under <paramref name="parent"/> or in the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Place(Build(), parent);

    /// <summary>An instance at a world pose.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var instance = Build();
        instance.Transform.SetPose(
            parent?.InverseTransformPoint(position) ?? position,
            Quaternion.Conjugate(parent?.Rotation ?? Quaternion.Identity) * rotation);
        return Place(instance, parent);
    }

    public override string ToString() => Name;

    private static SceneObject Place(SceneObject instance, Transform? parent) =>
        parent?.Object.Add(instance) ?? instance.Spawn();

    private SceneObject Build()
    {
        var instance = build();
        instance.Name = Name + InstanceSuffix;
        return instance;
    }
}
