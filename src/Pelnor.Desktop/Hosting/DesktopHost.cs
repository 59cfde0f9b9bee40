using Pelnor.Content;

namespace Pelnor.Desktop;

/// <summary>Runs a world in a window: the same frame as the headless host, and then draws it.</summary>
public sealed class DesktopHost : IHost
{
    /// <summary>Keeps a window that no display paces from spinning.</summary>
    private const int HighestFrameRate = 240;

    private const int MinimisedFrameRate = 15;

    private readonly GameWindow window;
    private readonly EventPump events;
    private readonly Renderer renderer;

    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(WorldOptions options, bool fullscreen = false)
    {
        window = new GameWindow(options.ScreenWidth, options.ScreenHeight, fullscreen) { WaitsForDisplay = false };
        var (width, height) = window.PixelSize;
        var device = DeviceProbe.Describe(window.Gl);
        World = new World(options with { Device = device, ScreenWidth = width, ScreenHeight = height });
        events = new EventPump(window, World);
        renderer = new Renderer(window.Gl);
    }

    public World World { get; }

    /// <summary>Plays in real time, with sound.</summary>
    public void RunUntilClosed()
    {
        window.WaitsForDisplay = true;
        RunFrame(0);
        window.SetIcon(ContentFiles.ReadText(Game.IconFile));

        using var speakers = AudioDevice.Open(World);
        var pacer = new FramePacer();
        while (!events.CloseRequested)
            RunFrame(pacer.NextFrame(FrameRateLimit()));
    }

    public void RunFrame(float realSeconds)
    {
        Simulate(realSeconds);
        Show();
    }

    /// <summary>Draws the present frame and puts it on the screen.</summary>
    public void Show()
    {
        if (window.IsMinimised)
            return;

        Draw();
        window.Present();
    }

    /// <summary>A frame without its picture.</summary>
    public void Simulate(float realSeconds)
    {
        events.Poll();
        World.RunFrame(realSeconds);
        window.AcceptsText = World.UI.WantsText;
        (window.CursorVisible, window.CursorLocked) = (World.App.CursorVisible, World.App.CursorLocked);
    }

    /// <summary>Draws the present frame and saves it as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Draw();
        Screenshot.Save(window.Gl, World.Screen, path);
    }

    public void Dispose()
    {
        World.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    private int FrameRateLimit() =>
        window.IsMinimised ? MinimisedFrameRate
        : World.App.TargetFrameRate > 0 ? World.App.TargetFrameRate
        : HighestFrameRate;

    private void Draw()
    {
        World.UI.BuildMeshes();
        renderer.Draw();
    }
}
