namespace Pelnor.Content;

/// <summary>
/// Gathers flat work such as asphalt and markings into one mesh for each 64 m square, so that the drawing merges it
/// with the rest of that square and culls it with it.
/// </summary>
internal sealed class CityTiles(string name, Material material, Func<Vector3, Vector2>? uv = null)
{
    private const float Side = 64;

    private readonly Dictionary<(int, int), MeshBuilder> tiles = [];

    /// <summary>The builder for the square that holds a point.</summary>
    public MeshBuilder At(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / Side), (int)MathF.Floor(point.Z / Side));
        if (!tiles.TryGetValue(key, out var builder))
            tiles[key] = builder = new MeshBuilder();
        return builder;
    }

    /// <summary>Painted lines are too fine to see further off.</summary>
    private const float MarkingsDistance = 85;

    public IEnumerable<SceneObject> Build()
    {
        foreach (var builder in tiles.Values)
        {
            if (uv != null)
                builder.Edit(vertex => vertex with { Uv = uv(vertex.Position) });
            var mesh = builder.Build(name);
            yield return new SceneObject(name, material.IsDecal
                ? new MeshRenderer(mesh, material) { IsStatic = true, CastsShadows = false, DrawDistance = MarkingsDistance }
                : CityMaterials.Flat(mesh, material));
        }
    }
}
