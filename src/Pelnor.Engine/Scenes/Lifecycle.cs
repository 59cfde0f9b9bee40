/*
 * Drives components from enabling to destruction. `Enlist` puts a newly running component in the
 * start queue, or straight into the hook lists if it has started before; `RunStartHooks` moves it
 * from queue to lists and calls its start hook. Each walk of a list empties that queue first, so
 * the start hook precedes the first step or frame. Destroyed entities wait in `doomed` until
 * `DestroyDoomed` takes them out.
 */
namespace Pelnor.Engine;

/// <summary>Calls the recurring hooks of running components, in the order in which they were enabled.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> waitingToStart = new();
    private readonly HookList physicsStep = new(Hooks.PhysicsStep);
    private readonly HookList frame = new(Hooks.Frame);
    private readonly HookList animate = new(Hooks.Animate);
    private readonly HookList lateFrame = new(Hooks.LateFrame);
    private readonly Queue<Entity> doomed = new();

    /// <summary>Tells components that their objects were switched: every created hook first, then the rest.</summary>
    public static void Announce(List<Component> changed)
    {
        foreach (var component in changed)
            component.CreateIfDue();
        foreach (var component in changed)
            component.SyncRunning();
    }

    /// <summary>The components waiting to start or listed for a recurring hook.</summary>
    public int Count =>
        waitingToStart.Count + physicsStep.Count + frame.Count + animate.Count + lateFrame.Count + doomed.Count;

    public void Enlist(Component component)
    {
        if (component.Hooks == Hooks.None)
            return;

        if (component.HasStarted)
            AddToLists(component);
        else
            waitingToStart.Enqueue(component);
    }

    public void RunStartHooks()
    {
        while (waitingToStart.TryDequeue(out var component))
        {
            // A component disabled and enabled again before its start is queued twice, and the
            // second entry is dropped here. One that is not running is dropped too; enabling it
            // queues it again.
            if (component.HasStarted || !component.IsRunning || component.IsMissing)
                continue;

            // Set before the hook runs, so that a start hook that switches its component off and
            // on does not queue it again.
            component.HasStarted = true;
            AddToLists(component);
            component.Run(Hooks.Start);
        }
    }

    public void RunPhysicsStepHooks() => Run(physicsStep);

    public void RunFrameHooks() => Run(frame);

    public void RunAnimators() => Run(animate);

    public void RunLateFrameHooks() => Run(lateFrame);

    public void Doom(Entity entity) => doomed.Enqueue(entity);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
        {
            if (entity is Component component)
                component.DestroyComponentNow();
            else
                ((SceneObject)entity).Die();
        }
    }

    private void Run(HookList list)
    {
        RunStartHooks();
        list.Run();
    }

    private void AddToLists(Component component)
    {
        physicsStep.Add(component);
        frame.Add(component);
        animate.Add(component);
        lateFrame.Add(component);
    }

    /// <summary>
    /// The components of one hook. Those that have stopped running are dropped as the list is walked.
    /// </summary>
    private sealed class HookList(Hooks hook)
    {
        private readonly List<Component> components = [];

        public int Count => components.Count;

        public void Add(Component component)
        {
            // Passes only a hook that the class overrides and that is not listed yet: with `Hooks`
            // 6 and `ListedIn` 2, the frame list has 6 & ~2 & 4 = 4 and adds; a second call has 0.
            if ((component.Hooks & ~component.ListedIn & hook) == 0)
                return;

            component.ListedIn |= hook;
            components.Add(component);
        }

        public void Run()
        {
            // Components added by a hook land beyond `count` and wait for the next walk.
            int count = components.Count;
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                var component = components[i];
                if (!component.IsRunning || component.IsMissing)
                {
                    // Without this, `Add` would refuse the component when it is enabled again.
                    component.ListedIn &= ~hook;
                    continue;
                }

                components[kept++] = component;
                component.Run(hook);
            }

            // Closes the gap: of 5 with 2 dropped, indexes 3 and 4 go, and anything appended
            // during the walk moves down.
            components.RemoveRange(kept, count - kept);
        }
    }
}
