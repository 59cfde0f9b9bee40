/*
 * Holds a mesh's vertices and indices in two buffers, tied together by a vertex array that the
 * constructor sets up once. Bind must come before an indexed draw, and sends the data again only
 * when the source's version differs from the one last uploaded.
 */
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>The graphics card's copy of a mesh.</summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly Mesh source;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private int? uploadedVersion;

    public GpuMesh(GL gl, Mesh source)
    {
        this.gl = gl;
        this.source = source;
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        // Gives locations 0 to 5: 32 bytes of floats, then 8 single bytes, which must match the
        // layout of Vertex.
        VertexLayout.Describe<Vertex>(gl, floats: [3, 3, 2], bytes: [4, 3, 1]);
    }

    /// <summary>Binds it, uploading it first if it is new or has changed.</summary>
    public void Bind()
    {
        gl.BindVertexArray(vertexArray);
        if (uploadedVersion == source.Version)
            return;

        // A mesh that has changed once may well change again, so the driver gets a different hint.
        var usage = uploadedVersion == null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        uploadedVersion = source.Version;
        // The vertex array brings back the index buffer, but not this binding.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, source.Vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, source.Indices, usage);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
