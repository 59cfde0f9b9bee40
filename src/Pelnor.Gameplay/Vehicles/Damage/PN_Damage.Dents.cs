namespace Pelnor;

// Pressing dents into the bodywork, and storing them. A crash does neither by itself.
public sealed partial class PN_Damage
{
    /// <summary>Metres by which a dent crumples a vertex at a <see cref="randomizeVertices"/> of 1.</summary>
    private const float Crumple = 1f / 500;

    public List<PN_DetachablePart> detachableParts = [];

    /// <summary>Metres around a contact that give way.</summary>
    public float damageRadius = 0.5f;

    /// <summary>The most metres that a vertex ever moves from its place; 0 for no limit.</summary>
    public float maximumDamage = 0.5f;

    public float randomizeVertices = 1;

    /// <summary>Left empty, it takes all of the car's meshes but the wheels.</summary>
    public List<MeshRenderer> deformableMeshFilters = [];

    /// <summary>One for each deformable mesh.</summary>
    public originalMeshVerts[] originalMeshData = [];

    /// <summary>The push at the middle of a dent, in metres.</summary>
    public Vector3 localVector;

    /// <summary>Dents a mesh around each point of a contact. Other cars that share the mesh keep their shape.</summary>
    /// <param name="mesh">One of <see cref="deformableMeshFilters"/>.</param>
    /// <param name="originalMesh">Its vertices before any dent.</param>
    /// <param name="collision">Where it was hit.</param>
    /// <param name="cos">How squarely, from 0 to 1.</param>
    /// <param name="rot">Turns the push into the mesh's own space.</param>
    public void DeformMesh(MeshRenderer mesh, Vector3[] originalMesh, Contact collision, float cos, Quaternion rot)
    {
        var dented = mesh.Mesh!.Copy();
        foreach (var point in collision.Points)
            Dent(dented.Vertices, originalMesh, mesh.Transform.InverseTransformPoint(point.Position), cos, rot);

        dented.RecalculateNormals();
        mesh.Mesh = dented;
    }

    /// <summary>Writes one mesh a frame. A car taken from the traffic is not worth keeping.</summary>
    public Steps SaveMesh()
    {
        if (carController.OrNull() is not { isCarBot: false })
            yield break;

        foreach (var mesh in deformableMeshFilters)
        {
            yield return Wait.NextFrame;
            if (mesh.Exists())
                PN_MeshDataConverter.SaveModel(Object, mesh.Object, mesh);
        }
    }

    /// <summary>A direction that looks random, and is the same for the vertices that share a place.</summary>
    private static Vector3 Noise(Vector3 place) =>
        new Vector3(MathF.Sin(1000 * place.Y), MathF.Sin(1000 * place.Z), MathF.Sin(100 * place.X)).Normalized;

    private static bool CanDeform(MeshRenderer renderer)
    {
        if (renderer.Mesh is { IsReadable: false })
        {
            Log.Error($"Not deformable mesh detected. Mesh of the {renderer.Object.Name} isReadable is false; "
                + "Read/Write must be enabled in import settings for this model!");
        }

        return renderer.Mesh is { IsReadable: true };
    }

    private void CollectBodywork()
    {
        Transform[] wheels =
            [carController.FLWheel, carController.FRWheel, carController.RLWheel, carController.RRWheel];
        if (deformableMeshFilters.Count == 0)
        {
            deformableMeshFilters.AddRange(Object.GetAllInChildren<MeshRenderer>()
                .Where(renderer => CanDeform(renderer) && !wheels.Any(renderer.Transform.IsWithin)));
        }

        originalMeshData = [.. deformableMeshFilters.Select(mesh => new originalMeshVerts(mesh.Mesh!.CopyPositions()))];
        detachableParts = Object.GetAllInChildren<PN_DetachablePart>();
    }

    private void Dent(Span<Vertex> vertices, Vector3[] original, Vector3 centre, float cos, Quaternion rot)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var place = ref vertices[i].Position;
            float depth = 1 - Vector3.Distance(place, centre) / damageRadius;
            if (depth <= 0)
                continue;

            place += rot * (localVector * depth * cos + Noise(place) * randomizeVertices * Crumple);
            if (maximumDamage > 0)
                place = original[i] + (place - original[i]).ClampLength(maximumDamage);
        }
    }

    /// <summary>A mesh's vertices as the car was built.</summary>
    public readonly record struct originalMeshVerts(Vector3[] meshVerts);
}
