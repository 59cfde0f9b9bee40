using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <param name="Color">A packed colour with straight alpha, which tints the texture.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct CanvasVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of vertices that is drawn in one call.</summary>
/// <param name="Clip">Screen pixels outside of which nothing is drawn; none on world-space panels.</param>
public record struct CanvasBatch(Texture Texture, Rect? Clip, int Start, int Count);

/// <summary>The flat triangles of a canvas, back to front. The screen's are in pixels from the bottom left.</summary>
public sealed class CanvasMesh
{
    private readonly List<CanvasVertex> vertices = [];
    private readonly List<CanvasBatch> batches = [];

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    /// <summary>Adds triangles, three vertices each.</summary>
    public void Add(Texture texture, Rect? clip, params ReadOnlySpan<CanvasVertex> triangles)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture || batches[^1].Clip != clip)
            batches.Add(new CanvasBatch(texture, clip, vertices.Count, 0));

        vertices.AddRange(triangles);
        CollectionsMarshal.AsSpan(batches)[^1].Count += triangles.Length;
    }
}

/// <summary>A canvas that stands in the world.</summary>
public readonly record struct WorldPanel(CanvasMesh Mesh, Matrix4x4 LocalToWorld, int Layer);
