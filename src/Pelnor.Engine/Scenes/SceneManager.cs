namespace Pelnor.Engine;

/// <summary>The ordered list of loaded scenes, their loading and unloading, and finds across them.</summary>
public sealed class SceneManager
{
    /// <summary>
    /// How quickly the reported progress closes in on "ready"; a builder does not know its own length.
    /// </summary>
    private const float ProgressPerRoot = 0.15f;

    private readonly Dictionary<string, SceneDefinition> definitions = [];
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> operations = [];
    private Scene? active;

    public Signal<Scene> SceneLoaded { get; } = new();

    public Signal<Scene> SceneUnloaded { get; } = new();

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene that new objects go into.</summary>
    public Scene Active => active ?? Persistent;

    /// <summary>Holds the objects that survive every load. It is not among <see cref="Loaded"/>.</summary>
    internal Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    public void Register(SceneDefinition definition) => definitions[definition.Name] = definition;

    /// <summary>False, and no change, for a scene that is not loaded.</summary>
    public bool SetActive(Scene scene)
    {
        if (scene.IsLoaded)
            active = scene;

        return scene.IsLoaded;
    }

    /// <summary>Builds and activates a scene inside the call. For a program's first scene and for tests.</summary>
    public Scene LoadNow(SceneDefinition definition, LoadMode mode = LoadMode.Single) =>
        Activate(definition.Name, [.. definition.Build()], mode);

    /// <summary>Begins a load that builds one root object a frame; null when there is no such scene.</summary>
    public SceneOperation? LoadAsync(string name, LoadMode mode) =>
        definitions.TryGetValue(name, out var definition) ? Begin(load => LoadStages(definition, mode, load)) : null;

    /// <summary>Begins an unload; null when the scene is not loaded, or is the only one.</summary>
    public SceneOperation? UnloadAsync(Scene scene) =>
        loaded.Count > 1 && loaded.Contains(scene) ? Begin(_ => UnloadStages(scene)) : null;

    /// <summary>The first component of this kind on an active object. Walks every scene: not for each frame.</summary>
    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <inheritdoc cref="Find{T}"/>
    public IEnumerable<T> FindAll<T>() where T : class =>
        ActiveObjects().SelectMany(o => o.Components).Where(c => c.Exists()).OfType<T>();

    public SceneObject? FindNamed(string name) => ActiveObjects().FirstOrDefault(o => o.Name == name);

    public IEnumerable<SceneObject> FindTagged(string tag) => ActiveObjects().Where(o => o.Tag == tag);

    public IEnumerable<SceneObject> ActiveObjects() =>
        AllRoots().Where(root => root.Active && root.Exists()).SelectMany(root => root.Subtree());

    /// <summary>Every object in every scene, switched on or not, and their components.</summary>
    internal (int Objects, int Components) CountObjects()
    {
        var everything = AllRoots().SelectMany(root => root.Subtree(includeInactive: true)).ToList();
        return (everything.Count, everything.Sum(o => o.Components.Count));
    }

    internal void AdvanceOperations()
    {
        for (int i = 0, count = operations.Count; i < count; i++)
            operations[i].Advance();

        operations.RemoveAll(static operation => operation.IsDone);
    }

    internal void Shutdown()
    {
        var everything = AllRoots().SelectMany(root => root.Subtree(includeInactive: true));
        foreach (var component in everything.SelectMany(o => o.Components).ToList())
            component.NotifyQuit();

        foreach (var scene in loaded.AsEnumerable().Reverse().Append(Persistent).ToList())
            DestroyObjects(scene);
    }

    private static void DestroyObjects(Scene scene)
    {
        while (scene.RootList.Count > 0)
            scene.RootList[^1].Die();
    }

    private IEnumerable<SceneObject> AllRoots() => loaded.Append(Persistent).SelectMany(scene => scene.RootList);

    private SceneOperation Begin(Func<SceneOperation, IEnumerator<float>> stages)
    {
        operations.Add(new SceneOperation(stages));
        return operations[^1];
    }

    private IEnumerator<float> LoadStages(SceneDefinition definition, LoadMode mode, SceneOperation load)
    {
        var roots = new List<SceneObject>();
        foreach (var root in definition.Build())
        {
            roots.Add(root);
            yield return load.Progress + (SceneOperation.Ready * 0.99f - load.Progress) * ProgressPerRoot;
        }

        while (!load.AllowActivation)
            yield return SceneOperation.Ready;

        Activate(definition.Name, roots, mode);
    }

    private IEnumerator<float> UnloadStages(Scene scene)
    {
        Unload(scene);
        yield return SceneOperation.Ready;
    }

    private Scene Activate(string name, List<SceneObject> roots, LoadMode mode)
    {
        while (mode == LoadMode.Single && loaded.Count > 0)
            Unload(loaded[^1]);

        var scene = new Scene(name);
        loaded.Add(scene);
        active ??= scene;

        // The whole scene becomes active before any hook runs, so that a created hook can find any of it.
        var components = new List<Component>();
        foreach (var root in roots)
        {
            root.ListAsRootOf(scene);
            root.CollectActivityChanges(components);
        }

        Lifecycle.Announce(components);
        World.Current.Lifecycle.RunStartHooks();
        scene.IsLoaded = true;
        SceneLoaded.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;

        scene.IsLoaded = false;
        if (active == scene)
            active = loaded.FirstOrDefault();

        DestroyObjects(scene);
        SceneUnloaded.Invoke(scene);
    }
}
