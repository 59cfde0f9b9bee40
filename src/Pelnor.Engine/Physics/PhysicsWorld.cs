using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pelnor.Engine;

/// <summary>
/// Rigid bodies, contacts, triggers and queries. Changes to physics components and to their transforms are gathered,
/// and taken in before the next step or query, so what stands still costs nothing.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>
    /// How far from a collider a body may rest on it: a car stands on its wheels, clear of the ground.
    /// </summary>
    private const float SupportReach = 1;

    private readonly List<IDynamicTreeProxy> nearby = [];

    public PhysicsWorld()
    {
        // Bodies add gravity themselves, so that their wheels can answer it within the same step. The regular solver
        // takes contacts in the order in which the broad phase met their pairs, and that order follows a hash that is
        // seeded anew in each process: two runs of one seed would part as soon as two contacts began in one step.
        Solver = new Jitter2.World
        {
            Gravity = JVector.Zero,
            SolverIterations = (8, 4),
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        Solver.BroadPhaseFilter = new PairFilter(Layers);
        Solver.PostSubStep += _ => Contacts.Gather(Awake.Bodies);
        Queries = new SpaceQueries(Solver.DynamicTree);
        Triggers = new TriggerTracker(this);
    }

    /// <summary>Metres a second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Which layers collide with, and set off the triggers of, which.</summary>
    public CollisionMatrix Layers { get; } = new();

    internal Jitter2.World Solver { get; }

    internal SpaceQueries Queries { get; }

    internal AwakeBodies Awake { get; } = new();

    internal ContactTracker Contacts { get; } = new();

    internal TriggerTracker Triggers { get; }

    internal Queue<PhysicsComponent> ChangedBodies { get; } = new();

    internal Queue<PhysicsComponent> ChangedColliders { get; } = new();

    internal Queue<PhysicsComponent> ChangedJoints { get; } = new();

    internal int BodyCount => Solver.RigidBodies.Count;

    public void Dispose() => Solver.Dispose();

    /// <summary>Takes in the changes.</summary>
    internal void Sync()
    {
        SyncBodies();
        Drain(ChangedJoints);
    }

    /// <summary>Goes round until both are settled: colliders need their body's pose, and alter its inertia.</summary>
    internal void SyncBodies()
    {
        while (ChangedBodies.Count + ChangedColliders.Count > 0)
        {
            Drain(ChangedBodies);
            Drain(ChangedColliders);
        }
    }

    /// <summary>Puts the true poses back in place of the drawn ones, for the step hooks to see.</summary>
    internal void BeginSteps()
    {
        Sync();
        Awake.Show(1);
    }

    internal void Step(float seconds)
    {
        Sync();
        Awake.BeginStep(seconds);
        Solver.Step(seconds, multiThread: false);
        Awake.EndStep(Solver);

        // Kinematic bodies and meshes that hang under a simulated body have just been carried along.
        Sync();
        Triggers.Update();
        Contacts.Dispatch(seconds);
    }

    internal void EndSteps(float stepFraction)
    {
        Sync();
        Awake.Show(stepFraction);
    }

    /// <summary>Wakes whatever may be resting on a collider that is about to move or vanish.</summary>
    internal void WakeAround(Bounds bounds)
    {
        var reach = new Vector3(SupportReach);
        Solver.DynamicTree.Query(nearby, new JBoundingBox(bounds.Min - reach, bounds.Max + reach));
        foreach (var shape in nearby)
            Collider.Of(shape).Host?.Wake();

        nearby.Clear();
    }

    private static void Drain(Queue<PhysicsComponent> changed)
    {
        while (changed.TryDequeue(out var component))
            component.Flush();
    }
}
