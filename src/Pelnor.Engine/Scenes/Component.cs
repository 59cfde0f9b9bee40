using System.Diagnostics.CodeAnalysis;

namespace Pelnor.Engine;

/// <summary>One job of a <see cref="SceneObject"/>. Override the hooks that the job needs.</summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool destroyed;
    private bool created;
    private bool dead;

    protected Component() => Hooks = HookTable.Of(GetType());

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>
    /// A disabled component gets no start, step or frame hooks; its routines and delayed calls go on.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Object != null)
                SyncRunning();
        }
    }

    /// <summary>
    /// Enabled and on an active object: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.
    /// </summary>
    public bool IsRunning { get; private set; }

    internal Hooks Hooks { get; }

    /// <summary>The hook lists that hold this component at present.</summary>
    internal Hooks ListedIn { get; set; }

    internal bool HasStarted { get; set; }

    internal override bool IsMissing => destroyed || Object is { IsMissing: true };

    /// <summary>The first component of this kind on the same object, or null.</summary>
    public T? Get<T>() where T : class => Object.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Object.TryGet(out component);

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => Object.Require<T>();

    /// <summary>
    /// Runs <paramref name="steps"/> at once up to its first wait. It dies when the object is switched off or this
    /// component is destroyed, and does not start on an inactive object.
    /// </summary>
    public Routine StartRoutine(Steps steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>
    /// Calls <paramref name="action"/> after some game time, even if switched off by then. Calls stack.
    /// </summary>
    public void CallAfter(float seconds, Action action) => World.Current.DelayedCalls.Add(this, seconds, action);

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => World.Current.DelayedCalls.Cancel(this, action);

    /// <summary>Removes this component alone: missing at once, gone at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (destroyed)
            return;

        destroyed = true;
        World.Current.Lifecycle.Doom(this);
    }

    /// <summary>Removes this component inside the call.</summary>
    public void DestroyComponentNow()
    {
        Die();
        Object.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Object}";

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, just before this component's first physics step or frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame, after all frame hooks, routines and tweens.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>This object's body, or its static collider, has hit something. Reaches disabled components.</summary>
    protected virtual void OnContactBegin(Contact contact)
    {
    }

    protected virtual void OnContactEnd(SceneObject other)
    {
    }

    /// <summary>
    /// A trigger and another collider have begun to overlap. The trigger hooks go to the objects of both colliders and
    /// of their bodies, and reach disabled components.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>In each later physics step of the overlap.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Not called when the overlap ends because a collider was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>The animator's turn: after the tweens and before the late hooks.</summary>
    private protected virtual void OnAnimate()
    {
    }

    internal void AttachTo(SceneObject owner)
    {
        if (Object != null)
            throw new InvalidOperationException($"{this} cannot also be added to {owner}.");

        Object = owner;
    }

    internal void CreateIfDue()
    {
        if (created || !Object.ActiveInHierarchy || IsMissing)
            return;

        created = true;
        Guarded(static c => c.OnCreated());
    }

    /// <summary>
    /// Brings the enabled and disabled hooks in line with the switches. Safe to repeat and to re-enter.
    /// </summary>
    internal void SyncRunning()
    {
        bool shouldRun = created && enabled && !dead && Object.ActiveInHierarchy;
        if (shouldRun == IsRunning || (shouldRun && IsMissing))
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Current.Lifecycle.Enlist(this);
            Guarded(static c => c.OnEnabled());
        }
        else
        {
            Guarded(static c => c.OnDisabled());
        }
    }

    internal void Run(Hooks hook, object? argument = null)
    {
        try
        {
            switch (hook)
            {
                case Hooks.Start: OnStart(); break;
                case Hooks.PhysicsStep: OnPhysicsStep(); break;
                case Hooks.Frame: OnFrame(); break;
                case Hooks.Animate: OnAnimate(); break;
                case Hooks.LateFrame: OnLateFrame(); break;
                case Hooks.ContactBegin: OnContactBegin((Contact)argument!); break;
                case Hooks.ContactEnd: OnContactEnd((SceneObject)argument!); break;
                case Hooks.TriggerEnter: OnTriggerEnter((Collider)argument!); break;
                case Hooks.TriggerStay: OnTriggerStay((Collider)argument!); break;
                case Hooks.TriggerExit: OnTriggerExit((Collider)argument!); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void NotifyQuit()
    {
        if (created && !dead)
            Guarded(static c => c.OnQuit());
    }

    internal void Die()
    {
        if (dead)
            return;

        destroyed = dead = true;
        SyncRunning();
        if (created)
            Guarded(static c => c.OnDestroyed());
    }

    private void Guarded(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
