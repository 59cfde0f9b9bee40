using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>Draws a world with OpenGL 3.3.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly GL gl;
    private readonly TextureCache textures;
    private readonly CanvasPass canvas;

    public Renderer(GL gl)
    {
        this.gl = gl;
        textures = new TextureCache(gl);
        canvas = new CanvasPass(gl, textures);
    }

    public void Draw(World world)
    {
        var screen = world.Screen;
        gl.Viewport(0, 0, (uint)screen.Width, (uint)screen.Height);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        canvas.Draw(world.UI.Overlay, Matrix4x4.CreateOrthographicOffCenter(0, screen.Width, 0, screen.Height, -1, 1));
    }

    public void Dispose()
    {
        canvas.Dispose();
        textures.Dispose();
    }
}
