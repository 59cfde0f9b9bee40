/*
 * Keeps one OpenGL texture for each engine texture, along with the version it was last uploaded
 * at. Bind looks the texture up, makes a handle if there is none, and calls Upload only when the
 * version differs. Entries stay until Dispose deletes their handles.
 */
using Silk.NET.OpenGL;
using Texture = Pelnor.Engine.Texture;

namespace Pelnor.Desktop;

/// <summary>The graphics card's copies of the engine's textures.</summary>
internal sealed class TextureCache(GL gl) : IDisposable
{
    private readonly Dictionary<Texture, (uint Handle, int Version)> copies = [];

    /// <summary>Binds a texture to the active unit, uploading it first if it is new or has changed.</summary>
    public void Bind(Texture texture)
    {
        bool known = copies.TryGetValue(texture, out var copy);
        uint handle = known ? copy.Handle : gl.GenTexture();
        // Upload works on whatever is bound, so binding comes before the version is checked.
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (known && copy.Version == texture.Version)
            return;

        Upload(texture);
        copies[texture] = (handle, texture.Version);
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            gl.DeleteTexture(copy.Handle);
    }

    private void Upload(Texture texture)
    {
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        // A mipmap filter needs the smaller levels to exist, so this choice must agree with the
        // generation below.
        Set(TextureParameterName.TextureMinFilter, texture.Mipmapped ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        // The levels are made from the picture just uploaded, so each upload has to make them
        // again.
        if (texture.Mipmapped)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
