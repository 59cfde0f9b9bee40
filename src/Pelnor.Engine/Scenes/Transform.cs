using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>An object's place in the tree and in space: metres and degrees, x right, y up, z forward.</summary>
public class Transform : Component
{
    /// <summary>Shared by every object that has no children, so that the many leaves of a scene own no list.</summary>
    private static readonly List<Transform> NoChildren = [];

    private List<Transform> children = NoChildren;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private int worldVersion;
    private bool stale = true;
    private Action<Transform>? moved;
    private bool hasWatchersWithin;

    internal Transform()
    {
    }

    /// <summary>This object or a parent, which is the argument, has been given a pose or another parent.</summary>
    internal event Action<Transform> Moved
    {
        add
        {
            moved += value;
            ExpectWatchers();
        }

        remove => moved -= value;
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: copy it before reparenting children in a loop.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children.Count;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            PoseChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.Normalized;
            PoseChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            PoseChanged();
        }
    }

    /// <summary>Pitch, yaw and roll in degrees; each reads back as 0..360.</summary>
    public Vector3 LocalEuler { get => localRotation.ToEuler(); set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler { get => Rotation.ToEuler(); set => Rotation = Quaternion.Euler(value); }

    /// <summary>
    /// The product of the scales down to this object; exact unless a scaled parent has turned children.
    /// </summary>
    public Vector3 Scale => localScale * (Parent?.Scale ?? Vector3.One);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref worldMatrix;
        }
    }

    /// <summary>
    /// Changes whenever this object or a parent has been given a pose: a cheap test for "has it moved?".
    /// </summary>
    public int WorldVersion
    {
        get
        {
            Refresh();
            return worldVersion;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis towards a world point, upright.</summary>
    public void LookAt(Vector3 point) => Rotation = Quaternion.LookRotation(point - Position);

    /// <summary>Turns by Euler degrees about this object's own axes.</summary>
    public void Rotate(Vector3 euler) => LocalRotation *= Quaternion.Euler(euler);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A point cannot be brought back through a scale of 0; it then comes out as the origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>True for <paramref name="ancestor"/> itself and for everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first direct child of this name, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Object.Name == name && child.Exists())
                return child;
        }

        return null;
    }

    /// <summary>Moves this object under another, or with none to the top of the scene that it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Object} cannot become a child of {parent.Object}.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, Scale) : default;
        Object.ListAsRootOf(parent == null ? Object.Scene : null);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.AddChild(this);
        if (hasWatchersWithin)
            parent?.ExpectWatchers();

        PoseChanged();
        OnParentChanged();

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var inherited = parent?.Scale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = scale / inherited;
        }

        Object.RefreshActivity();
    }

    private void AddChild(Transform child)
    {
        if (children == NoChildren)
            children = [];

        children.Add(child);
    }

    /// <summary>Leaves the parent's list of children. A dead object keeps answering with its last pose.</summary>
    internal void Unlink() => Parent?.children.Remove(this);

    private protected virtual void OnParentChanged()
    {
    }

    private void ExpectWatchers()
    {
        for (var level = this; level is { hasWatchersWithin: false }; level = level.Parent)
            level.hasWatchersWithin = true;
    }

    private void PoseChanged()
    {
        MarkStale();
        TellWatchers(this);
    }

    private void TellWatchers(Transform source)
    {
        if (!hasWatchersWithin)
            return;

        moved?.Invoke(source);
        foreach (var child in children)
            child.TellWatchers(source);
    }

    private void MarkStale()
    {
        if (stale)
            return;

        stale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!stale)
            return;

        worldMatrix = Matrix4x4.Compose(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        if (Parent != null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
        }

        worldVersion++;
        stale = false;
    }
}
