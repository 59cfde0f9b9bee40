/*
 * Spawns singletons directly and through scenes to check which instance survives and whether its
 * routine keeps running. A routine that cannot finish by itself shows whether its owner was
 * stopped.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class SingletonTests : WorldTest
{
    [Fact]
    public void ALaterCopyRemovesItselfAndLeavesTheFirstRunning()
    {
        var first = Spawn(new Harbour());
        var routine = first.StartRoutine(Forever());
        var second = Spawn(new Harbour());
        RunFrames(2);

        Assert.False(second.Exists());
        Assert.Same(first, Harbour.Instance);
        Assert.True(routine.IsRunning);
        // Spawning one singleton type leaves another type's Instance null.
        Assert.Null(Lighthouse.Instance);
    }

    [Fact]
    public void OnlyAPersistentOneOutlivesItsSceneAndNoneOutlivesTheGame()
    {
        Scenes.LoadNow(new("First", () => [new("Harbour", new Harbour()), new("Lighthouse", new Lighthouse())]));
        var routine = Harbour.Instance!.StartRoutine(Forever());

        Scenes.LoadNow(new("Second", () => []));
        // The plain singleton goes with its scene and takes its routine along; the persistent one
        // stays until the relaunch.
        Assert.Null(Harbour.Instance);
        Assert.False(routine.IsRunning);
        Assert.True(Lighthouse.Instance.Exists());

        Relaunch();
        Assert.Null(Lighthouse.Instance);
    }

    private static Steps Forever()
    {
        yield return Wait.Until(() => false);
    }

    private sealed class Harbour : Singleton<Harbour>;

    private sealed class Lighthouse : PersistentSingleton<Lighthouse>;
}
