/*
 * Owns the services of a running game and fixes the order in which they work. The constructor
 * registers the world as Current, a host then calls RunFrame repeatedly, and Dispose makes room
 * for another world. Within a frame the clock moves first, then input, physics, game hooks,
 * delayed calls, routines and tweens, and layout and sound come last.
 */
namespace Pelnor.Engine;

/// <summary>One running game: its services and the frame that advances them. A host feeds it time and input.</summary>
public sealed class World : IDisposable
{
    private static World? current;

    public World(WorldOptions options)
    {
        // Current is static, so a second world would take over the services that code finds
        // through it.
        if (current != null)
            throw new InvalidOperationException("Dispose the running world before creating another.");

        App = new Application(options);
        Log = new Logger(options.LogFile);
        Settings = new SettingsStore(Path.Combine(options.DataFolder, SettingsStore.FileName), Log);
        Clock = new GameClock(options.Calendar);
        Seed = options.Seed;
        Random = new RandomSource(options.Seed);
        Device = options.Device;
        Screen = new Display { Width = options.ScreenWidth, Height = options.ScreenHeight };
        // Set last, so a constructor that throws leaves no half-made world behind. Until then
        // Current throws, also for the services being built above.
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public Application App { get; }

    /// <summary>What the game's chances start from; one seed gives one run.</summary>
    public int Seed { get; }

    public Logger Log { get; }

    public SettingsStore Settings { get; }

    public GameClock Clock { get; }

    public RandomSource Random { get; }

    public DeviceInfo Device { get; }

    public Display Screen { get; }

    public SceneManager Scenes { get; } = new();

    public ResourceLibrary Resources { get; } = new();

    public TweenSystem Tweens { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public InputState Input { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public GraphicsSystem Graphics { get; } = new();

    public UiSystem UI { get; } = new();

    public AudioMixer Audio { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal DelayedCalls DelayedCalls { get; } = new();

    /// <summary>
    /// How many of each thing the engine holds now. Whatever grows each time a scene is left and entered again is
    /// kept alive by something that should have let it go.
    /// </summary>
    public IReadOnlyList<(string What, int Count)> Census()
    {
        // Several rows are sums: "canvases" also counts key fingers, and one that was switched off
        // stays in the count until the next KeyRouter.Update.
        var (objects, components) = Scenes.CountObjects();
        var (meshes, textures) = Graphics.GpuCopies;
        return
        [
            ("objects", objects),
            ("components", components),
            ("hooked", Lifecycle.Count),
            ("routines", Routines.Count),
            ("delayed", DelayedCalls.Count),
            ("tweens", Tweens.Count),
            ("bodies", Physics.BodyCount),
            ("sounds", Audio.Sources.Count + Audio.Listeners.Count + Audio.FilteredObjects),
            ("renderers", Graphics.Renderers.Count),
            ("cameras", Graphics.CameraCount + Graphics.Lightings.Count + Graphics.LiveEffects.Count),
            ("canvases", UI.CanvasCount + UI.WorldPanels.Count + UI.Keys.Count),
            ("listeners", Scenes.SceneLoaded.Count + Scenes.SceneUnloaded.Count),
            ("gpu-meshes", meshes),
            ("gpu-textures", textures),
        ];
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the previous one.</summary>
    public void RunFrame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Scenes.AdvanceOperations();
        MainThread.Drain();

        Input.BeginFrame();
        // Points are tested against the layout made at the end of the previous frame, which is
        // what the player last saw. Handlers run here, ahead of physics and the frame hooks.
        UI.DispatchInput();

        StepPhysics();

        Lifecycle.RunFrameHooks();
        DelayedCalls.RunDue();
        Routines.ResumeDue();
        Tweens.Advance();
        Lifecycle.RunAnimators();

        Lifecycle.RunLateFrameHooks();
        Routines.ResumeAtEndOfFrame();
        // Comes after the late hooks and end-of-frame routines, so objects doomed during the frame
        // last through them, and before the layout, which need not place them.
        Lifecycle.DestroyDoomed();

        // Follows the tweens and late hooks, so that sizes and positions they set are arranged in
        // this frame.
        UI.UpdateLayout();
        Audio.EndFrame();
    }

    /// <summary>Quits: tells every component, then destroys every object.</summary>
    public void Dispose()
    {
        // A second call does nothing, and a world that is not the current one cannot shut down its
        // successor.
        if (current != this)
            return;

        // Scenes go first, while Current, physics and the log still exist for components that use
        // them as they quit.
        Scenes.Shutdown();
        Physics.Dispose();
        Log.Dispose();
        current = null;
    }

    private void StepPhysics()
    {
        Physics.BeginSteps();
        // The clock decides how many steps fit, so a frame may have none or several, and the step
        // hooks run once before each.
        while (Clock.BeginPhysicsStep())
        {
            Lifecycle.RunPhysicsStepHooks();
            Physics.Step(Clock.DeltaTime);
        }

        // Runs even in a frame without a step, passing on the clock's current fraction.
        Physics.EndSteps(Clock.StepFraction);
    }
}
