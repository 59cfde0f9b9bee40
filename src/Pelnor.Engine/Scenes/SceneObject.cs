using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Pelnor.Engine;

/// <summary>
/// A named node of a scene that carries components and children. A new object is detached, so that it can be built
/// and filled in peace: no hook runs until it is spawned or added to an object that is in a scene.
/// </summary>
public class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private Hooks hooks;
    private bool active = true;
    private bool destroyed;
    private bool dead;

    /// <param name="name">Shown in the log, and what finds look for.</param>
    /// <param name="parts">Components and children; nulls are skipped.</param>
    public SceneObject(string name, params ReadOnlySpan<Entity?> parts)
        : this(name, new Transform(), parts)
    {
    }

    private protected SceneObject(string name, Transform transform, ReadOnlySpan<Entity?> parts)
    {
        Name = name;
        Transform = transform;
        transform.AttachTo(this);
        components.Add(transform);
        Add(parts);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>One of 32 layers, by which rays, collisions and cameras select.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Vector3 LocalPosition { get => Transform.LocalPosition; init => Transform.LocalPosition = value; }

    public Vector3 LocalEuler { get => Transform.LocalEuler; init => Transform.LocalEuler = value; }

    public Vector3 LocalScale { get => Transform.LocalScale; init => Transform.LocalScale = value; }

    /// <summary>The scene that holds this object; null while it is detached.</summary>
    public Scene? Scene => Transform.Root.Object.RootOf;

    /// <summary>This object's own switch. The created, enabled and disabled hooks run inside the assignment.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>In a scene, and switched on along with every parent.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene that lists this object among its roots.</summary>
    internal Scene? RootOf { get; private set; }

    internal override bool IsMissing => destroyed;

    /// <summary>Adds a component, or a child that keeps its local pose.</summary>
    [OverloadResolutionPriority(1)]
    public T Add<T>(T part) where T : Entity
    {
        if (part is SceneObject child)
            child.Transform.SetParent(Transform, keepWorldPose: false);
        else if (part is Component component)
            Attach(component);

        return part;
    }

    public void Add(params ReadOnlySpan<Entity?> parts)
    {
        foreach (var part in parts)
        {
            if (part != null)
                Add(part);
        }
    }

    /// <summary>The first component of this kind, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && (destroyed || !component.IsMissing))
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) != null;

    /// <summary>A component that the content must have supplied.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Missing at once; it and the children it has by then die at the end of the frame.</summary>
    public void Destroy()
    {
        if (destroyed)
            return;

        destroyed = true;
        World.Current.Lifecycle.Doom(this);
    }

    public void DestroyAfter(float seconds) => Transform.CallAfter(seconds, Destroy);

    /// <summary>Puts a detached object into the active scene, which runs its created and enabled hooks.</summary>
    public SceneObject Spawn()
    {
        MoveTo(Scenes.Active);
        return this;
    }

    /// <summary>Takes this object from its parent and scene, so that no unload destroys it.</summary>
    public void KeepAcrossScenes() => MoveTo(Scenes.Persistent);

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Object}/{Name}" : Name;

    internal void MoveTo(Scene scene)
    {
        Transform.SetParent(null);
        ListAsRootOf(scene);
        RefreshActivity();
    }

    internal void ListAsRootOf(Scene? scene)
    {
        RootOf?.RootList.Remove(this);
        RootOf = scene;
        scene?.RootList.Add(this);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Whether a component that overrides one of these hooks has ever been added.</summary>
    internal bool ListensFor(Hooks wanted) => (hooks & wanted) != 0;

    /// <summary>Runs a hook on all components that override it, enabled or not, while the object is active.</summary>
    internal void Send(Hooks hook, object argument)
    {
        if (!ListensFor(hook))
            return;

        for (int i = 0; i < components.Count && ActiveInHierarchy; i++)
        {
            if ((components[i].Hooks & hook) != 0 && !components[i].IsMissing)
                components[i].Run(hook, argument);
        }
    }

    internal void RefreshActivity()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
            return;

        using var changed = Scratch<Component>.Rent();
        CollectActivityChanges(changed.List);
        Lifecycle.Announce(changed.List);
    }

    /// <summary>
    /// Updates the activity flags of this subtree without running a hook, and lists who must be told.
    /// </summary>
    internal void CollectActivityChanges(List<Component> changed)
    {
        if (ShouldBeActive() == ActiveInHierarchy)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
            World.Current.Routines.StopAll(this);

        changed.AddRange(components);
        foreach (var child in Transform.Children)
            child.Object.CollectActivityChanges(changed);
    }

    /// <summary>Runs the disabled, then the destroyed hooks of this subtree, and takes it out of its scene.</summary>
    internal void Die()
    {
        if (dead)
            return;

        destroyed = dead = true;
        RefreshActivity();

        foreach (var component in components.ToArray())
            component.Die();
        foreach (var child in Transform.Children.ToArray())
            child.Object.Die();

        Transform.Unlink();
        ListAsRootOf(null);
    }

    private bool ShouldBeActive() => active && !dead && (Transform.Parent?.Object.ActiveInHierarchy ?? RootOf != null);

    private void Attach(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
        hooks |= component.Hooks;
        component.CreateIfDue();
        component.SyncRunning();
    }
}
