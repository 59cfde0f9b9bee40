/*
 * Turns the world's cameras and interface into one finished frame per call to Draw. New thumbnails
 * and cameras with a target go first, because what is drawn later may show their textures; then
 * the main camera and those after it fill the window, and the overlay goes on top. With smoothing
 * on, cameras draw into a multisampled buffer that Resolve blends into the texture's own. The
 * visible list is shared and refilled for each picture, so one picture must be drawn before the
 * next is collected.
 */
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>
/// Draws the running world with OpenGL 3.3: pictures for textures first, then the screen, then the interface.
/// </summary>
internal sealed class Renderer : IDisposable
{
    private const ClearBufferMask ColorAndDepth = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;

    /// <summary>Samples to a pixel where edges are smoothed; every driver offers this many.</summary>
    private const int Samples = 4;

    private readonly Gpu gpu;
    private readonly MeshPass meshes;
    private readonly CanvasPass canvas;
    private readonly FrameBuffer window;
    /// <summary>
    /// Keyed by the texture each buffer is blended into, and made at that texture's size on first
    /// use.
    /// </summary>
    private readonly GpuCache<RenderTexture, FrameBuffer> multisampled;
    private readonly DrawList visible = new();
    /// <summary>
    /// Null while the shadow resolution is 0 or nothing has been drawn with shadows yet.
    /// </summary>
    private ShadowPass? shadows;
    private RenderTexture? smoothScreen;

    public Renderer(GL gl)
    {
        gpu = new Gpu(gl);
        meshes = new MeshPass(gpu);
        canvas = new CanvasPass(gpu);
        window = FrameBuffer.ForWindow(gl);
        multisampled = new(target => FrameBuffer.Multisampled(gl, target.Width, target.Height, Samples));
    }

    public void Draw()
    {
        DrawNewThumbnails(UI.Overlay);
        foreach (var panel in UI.WorldPanels)
            DrawNewThumbnails(panel.Mesh);

        foreach (var camera in Graphics.Cameras)
        {
            if (camera.Target is { } target)
                DrawIntoTexture(camera, target);
        }

        DrawScreen();
        canvas.DrawOverlay(UI.Overlay);
        // The caches count frames to find what has gone unused, so this comes once, after the
        // frame's last use of them.
        multisampled.EndFrame();
        gpu.EndFrame();
    }

    public void Dispose()
    {
        shadows?.Dispose();
        multisampled.Dispose();
        canvas.Dispose();
        meshes.Dispose();
        gpu.Dispose();
    }

    private void DrawNewThumbnails(CanvasMesh shown)
    {
        foreach (var batch in shown.Batches)
        {
            // Being in the texture cache is the mark of a finished thumbnail: Resolve puts it
            // there, and once it has been freed it is drawn afresh.
            if (batch.Texture is not Thumbnail thumbnail || gpu.Textures.Holds(thumbnail))
                continue;

            var view = thumbnail.Compose(visible);
            multisampled[thumbnail].Bind();
            gpu.Clear(ColorAndDepth);
            meshes.Draw(visible, view, thumbnail.Lighting, sky: []);
            Resolve(thumbnail);
            // The finished picture is in the texture now, so the multisampled buffer need not be
            // kept.
            multisampled.Free(thumbnail);
        }
    }

    private void DrawIntoTexture(Camera camera, RenderTexture target)
    {
        bool smooth = Graphics.Quality.AntiAliased;
        Draw(camera, smooth ? multisampled[target] : gpu.Textures[target].FrameBuffer);
        if (smooth)
            Resolve(target);
    }

    /// <summary>The main camera hides those before it, and alone has a shadow map.</summary>
    private void DrawScreen()
    {
        // Comes before SmoothScreen, which compares its picture with this size.
        window.Size = (Screen.Width, Screen.Height);
        var main = Graphics.MainCamera;
        if (main == null)
        {
            window.Bind();
            gpu.Clear(ColorAndDepth, Color.Black);
            return;
        }

        var smooth = SmoothScreen();
        var buffer = smooth == null ? window : multisampled[smooth];
        // With main second of three, the second and third are considered and the first is skipped.
        foreach (var camera in Graphics.Cameras[Graphics.Cameras.IndexOf(main)..])
        {
            if (camera.Target == null)
                Draw(camera, buffer, withShadows: camera == main);
        }

        // Samples can only be blended into a picture of the same format, which the window's may not be.
        if (smooth != null)
            Resolve(smooth).CopyTo(window, ClearBufferMask.ColorBufferBit);
    }

    private void Draw(Camera camera, FrameBuffer buffer, bool withShadows = false)
    {
        var (view, lighting) = (camera.View, camera.Lighting ?? Graphics.Lighting);
        visible.Collect(view);
        var shadowArea = withShadows ? DrawShadows(view, lighting) : null;

        // Drawing shadows binds other frame buffers, so the target is bound only afterwards.
        buffer.Bind();
        // Keep leaves the colours of the camera before, but depth is cleared, so that this one
        // draws over them.
        gpu.Clear(camera.Clear == ClearMode.Keep ? ClearBufferMask.DepthBufferBit : ColorAndDepth, camera.Background);
        meshes.Draw(visible, view, lighting, camera.Clear == ClearMode.Sky ? lighting.Sky : [], shadowArea);
        foreach (var panel in UI.WorldPanels)
        {
            if (view.Mask.Contains(panel.Layer))
                canvas.DrawInWorld(panel, view);
        }
    }

    private ShadowArea? DrawShadows(in View view, Lighting lighting)
    {
        int resolution = Graphics.Quality.ShadowResolution;
        // No pass counts as resolution 0: going from 0 to 2048 makes one, 2048 to 1024 replaces
        // it, and a change to 0 leaves none.
        if ((shadows?.Resolution ?? 0) != resolution)
        {
            shadows?.Dispose();
            shadows = resolution > 0 ? new ShadowPass(gpu, meshes, resolution) : null;
        }

        shadows?.Draw(view, lighting);
        return shadows?.Area;
    }

    /// <summary>The picture that stands in for the window while edges are smoothed.</summary>
    private RenderTexture? SmoothScreen()
    {
        bool wanted = Graphics.Quality.AntiAliased;
        if (smoothScreen != null && (!wanted || (smoothScreen.Width, smoothScreen.Height) != window.Size))
        {
            // Dragging the window's edge would otherwise pile up a large buffer for every size on the way.
            multisampled.Free(smoothScreen);
            gpu.Textures.Free(smoothScreen);
            smoothScreen = null;
        }

        return wanted ? smoothScreen ??= new RenderTexture(Screen.Width, Screen.Height) : null;
    }

    /// <summary>
    /// Blends colour alone; both buffers take their size from the target, as the copy requires.
    /// </summary>
    private FrameBuffer Resolve(RenderTexture target)
    {
        var resolved = gpu.Textures[target].FrameBuffer;
        multisampled[target].CopyTo(resolved, ClearBufferMask.ColorBufferBit);
        return resolved;
    }
}
