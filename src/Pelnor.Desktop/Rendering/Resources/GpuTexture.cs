using Silk.NET.OpenGL;
using Texture = Pelnor.Engine.Texture;

namespace Pelnor.Desktop;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed class GpuTexture(GL gl, Texture source) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private int? uploadedVersion;
    private TextureFilter? appliedFilter;
    private FrameBuffer? frameBuffer;

    /// <summary>Lets a camera draw into this texture.</summary>
    public FrameBuffer FrameBuffer
    {
        get
        {
            Bind(default);
            return frameBuffer ??= FrameBuffer.ForColor(gl, handle, source.Width, source.Height);
        }
    }

    /// <summary>Binds it to the active unit, uploading it first if it is new or has changed.</summary>
    public void Bind(TextureFilter filter)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (uploadedVersion != source.Version)
            Upload();
        if (source.Mipmapped && appliedFilter != filter)
            Apply(filter);
    }

    public void Dispose()
    {
        frameBuffer?.Dispose();
        gl.DeleteTexture(handle);
    }

    private unsafe void Upload()
    {
        var (firstRow, endRow) = source.TakeChangedRows();
        bool hasRoom = uploadedVersion != null && source.Pixels.Length > 0;
        uploadedVersion = source.Version;

        // A render texture has no pixels here, and so passes null: room without contents.
        fixed (byte* pixels = source.Pixels)
        {
            if (hasRoom)
            {
                gl.TexSubImage2D(
                    TextureTarget.Texture2D, 0, 0, firstRow, (uint)source.Width, (uint)(endRow - firstRow),
                    PixelFormat.Rgba, PixelType.UnsignedByte, pixels + firstRow * source.Width * sizeof(uint));
            }
            else
            {
                gl.TexImage2D(
                    TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)source.Width, (uint)source.Height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
        }

        var wrap = source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        appliedFilter = null;
        if (source.Mipmapped)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void Apply(TextureFilter filter)
    {
        appliedFilter = filter;
        Set(
            TextureParameterName.TextureMinFilter,
            filter.BlendsMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest);
        if (filter.Anisotropy > 0)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, filter.Anisotropy);
    }

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}

/// <summary>How a mipmapped texture is read.</summary>
/// <param name="BlendsMipmaps">Hides the step from one mipmap to the next, for twice the reads.</param>
/// <param name="Anisotropy">The most samples along a slant; 0 where the driver cannot.</param>
internal readonly record struct TextureFilter(bool BlendsMipmaps, float Anisotropy);
