using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Pelnor.Engine;

/// <summary>
/// Static triangles, solid from the side on which their corners run clockwise, as drawn. Things slide smoothly across
/// an edge where two triangles have the very same corner positions. It never joins a body.
/// </summary>
public sealed class MeshCollider(Vector3[] vertices, int[] indices) : Collider
{
    private readonly Bounds localBounds = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Include(vertex));
    private Vector3 builtScale;

    public MeshCollider(Mesh mesh)
        : this([.. mesh.Vertices.ToArray().Select(vertex => vertex.Position)], mesh.Indices.ToArray())
    {
    }

    public override Bounds Bounds => localBounds.Transformed(Transform.WorldMatrix);

    private protected override void Fill(Jitter2.Dynamics.RigidBody solverBody)
    {
        if (builtScale != Transform.Scale)
            solverBody.ClearShapes(MassInertiaUpdateMode.Preserve);

        solverBody.Position = Transform.Position;
        solverBody.Orientation = Transform.Rotation;
        if (solverBody.Shapes.Count == 0)
            solverBody.AddShapes(BuildFacets(), MassInertiaUpdateMode.Preserve);
    }

    private IEnumerable<RigidBodyShape> BuildFacets()
    {
        builtScale = Transform.Scale;
        var scaled = Array.ConvertAll(vertices, vertex => vertex * builtScale);
        var mesh = TriangleMesh.Create<Vector3>(scaled, indices, ignoreDegenerated: true);
        return Enumerable.Range(0, mesh.Indices.Length).Select(index => new Facet(this, mesh, index));
    }

    private sealed class Facet(Collider collider, TriangleMesh mesh, int index)
        : TriangleShape(mesh, index), IColliderShape
    {
        public Collider Collider => collider;
    }
}
