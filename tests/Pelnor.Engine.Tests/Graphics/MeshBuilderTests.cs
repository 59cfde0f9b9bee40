/*
 * Builds meshes and checks their geometry from the vertices and indices alone. The table of shapes
 * pairs a building step with the volume expected of it, and one theory runs over its names. Two
 * further tests cover the smoothing of normals by crease angle and the nesting of transform
 * scopes.
 */
namespace Pelnor.Engine.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Area 3, a square of 4 less a corner of 1, listed counterclockwise. The bevelled prism gets
    /// it reversed, so both directions must work.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
    /// <summary>
    /// Four corners at radius √0.5 make a square of side 1, so a sweep of length 3 has volume 3.
    /// </summary>
    private static readonly Vector2[] Square = Outlines.Circle(MathF.Sqrt(0.5f), 4);

    /// <summary>
    /// Volumes are those of the faceted shapes. A 12-sided disc of radius 1 has area 12 / 2 * sin
    /// 30° = 3, so the cylinder of height 2 holds 6 and the cone of length 3 holds 3.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Shapes = new()
    {
        ["box"] = (b => b.Box(new(5, 1, 0), new(1, 2, 3)), 6),
        ["bevelled box"] = (b => b.BevelledBox(Vector3.One, new(2, 2, 2), 0.1f), 7.885f),
        ["cylinder"] = (b => b.Cylinder(Vector3.Zero, new(0, -2, 0), 1, 12), 6),
        ["cone"] = (b => b.Cylinder(Vector3.One, new(4, 1, 1), 1, 12, endRadius: 0), 3),
        ["sphere"] = (b => b.Sphere(Vector3.One, 1, 64), 4.18f),
        ["concave extrusion"] = (b => b.Extrude(LShape, 0, 2), 6),
        ["backward extrusion"] = (b => b.Extrude(LShape, 2, 0), 6),
        ["bevelled prism"] = (b => b.Prism([.. Enumerable.Reverse(LShape)], 0, 2, 0.1f), 5.92f),
        ["sweep"] = (b => b.Sweep(Square, [Vector3.Zero, new(0, 1, 0), new(0, 3, 0)]), 3),
        ["mirrored"] = (b => b.MirrorX(() => b.Extrude(LShape, 0, 1)), 6),
        ["appended in a mirror"] =
            (b => b.MirrorX(() => b.Append(Build(part => part.Box(Vector3.One, Vector3.One)))), 2),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void SolidsAreClosedAndFaceOutwards(string shape)
    {
        var mesh = Build(Shapes[shape].Add);

        var (volume, openness) = (0f, Vector3.Zero);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            // Points the way the winding faces and is twice the triangle's area long.
            var area = Vector3.Cross(
                mesh.Vertices[mesh.Indices[i + 1]].Position - a.Position,
                mesh.Vertices[mesh.Indices[i + 2]].Position - a.Position);
            Assert.True(
                Vector3.Dot(Vector3.Normalize(area), a.Normal) > 0.99f, $"Triangle {i / 3} faces the wrong way.");
            // The signed volume of the tetrahedron between the triangle and the origin. Over a
            // closed surface the parts outside the solid cancel, wherever it stands.
            volume += Vector3.Dot(a.Position, area) / 6;
            // The area vectors of a closed surface add up to zero, so a missing face leaves a
            // remainder.
            openness += area;
        }

        Assert.Equal(Shapes[shape].Volume, volume, 0.02f);
        Assert.Equal(0, openness.Length(), 0.001f);
    }

    [Fact]
    public void CreaseAngleRoundsTheSideOfACylinderAndKeepsItsRims()
    {
        var mesh = Build(builder =>
        {
            builder.CreaseAngle = 40;
            builder.Cylinder(Vector3.Zero, Vector3.Up, 1, 12);
        });

        // The side has two rings of 13, as its first column is repeated at the seam, and each cap
        // has 12 of its own. Neighbouring sides meet at 30°, below the crease angle, but side and
        // cap at 90°.
        Assert.Equal(2 * 13 + 2 * 12, mesh.Vertices.Length);
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True(
            MathF.Abs(vertex.Normal.Y) > 0.999f || Vector3.Distance(
                vertex.Normal, vertex.Position with { Y = 0 }) < 0.001f));
    }

    [Fact]
    public void ScopesNestAndEnd()
    {
        var mesh = Build(builder =>
        {
            // The outer turn carries the inner offset from z to x, so the box is centred on 10 + 5
            // = 15 and ends at 16. The second box must be back at the origin, starting at -1.
            using (builder.At(new Vector3(10, 0, 0), euler: new Vector3(0, 90, 0)))
            using (builder.At(new Vector3(0, 0, 5)))
                builder.Box(Vector3.Zero, new Vector3(2));

            builder.Box(Vector3.Zero, new Vector3(2));
        });

        Assert.Equal(-1, mesh.Bounds.Min.X, 0.001f);
        Assert.Equal(16, mesh.Bounds.Max.X, 0.001f);
    }

    private static Mesh Build(Action<MeshBuilder> add)
    {
        var builder = new MeshBuilder();
        add(builder);
        return builder.Build();
    }
}
