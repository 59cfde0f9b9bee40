/*
 * Wraps an OpenGL frame buffer, either the window's or one made here around a texture or storage
 * of its own. The factory methods rely on the constructor leaving the new buffer bound, since
 * attachments go to whichever is bound. Bind directs drawing into the buffer, and CopyTo moves or
 * blends pixels into another. Renderbuffers are freed with the object, while attached textures
 * stay with whoever made them.
 */
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>Something to draw into.</summary>
internal sealed class FrameBuffer : IDisposable
{
    /// <summary>
    /// This target binds for drawing and reading at once.
    /// </summary>
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly GL gl;
    private readonly uint handle;
    private readonly List<uint> storage = [];

    private FrameBuffer(GL gl, uint handle, int width, int height)
    {
        this.gl = gl;
        this.handle = handle;
        Size = (width, height);
        gl.BindFramebuffer(Both, handle);
    }

    /// <summary>
    /// Sets the viewport and the copied area; changing it does not resize any storage.
    /// </summary>
    public (int Width, int Height) Size { get; set; }

    /// <summary>The window's own. Keep its size up to date.</summary>
    public static FrameBuffer ForWindow(GL gl) => new(gl, 0, 1, 1);

    /// <summary>Draws into a texture, with a depth buffer of its own.</summary>
    public static FrameBuffer ForColor(GL gl, uint texture, int width, int height)
    {
        var buffer = new FrameBuffer(gl, gl.GenFramebuffer(), width, height);
        gl.FramebufferTexture2D(Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        buffer.AddStorage(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples: 0);
        return buffer;
    }

    /// <summary>Draws nothing but depth, into a texture.</summary>
    public static FrameBuffer ForDepth(GL gl, uint texture, int side)
    {
        var buffer = new FrameBuffer(gl, gl.GenFramebuffer(), side, side);
        gl.FramebufferTexture2D(Both, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        // With no colour attached, OpenGL 3.3 would otherwise call the buffer incomplete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return buffer;
    }

    /// <summary>With several samples to a pixel, which <see cref="CopyTo"/> blends.</summary>
    public static FrameBuffer Multisampled(GL gl, int width, int height, int samples)
    {
        var buffer = new FrameBuffer(gl, gl.GenFramebuffer(), width, height);
        buffer.AddStorage(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        buffer.AddStorage(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        return buffer;
    }

    public void Bind()
    {
        gl.BindFramebuffer(Both, handle);
        // The viewport is not part of a frame buffer's state, so it must be set with each binding.
        gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
    }

    /// <summary>Copies into one of the same size, and leaves that one bound.</summary>
    public void CopyTo(FrameBuffer other, ClearBufferMask what)
    {
        var (width, height) = Size;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.handle);
        // Depth can be copied only with Nearest, and blending samples needs rectangles of equal
        // size; the samples are combined all the same.
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, what, BlitFramebufferFilter.Nearest);
        other.Bind();
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(handle);
        storage.ForEach(gl.DeleteRenderbuffer);
    }

    private void AddStorage(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;

        storage.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(Target, storage[^1]);
        // Zero samples gives plain storage, with one value to a pixel. Size is needed here, and
        // the constructor has set it.
        gl.RenderbufferStorageMultisample(Target, (uint)samples, format, (uint)Size.Width, (uint)Size.Height);
        gl.FramebufferRenderbuffer(Both, attachment, Target, storage[^1]);
    }
}
