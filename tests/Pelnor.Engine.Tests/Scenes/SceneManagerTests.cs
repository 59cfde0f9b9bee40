/*
 * Checks how scenes are loaded, held, unloaded and refused, and what happens to their objects. The
 * constructor loads Base at once and registers Town, whose probes write to the same trace as the
 * load and unload listeners, so hooks and scene events appear in one order. Asynchronous
 * operations finish only as frames run, so tests wait on IsDone before checking the result.
 */
namespace Pelnor.Engine.Tests;

public sealed class SceneManagerTests : WorldTest
{
    private readonly List<string> trace = [];

    public SceneManagerTests()
    {
        // Loaded before the listeners are added, so the trace starts empty.
        Scenes.LoadNow(new("Base", () => [new("Manager")]));
        Scenes.Register(new("Town", () => [new("A", new Probe("a", trace)), new("B", new Probe("b", trace))]));
        Scenes.SceneLoaded.Add(scene => trace.Add($"loaded:{scene}"));
        Scenes.SceneUnloaded.Add(scene => trace.Add($"unloaded:{scene}"));
    }

    [Fact]
    public void AHeldLoadWaitsAtReadyAndThenReplacesTheOldScene()
    {
        var load = Scenes.LoadAsync("Town", LoadMode.Single)!;
        load.AllowActivation = false;
        // Stops game time, to show that loading goes on without it.
        Clock.TimeScale = 0;
        Run(1);
        Assert.Equal((SceneOperation.Ready, false), (load.Progress, load.IsDone));
        Assert.Empty(trace);

        load.AllowActivation = true;
        RunUntil(() => load.IsDone);
        // The old scene goes before the new one's hooks run, and the loaded signal comes after
        // their start. Take(8) leaves out whatever later frames add.
        Assert.Equal(
            "unloaded:Base a.created b.created a.enabled b.enabled a.start b.start loaded:Town",
            string.Join(' ', trace.Take(8)));
        Assert.Equal("Town", Scenes.Active.Name);
        Assert.Null(Scenes.FindNamed("Manager"));
    }

    [Fact]
    public void AnUnloadTakesWhatWasSpawnedIntoTheSceneButNotWhatIsKept()
    {
        var load = Scenes.LoadAsync("Town", LoadMode.Additive)!;
        RunUntil(() => load.IsDone);
        var town = Scenes.Loaded[1];
        // Objects spawned from here on belong to Town, which is why Litter goes with it. Base
        // becomes active again once Town is unloaded.
        Assert.True(Scenes.SetActive(town));
        var (litter, kept) = (new SceneObject("Litter").Spawn(), new SceneObject("Kept").Spawn());
        kept.KeepAcrossScenes();

        var unload = Scenes.UnloadAsync(town)!;
        RunUntil(() => unload.IsDone);

        Assert.Equal((false, true), (litter.Exists(), kept.Exists()));
        Assert.Equal("Base", Scenes.Active.Name);
        Assert.False(Scenes.SetActive(town));
    }

    [Fact]
    public void LeavingASceneLetsGoOfAllThatItsObjectsHeld()
    {
        Scenes.Register(new("Busy", () =>
        [
            new("Walker", new Probe("walker", trace)
            {
                Then = hook =>
                {
                    if (hook != "start")
                        return;

                    var walker = Scenes.FindNamed("Walker")!;
                    walker.Require<Probe>().StartRoutine(Forever());
                    walker.Transform.TweenX(5, 1).Loop();
                    new SceneObject("Hand").Spawn().Transform.SetParent(walker.Transform);
                },
            }),
        ]));
        // The constructor passed Base to LoadNow without registering it, and LoadAsync finds
        // scenes by name.
        Scenes.Register(new("Base", () => [new("Manager")]));
        RunFrames();
        var before = World.Current.Census();

        Load("Busy");
        var busy = World.Current.Census().Where((entry, i) => entry.Count > before[i].Count).Select(entry => entry.What);
        // Proves that Busy really held something of each kind; otherwise an unchanged census after
        // leaving would mean nothing.
        Assert.Equal(["objects", "components", "hooked", "routines", "tweens"], busy);

        Load("Base");
        Assert.Equal(before, World.Current.Census());

        void Load(string scene)
        {
            var load = Scenes.LoadAsync(scene, LoadMode.Single)!;
            RunUntil(() => load.IsDone);
            // Extra frames let work that waits for a frame, such as destruction, finish before the
            // census.
            RunFrames(2);
        }

        // Never ends by itself, so only leaving the scene can stop the routine.
        static Steps Forever()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void ImpossibleRequestsAreRefusedAndABrokenSceneChangesNothing()
    {
        Assert.Null(Scenes.LoadAsync("Atlantis", LoadMode.Additive));
        // Base is the only scene loaded, so it can't be unloaded.
        Assert.Null(Scenes.UnloadAsync(Scenes.Active));

        Scenes.Register(new("Broken", () => throw new InvalidOperationException()));
        var load = Scenes.LoadAsync("Broken", LoadMode.Single)!;
        // A failed load still ends as done: its exception is logged and Base stays loaded.
        RunUntil(() => load.IsDone);

        Assert.Single(TakeExceptions());
        Assert.Equal("Base", Assert.Single(Scenes.Loaded).Name);

        Scenes.Register(new("Misspelt", () => throw new ContentException("Data/cars.json", "a brace is missing")));
        Scenes.LoadAsync("Misspelt", LoadMode.Single);
        // Unlike other exceptions, a ContentException is not just logged but reaches the caller
        // that runs the frames.
        Assert.Throws<ContentException>(() => RunFrames());
    }
}
