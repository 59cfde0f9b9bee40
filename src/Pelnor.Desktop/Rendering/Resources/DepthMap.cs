/*
 * Allocates a depth texture together with the frame buffer that fills it, so that one object
 * serves both for drawing depths and for comparing against them in a shader.
 */
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>A square texture of depths that answers "is this point in front?", blended between its texels.</summary>
internal sealed class DepthMap : IDisposable
{
    private readonly GL gl;

    public unsafe DepthMap(GL gl, int side)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Null gives room without contents, so the map must be cleared or copied into before it is
        // read.
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)side, (uint)side, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedShort, null);

        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        // A read now compares: against a stored 0.5, a reference of 0.4 gives 1 and 0.6 gives 0.
        Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        Set(TextureParameterName.TextureCompareFunc, GLEnum.Lequal);
        Buffer = FrameBuffer.ForDepth(gl, Texture, side);
    }

    public uint Texture { get; }

    public FrameBuffer Buffer { get; }

    public void Dispose()
    {
        // The frame buffer does not own the texture, so each is freed here.
        Buffer.Dispose();
        gl.DeleteTexture(Texture);
    }

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
