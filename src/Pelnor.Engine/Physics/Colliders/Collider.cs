using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Pelnor.Engine;

/// <summary>
/// A solid shape or a trigger volume, on its object's layer and scaled with its transform. It belongs to the nearest
/// <see cref="RigidBody"/> on or above its object; without one it is static, though its transform may still be moved.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    private Jitter2.Dynamics.RigidBody? staticBody;
    private Bounds staticBounds;

    private protected Collider()
    {
    }

    /// <summary>A trigger stops nothing and reports overlaps, provided that one of the two sides has a body.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            Detach();
            field = value;
            Invalidate();
        }
    }

    public PhysicsMaterial Material
    {
        get;
        set
        {
            field = value;
            if ((staticBody ?? Host?.SolverBody) is not { } solverBody)
                return;

            foreach (var arbiter in solverBody.Contacts)
                PhysicsMaterial.ApplyTo(arbiter);
        }
    } = PhysicsMaterial.Default;

    /// <summary>The body that this collider belongs to; null for a static one.</summary>
    public virtual RigidBody? Body => null;

    /// <summary>The box around the collider in the world, whether it is switched on or not.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The simulated body that holds the shape: that of <see cref="Body"/>, or of what carries it.</summary>
    internal SimulatedBody? Host { get; private protected set; }

    /// <summary><see cref="Body"/> as of the last step or query.</summary>
    internal RigidBody? KnownBody { get; private protected set; }

    /// <summary>Counts the times that the collider was switched off, which cuts its overlaps short.</summary>
    internal int Life { get; private set; }

    /// <summary>The update of the triggers before which it last moved.</summary>
    internal long StirredAt { get; set; } = -1;

    private protected override Queue<PhysicsComponent> ChangeQueue => Physics.ChangedColliders;

    internal static Collider Of(IDynamicTreeProxy shape) => ((IColliderShape)shape).Collider;

    internal static (Collider First, Collider Second) Of(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        return (Of(arbiter.Body1, key), Of(arbiter.Body2, key));
    }

    /// <summary>Takes the shape out of the solver until the next change is taken in.</summary>
    internal virtual void Detach()
    {
        if (staticBody == null)
            return;

        Physics.Solver.Remove(staticBody);
        staticBody = null;
        WakeWhatRestsOnIt();
    }

    protected override void OnCreated() => Transform.Moved += NoticeMove;

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled()
    {
        Life++;
        Detach();
    }

    private protected override void Sync()
    {
        if (staticBody == null)
        {
            staticBody = Physics.Solver.CreateRigidBody();
            staticBody.MotionType = MotionType.Static;
            staticBody.Tag = this;
        }
        else
        {
            WakeWhatRestsOnIt();
        }

        Fill(staticBody);
        staticBounds = Bounds;
        WakeWhatRestsOnIt();
    }

    /// <summary>Gives a body of its own this collider's pose and shapes.</summary>
    private protected abstract void Fill(Jitter2.Dynamics.RigidBody solverBody);

    private static Collider Of(Jitter2.Dynamics.RigidBody solverBody, ArbiterKey key)
    {
        if (solverBody.Tag is Collider alone)
            return alone;

        foreach (var shape in solverBody.Shapes)
        {
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                return Of(shape);
        }

        throw new InvalidOperationException("A contact has outlived its collider.");
    }

    private void WakeWhatRestsOnIt()
    {
        if (!IsTrigger)
            Physics.WakeAround(staticBounds);
    }

    private void NoticeMove(Transform source)
    {
        bool movedWithHost = Host != null && Host.Owner.Transform.IsWithin(source);
        if (!movedWithHost)
            Invalidate();
    }
}
