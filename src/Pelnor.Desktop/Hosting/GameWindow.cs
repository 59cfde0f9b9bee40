/*
 * Opening the window starts SDL's video, asks for a core OpenGL 3.3 context, creates window and
 * context, and loads the GL functions through SDL, in that order. If the display, the window or
 * the context fails, a LaunchException carries the reason to the user. Other code draws through Gl
 * and shows the frame with Present. The text and cursor properties remember their last value and
 * call SDL when it changes.
 */
using Pelnor.Content;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Pelnor.Desktop;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int IconSide = 128;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;

    public GameWindow(int width, int height, bool fullscreen)
    {
        StartVideo();
        // SDL uses these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        handle = SDL_CreateWindow(Game.Title, width, height, flags);
        context = handle == null ? null : SDL_GL_CreateContext(handle);
        // A failed window leaves the context null too, so one test covers both failures.
        if (context == null)
            throw new LaunchException($"A window with OpenGL 3.3 cannot be opened. {SDL_GetError()}");

        // Looking up GL functions relies on a current context, which SDL_GL_CreateContext has just
        // made.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public bool IsMinimised => SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels in one of the units in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Whether presenting waits for the display's refresh.</summary>
    public bool WaitsForDisplay
    {
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    public bool AcceptsText
    {
        get;
        set
        {
            // SDL is called on a change, so the same value can be set repeatedly. The property
            // starts false, as SDL starts without text input.
            if (value != field)
                _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);

            field = value;
        }
    }

    /// <summary>
    /// Starts true to match SDL's visible cursor, so that the first false does hide it.
    /// </summary>
    public bool CursorVisible
    {
        get;
        set
        {
            if (value != field)
                _ = value ? SDL_ShowCursor() : SDL_HideCursor();

            field = value;
        }
    } = true;

    public bool CursorLocked
    {
        get;
        set
        {
            if (value != field)
                _ = SDL_SetWindowRelativeMouseMode(handle, value);

            field = value;
        }
    }

    public void Present() => SDL_GL_SwapWindow(handle);

    public void SetIcon(string svgText)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText)!;
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The width alone sets the scale: a picture 512 wide is drawn at 128 / 512 = 0.25.
        canvas.Scale(IconSide / picture.CullRect.Width);
        canvas.DrawPicture(picture);

        // The surface borrows the bitmap's pixels, so it must be destroyed before the bitmap is.
        // ABGR8888 names a packed value, whose bytes lie in memory as R, G, B, A on a
        // little-endian machine.
        var surface = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Game.Title, (string?)null, Game.Identifier);
        // Otherwise SDL would also report a touch as mouse events, and EventPump would post it
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself, SDL falls back on drivers that show nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            bool hasX11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            if (!hasX11 && !hasWayland)
                throw new LaunchException("There is no display to open a window on.");

            // Wayland is tried first when it is offered, with X11 as the fallback. The hint must
            // be set before SDL_Init picks a driver.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"The display cannot be opened. {SDL_GetError()}");
    }
}
