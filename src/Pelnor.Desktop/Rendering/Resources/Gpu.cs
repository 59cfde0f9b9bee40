using Silk.NET.OpenGL;
using Texture = Pelnor.Engine.Texture;

namespace Pelnor.Desktop;

/// <summary>
/// What the passes share: the context, the copies of meshes and textures, and the count of what is drawn.
/// </summary>
internal sealed class Gpu(GL gl) : IDisposable
{
    private const float FineAnisotropy = 8;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, mesh));

    /// <summary>A software rasteriser offers it too, but takes eight times as long over a frame with it.</summary>
    private readonly bool hasAnisotropy =
        gl.IsExtensionPresent("EXT_texture_filter_anisotropic") && !DeviceProbe.IsSoftware(gl);

    private (int DrawCalls, int Triangles) drawn;

    public GL Gl => gl;

    public GpuCache<Texture, GpuTexture> Textures { get; } = new(texture => new GpuTexture(gl, texture));

    /// <summary>
    /// The engine's clip space has depth from 0 to 1, and OpenGL's from -1 to 1. Nothing else differs.
    /// </summary>
    public static Matrix4x4 ToGlClip(in Matrix4x4 toClip) =>
        toClip * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public void Bind(Texture texture)
    {
        bool fine = Graphics.Quality.FineTextures;
        Textures[texture].Bind(new TextureFilter(fine, !hasAnisotropy ? 0 : fine ? FineAnisotropy : 1));
    }

    public unsafe void Draw(Mesh mesh, int section)
    {
        var (start, count) = mesh.Section(section);
        meshes[mesh].Bind();
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        Count(count);
    }

    /// <summary>Draws a run of the bound vertices, three to a triangle.</summary>
    public void Draw(int start, int count)
    {
        gl.DrawArrays(PrimitiveType.Triangles, start, (uint)count);
        Count(count);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    public void Clear(ClearBufferMask what, Color color = default)
    {
        gl.DepthMask(true);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(what);
    }

    public void EndFrame()
    {
        Graphics.LastFrame = drawn;
        drawn = default;
        meshes.EndFrame();
        Textures.EndFrame();
        Graphics.GpuCopies = (meshes.Count, Textures.Count);
    }

    public void Dispose()
    {
        meshes.Dispose();
        Textures.Dispose();
    }

    private void Count(int corners) => drawn = (drawn.DrawCalls + 1, drawn.Triangles + corners / 3);
}
