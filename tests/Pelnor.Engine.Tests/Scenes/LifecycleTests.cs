/*
 * Pins down the order and timing of component hooks as objects are spawned, switched, destroyed
 * and shut down. Probes write their hooks into the shared trace, and AssertTrace compares it with
 * the expected sequence and empties it. Each check therefore covers only what happened since the
 * one before, and its place between calls shows whether a hook ran at once or waited for a frame.
 * The last tests cover template placement and signals.
 */
namespace Pelnor.Engine.Tests;

public sealed class LifecycleTests : WorldTest
{
    private readonly List<string> trace = [];

    /// <summary>
    /// With a frame as long as a physics step, each frame runs one step and the traces hold a
    /// single "step" per probe.
    /// </summary>
    public LifecycleTests() => Host.FrameSeconds = GameClock.DefaultPhysicsStep;

    [Fact]
    public void HooksRunInOrderFromSpawnToQuit()
    {
        var root = new SceneObject("Root", Probe("a"), new SceneObject("Child", Probe("b")));
        AssertTrace("");

        root.Spawn();
        // The whole tree goes through one phase before the next begins, parent first. Building the
        // tree had run no hooks at all.
        AssertTrace("a.created b.created a.enabled b.enabled");

        RunFrames();
        AssertTrace("a.start b.start a.step b.step a.frame b.frame a.late b.late");

        root.Active = false;
        root.Active = true;
        RunFrames();
        // Switching off and on repeats neither "created" nor "start"; those belong to the first
        // activation.
        AssertTrace("a.disabled b.disabled a.enabled b.enabled a.step b.step a.frame b.frame a.late b.late");

        Relaunch();
        AssertTrace("a.quit b.quit a.disabled b.disabled a.destroyed b.destroyed");
    }

    [Fact]
    public void CreationWaitsForAnActiveObjectButNotForAnEnabledComponent()
    {
        var probe = new Probe("a", trace) { Enabled = false };
        var thing = new SceneObject("Thing", probe) { Active = false }.Spawn();
        RunFrames();
        AssertTrace("");

        thing.Active = true;
        RunFrames();
        // The disabled component is created along with its object, but gets no enabled, start or
        // frame hooks yet.
        AssertTrace("a.created");

        probe.Enabled = true;
        AssertTrace("a.enabled");
    }

    [Fact]
    public void AChildSwitchedOffByItsParentsCreatedHookIsCreatedLater()
    {
        var child = new SceneObject("Child", Probe("b"));
        // The parent's hook runs before the child's turn, so switching the child off there holds
        // back its creation until it is active again.
        new SceneObject("Root", Probe("a", "created", () => child.Active = false), child).Spawn();
        AssertTrace("a.created a.enabled");

        child.Active = true;
        AssertTrace("b.created b.enabled");
    }

    [Fact]
    public void ADestroyedObjectIsMissingAtOnceAndItsChildrenCanStillBeRescued()
    {
        var (driver, cargo) = (new SceneObject("Driver"), new SceneObject("Cargo"));
        var car = new SceneObject("Car", Probe("car"), driver, cargo) { LocalPosition = new(5, 0, 0) }.Spawn();
        trace.Clear();

        // Destruction has two stages: the object is gone for Exists and Find at once, but its
        // hooks run with the next frame. Until then a child can be moved out and survive.
        car.Destroy();
        Assert.False(car.Exists());
        Assert.Null(Scenes.Find<Probe>());
        Assert.True(cargo.Exists());
        AssertTrace("");

        driver.Transform.SetParent(null);
        RunFrames();
        AssertTrace("car.disabled car.destroyed");
        Assert.False(cargo.Exists());
        Assert.Same(driver, Scenes.FindNamed("Driver"));
        // Detaching keeps the world position that the driver had through its parent.
        Assert.Equal(5, driver.Transform.Position.X);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        Spawn(Probe("a", "frame", () => throw new InvalidOperationException("flat tyre")));
        Spawn(Probe("b"));
        RunFrames();

        Assert.Contains("flat tyre", Assert.Single(TakeExceptions()));
        Assert.Contains("b.frame", trace);
    }

    [Fact]
    public void ATemplateIsInPlaceBeforeItsFirstHook()
    {
        Vector3 seen = default;
        Probe probe = null!;
        var template = new Template("Cone", () =>
            new SceneObject("", probe = Probe("a", "created", () => seen = probe.Transform.Position)));
        // The holder is moved and turned so that a pose wrongly taken as relative to it would show
        // up.
        var holder = new SceneObject("Holder") { LocalPosition = new(0, 0, 9), LocalEuler = new(0, 90, 0) }.Spawn();

        var cone = template.Instantiate(new Vector3(1, 2, 3), Quaternion.Identity, holder.Transform);

        // The value was captured inside the created hook, so the pose must be set before that hook
        // runs.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), seen) < 1e-4f);
        Assert.Equal(0, Quaternion.Angle(Quaternion.Identity, cone.Transform.Rotation));
    }

    [Fact]
    public void ASignalCallsASnapshotOfItsListeners()
    {
        var signal = new Signal();
        void Second() => trace.Add("second");
        signal.Add(() =>
        {
            trace.Add("first");
            signal.Remove(Second);
            signal.Add(() => trace.Add("late"));
        });
        signal.Add(Second);

        signal.Invoke();
        // Second still runs although it was removed during the call, and the listener added
        // meanwhile does not.
        AssertTrace("first second");
    }

    /// <summary>
    /// Runs act only in the hook named by when; without a name nothing matches and the probe just
    /// records.
    /// </summary>
    private Probe Probe(string name, string? when = null, Action? act = null) =>
        new(name, trace) { Then = hook => (hook == when ? act : null)?.Invoke() };

    private void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', trace));
        trace.Clear();
    }
}
