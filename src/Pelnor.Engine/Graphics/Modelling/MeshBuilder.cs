namespace Pelnor.Engine;

/// <summary>
/// Models a mesh face by face. Set the colour and finish, move with <see cref="At(Vector3, Vector3, Vector3?)"/>,
/// then add faces here or solids from <see cref="Solids"/> and <see cref="Lofts"/>. The corners of a face run
/// clockwise when seen from its front.
/// </summary>
public sealed class MeshBuilder
{
    private const float NegligibleArea = 1e-9f;

    private readonly Mesh mesh = new();
    private readonly NormalSmoother smoother = new();
    private Matrix4x4 placement = Matrix4x4.Identity;

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="Vertex.Gloss"/>
    public float Gloss { get; set; }

    /// <inheritdoc cref="Vertex.Glow"/>
    public float Glow { get; set; }

    /// <inheritdoc cref="Vertex.Bone"/>
    public byte Bone { get; set; }

    /// <summary>Faces that meet at less than this many degrees shade as one curved surface; 0 gives facets.</summary>
    public float CreaseAngle { get; set; }

    /// <summary>The part of the texture that a face or a loft shows: a cell of an atlas, or several repeats.</summary>
    public Rect UvArea { get; set; } = Rect.Unit;

    /// <summary>The vertices so far. Note it before adding a part, to <see cref="Edit"/> that part alone.</summary>
    public int VertexCount => mesh.Vertices.Length;

    /// <summary>Sets the colour and the finish of what follows.</summary>
    public MeshBuilder Paint(Color color, float gloss = 0, float glow = 0)
    {
        (Color, Gloss, Glow) = (color, gloss, glow);
        return this;
    }

    /// <summary>Moves, turns and scales what is added until the result is disposed. Scopes nest.</summary>
    public Scope At(Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        At(Matrix4x4.Compose(position, Quaternion.Euler(euler), scale ?? Vector3.One));

    /// <inheritdoc cref="At(Vector3, Vector3, Vector3?)"/>
    public Scope At(Matrix4x4 local)
    {
        var scope = new Scope(this, placement);
        placement = local * placement;
        return scope;
    }

    /// <summary>Adds a part twice: as it is, and mirrored in x.</summary>
    public void MirrorX(Action addPart)
    {
        addPart();
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
            addPart();
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c) => Face([a, b, c], [new(0, 1), new(0, 0), new(1, 0)]);

    /// <summary>A face that shows the texture upright.</summary>
    public void Quad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight) =>
        Face([bottomLeft, topLeft, topRight, bottomRight], [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);

    /// <summary>A flat face of any outline that does not cross itself.</summary>
    public void Polygon(params ReadOnlySpan<Vector3> corners) => Face(corners, []);

    /// <summary>
    /// A face with a texture coordinate, 0..1 within <see cref="UvArea"/>, for each corner or for none.
    /// </summary>
    public void Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uvs)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], placement);

        bool mirrored = placement.GetDeterminant() < 0;
        var area = Polygons.AreaVector(placed) * (mirrored ? -1 : 1);
        if (area.Length() < NegligibleArea)
            return;

        int first = VertexCount;
        for (int i = 0; i < placed.Length; i++)
            AddCorner(placed[i], area, uvs.IsEmpty ? Vector2.Zero : uvs[i]);

        Span<int> triangles = stackalloc int[3 * (placed.Length - 2)];
        int count = Polygons.Triangulate(placed, triangles);
        var (second, third) = mirrored ? (2, 1) : (1, 2);
        for (int i = 0; i < count; i += 3)
            mesh.AddTriangle(first + triangles[i], first + triangles[i + second], first + triangles[i + third]);
    }

    /// <summary>Adds a finished mesh, with its own colours and normals.</summary>
    public void Append(Mesh part)
    {
        for (int section = 0; section < part.SectionCount; section++)
            mesh.Append(part, placement, section);
    }

    /// <inheritdoc cref="Mesh.BeginSection"/>
    public void BeginSection() => mesh.BeginSection();

    /// <summary>
    /// Changes vertices that have been added, in the mesh's own space: to tint them, or to map a texture.
    /// </summary>
    public void Edit(Func<Vertex, Vertex> change, int firstVertex = 0)
    {
        foreach (ref var vertex in mesh.Vertices[firstVertex..])
            vertex = change(vertex);
    }

    /// <summary>
    /// Bakes in the gloom at the foot of a wall or under a sill: <paramref name="amount"/> at the height
    /// <paramref name="bottom"/>, none at <paramref name="top"/>. A tall face needs corners at that height.
    /// </summary>
    public void DarkenBelow(float bottom, float top, float amount, int firstVertex = 0) => Edit(
        vertex => vertex with
        {
            Darkening = MathF.Max(vertex.Darkening, amount * Maths.InverseLerp(top, bottom, vertex.Position.Y)),
        },
        firstVertex);

    /// <summary>The mesh so far; the builder can go on.</summary>
    public Mesh Build(string name = "Mesh")
    {
        var built = mesh.Copy();
        built.Name = name;
        if (smoother.Smooth(built.Vertices))
            built.Weld();

        return built;
    }

    private void AddCorner(Vector3 position, Vector3 faceArea, Vector2 uv)
    {
        var vertex = new Vertex(position, Vector3.Normalize(faceArea), UvArea.Min + uv * UvArea.Size, Color);
        int index = mesh.AddVertex(vertex with { Gloss = Gloss, Glow = Glow, Bone = Bone });
        if (CreaseAngle > 0)
            smoother.Add(index, position, faceArea, CreaseAngle);
    }

    /// <summary>Puts the builder back where it was.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => builder.placement = previous;
    }
}
