using System.Runtime.InteropServices;

namespace Pelnor.Engine;

/// <summary>
/// Triangles whose corners run clockwise when seen from the front. A mesh may be changed while the game runs; it is
/// usually shared, so change a <see cref="Copy"/>.
/// </summary>
public sealed class Mesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<int> sectionStarts = [0];
    private (int Version, Bounds Bounds, bool HasGloss) summary = (-1, default, false);

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        this.vertices.AddRange(vertices);
        this.indices.AddRange(indices);
    }

    public string Name { get; set; } = "Mesh";

    /// <summary>Whether the game's rules may deform this mesh, as a crash does with bodywork.</summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public int TriangleCount => indices.Count / 3;

    /// <summary>Runs of triangles, each of which takes one of its renderer's materials.</summary>
    public int SectionCount => sectionStarts.Count;

    /// <summary>Goes up with every change, so that the renderer knows when to upload.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => Summary.Bounds;

    public bool HasGloss => Summary.HasGloss;

    private (int Version, Bounds Bounds, bool HasGloss) Summary =>
        summary.Version == Version ? summary : summary = Summarise();

    /// <summary>Where a section lies in <see cref="Indices"/>.</summary>
    public (int Start, int Count) Section(int section)
    {
        int end = section + 1 < SectionCount ? sectionStarts[section + 1] : indices.Count;
        return (sectionStarts[section], end - sectionStarts[section]);
    }

    public void MarkChanged() => Version++;

    /// <summary>Empties the mesh but keeps its memory, so that refilling it every frame allocates nothing.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        sectionStarts.RemoveRange(1, SectionCount - 1);
        MarkChanged();
    }

    /// <summary>Returns the index of the new vertex.</summary>
    public int AddVertex(in Vertex vertex)
    {
        vertices.Add(vertex);
        MarkChanged();
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        MarkChanged();
    }

    /// <summary>Triangles added from now on take the renderer's next material.</summary>
    public void BeginSection() => sectionStarts.Add(indices.Count);

    /// <summary>Adds a transformed copy of one section of another mesh.</summary>
    public void Append(Mesh other, in Matrix4x4 placement, int section = 0)
    {
        var (start, count) = other.Section(section);
        var source = other.Indices.Slice(start, count);
        var (lowest, highest) = (int.MaxValue, -1);
        foreach (int index in source)
            (lowest, highest) = (Math.Min(lowest, index), Math.Max(highest, index));

        int shift = vertices.Count - lowest;
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        for (int i = lowest; i <= highest; i++)
        {
            var vertex = other.vertices[i];
            vertex.Position = Vector3.Transform(vertex.Position, placement);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized;
            vertices.Add(vertex);
        }

        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (int i = 0; i < count; i += 3)
            AddTriangle(source[i] + shift, source[i + second] + shift, source[i + third] + shift);
    }

    /// <summary>
    /// Gives each vertex the mean normal of its triangles. Edges where vertices are split stay sharp.
    /// </summary>
    public void RecalculateNormals()
    {
        var all = Vertices;
        foreach (ref var vertex in all)
            vertex.Normal = Vector3.Zero;

        for (int i = 0; i < indices.Count; i += 3)
        {
            var origin = all[indices[i]].Position;
            var normal = Vector3.Cross(all[indices[i + 1]].Position - origin, all[indices[i + 2]].Position - origin);
            foreach (int corner in Indices.Slice(i, 3))
                all[corner].Normal += normal;
        }

        foreach (ref var vertex in all)
            vertex.Normal = vertex.Normal.Normalized;

        MarkChanged();
    }

    public Mesh Copy()
    {
        var copy = new Mesh(Vertices, Indices) { Name = Name, IsReadable = IsReadable };
        copy.sectionStarts.AddRange(sectionStarts.Skip(1));
        return copy;
    }

    public Vector3[] CopyPositions() => [.. vertices.Select(vertex => vertex.Position)];

    public override string ToString() => Name;

    internal void Reserve(int vertexCount, int triangleCount)
    {
        vertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(3 * triangleCount);
    }

    /// <summary>Makes vertices that are alike in everything one.</summary>
    internal void Weld()
    {
        var distinct = new Dictionary<Vertex, int>(vertices.Count);
        var unwelded = vertices.ToArray();
        vertices.Clear();
        foreach (ref int index in CollectionsMarshal.AsSpan(indices))
        {
            var vertex = unwelded[index];
            if (!distinct.TryGetValue(vertex, out index))
                index = distinct[vertex] = AddVertex(vertex);
        }
    }

    private (int, Bounds, bool) Summarise()
    {
        var bounds = vertices.Count > 0 ? Bounds.Empty : default;
        bool hasGloss = false;
        foreach (ref readonly var vertex in Vertices)
        {
            bounds = bounds.Include(vertex.Position);
            hasGloss |= vertex.Gloss > 0;
        }

        return (Version, bounds, hasGloss);
    }
}
