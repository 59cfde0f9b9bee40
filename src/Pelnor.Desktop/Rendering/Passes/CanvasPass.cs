/*
 * Canvas meshes are drawn either flat over the screen or as panels standing in the world.
 * DrawOverlay and DrawInWorld set the depth state and choose the matrix, then share Draw, which
 * uploads the vertices, sets the remaining state and draws the batches in order. Depth, culling
 * and blending stay as set here, so a later pass has to set its own.
 */
using Silk.NET.OpenGL;

namespace Pelnor.Desktop;

/// <summary>Draws the triangles of a canvas.</summary>
internal sealed unsafe class CanvasPass : IDisposable
{
    private readonly GL gl;
    private readonly Gpu gpu;
    private readonly ShaderProgram shader;
    private readonly int toClipUniform;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;

    public CanvasPass(Gpu gpu)
    {
        this.gpu = gpu;
        gl = gpu.Gl;
        shader = new ShaderProgram(gl, "canvas");
        toClipUniform = shader.Uniform("toClip");

        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        VertexLayout.Describe<CanvasVertex>(gl, floats: [2, 2], bytes: [4]);
    }

    public void DrawOverlay(CanvasMesh mesh)
    {
        gl.Disable(EnableCap.DepthTest);
        // Canvas units are pixels from the bottom left: on a 1280x720 screen (0, 0) goes to (-1,
        // -1) in clip space and (640, 360) to (0, 0).
        Draw(mesh, Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1));
    }

    /// <summary>Whatever stands in front of a panel hides it.</summary>
    public void DrawInWorld(in WorldPanel panel, in View view)
    {
        gl.Enable(EnableCap.DepthTest);
        // A blended panel that wrote depth would hide things drawn later behind it.
        gl.DepthMask(false);
        Draw(panel.Mesh, Gpu.ToGlClip(panel.LocalToWorld * view.WorldToClip));
    }

    public void Dispose()
    {
        shader.Dispose();
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteVertexArray(vertexArray);
    }

    private void Draw(CanvasMesh mesh, Matrix4x4 toClip)
    {
        if (mesh.Vertices.IsEmpty)
            return;

        shader.Use();
        // No transpose is asked for: Matrix4x4 stores a row-vector matrix by rows, and GL reads
        // the same numbers by columns as the column-vector form.
        gl.UniformMatrix4(toClipUniform, 1, false, (float*)&toClip);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StreamDraw);
        // MeshPass can leave culling and the depth offset switched on, which would drop or shift
        // canvas triangles.
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        foreach (var batch in mesh.Batches)
        {
            Clip(batch.Clip);
            gpu.Bind(batch.Texture);
            gpu.Draw(batch.Start, batch.Count);
        }

        Clip(null);
    }

    private void Clip(Rect? clip)
    {
        if (clip is not { } area)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }

        var corner = Vector2.Round(area.Min);
        // Without the Max, an area whose far corner lies below its near one would give a negative
        // size, which a uint cannot hold.
        var size = Vector2.Max(Vector2.Round(area.Max) - corner, Vector2.Zero);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
    }
}
