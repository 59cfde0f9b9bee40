using PN.Parking;

namespace Pelnor.Content;

/// <summary>The meshes of a body, a door or a part, one for each material that it has, around its pivot.</summary>
public sealed class CarPiece
{
    internal CarPiece(string name, Panels panels, Vector3 pivot)
    {
        Name = name;
        Pivot = pivot * CarMeshes.Metres;
        Paint = CarMeshes.Paint($"{name} Paint", panels.Paint, pivot);
        Trim = CarMeshes.Trim($"{name} Trim", panels.Trim, panels.Lenses, pivot);
        Glass = CarMeshes.Glass($"{name} Glass", panels.Glass, pivot);
    }

    public string Name { get; }

    /// <summary>Where it belongs on the car. For a door or a bumper this is a point on the hinge.</summary>
    public Vector3 Pivot { get; }

    public Mesh? Paint { get; }

    public Mesh? Trim { get; }

    public Mesh? Glass { get; }

    public IEnumerable<Mesh> Meshes => new[] { Paint, Trim, Glass }.OfType<Mesh>();

    /// <summary>Around the pivot.</summary>
    public Bounds Bounds => Meshes.Aggregate(Bounds.Empty, (box, mesh) => box.Include(mesh.Bounds));

    /// <summary>An object at the origin with a child for each mesh; the painted one carries the paint marker.</summary>
    public SceneObject Build(Material paint, Material? glass = null) => new(
        Name,
        Paint == null ? null : new SceneObject(Paint.Name, new MeshRenderer(Paint, paint), new PN_GetMeshRenderer()),
        Trim == null ? null : new SceneObject(Trim.Name, new MeshRenderer(Trim, CarMaterials.Trim)),
        Glass == null ? null : new SceneObject(Glass.Name, new MeshRenderer(Glass, glass ?? CarMaterials.PlayerGlass)));
}
