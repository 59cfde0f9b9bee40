/*
 * Canvas meshes are drawn batch by batch, each batch with its own texture and clip area. The
 * constructor records the vertex format once in a vertex array; Draw uploads the vertices afresh
 * and goes through the batches in their order. The caller supplies the matrix and remains the
 * owner of the texture cache.
 */
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>Draws the triangles of a canvas.</summary>
internal sealed unsafe class CanvasPass : IDisposable
{
    private readonly GL gl;
    private readonly TextureCache textures;
    private readonly ShaderProgram shader;
    private readonly int toClipUniform;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;

    public CanvasPass(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        shader = new ShaderProgram(gl, "canvas");
        toClipUniform = shader.Uniform("toClip");

        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The pointers refer to the buffer bound at this moment, so the binds must come first. Two
        // floats take bytes 0 to 7, two more take 8 to 15, and four single bytes take 16 to 19;
        // CanvasVertex must keep to that layout.
        Attribute(0, 2, VertexAttribPointerType.Float, offset: 0);
        Attribute(1, 2, VertexAttribPointerType.Float, offset: 8);
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, offset: 16);
    }

    public void Draw(CanvasMesh mesh, Matrix4x4 toClip)
    {
        if (mesh.Vertices.IsEmpty)
            return;

        shader.Use();
        gl.UniformMatrix4(toClipUniform, 1, false, (float*)&toClip);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        foreach (var batch in mesh.Batches)
        {
            Clip(batch.Clip);
            textures.Bind(batch.Texture);
            gl.DrawArrays(PrimitiveType.Triangles, batch.Start, (uint)batch.Count);
        }

        // A scissor test left on would also cut later drawing and clearing.
        Clip(null);
    }

    public void Dispose()
    {
        shader.Dispose();
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteVertexArray(vertexArray);
    }

    private void Attribute(uint index, int size, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, type, normalized: true, (uint)sizeof(CanvasVertex), (void*)offset);
    }

    private void Clip(Rect? clip)
    {
        if (clip is not { } area)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }

        var corner = Vector2.Round(area.Min);
        // The edges are rounded, not the size, so areas that share an edge still meet: 10.4 to
        // 50.7 becomes 10 to 51, which is 41 wide. An inverted area shrinks to size zero and shows
        // nothing.
        var size = Vector2.Max(Vector2.Round(area.Max) - corner, Vector2.Zero);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
    }
}
