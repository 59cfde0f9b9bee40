namespace Pelnor.Content;

/// <summary>
/// The town's palms and broad trees, cut from the same cloth as the countryside's, but drawn as the rest of the town
/// is: leaves in their own material near by, and plain, in the batch of the buildings, from afar.
/// </summary>
internal static class CityTrees
{
    private static readonly (Mesh Near, Mesh Far)[] Kinds =
    [
        Trees.Broad(Color.Hex(0x4c9848)),
        Trees.Cypress(Color.Hex(0x387850)),
        Trees.Broad(Color.Hex(0x74b048)),
        Trees.Broad(Color.Hex(0x3c8850)),
        Trees.Broad(Color.Hex(0x5ca444)),
        Trees.Broad(Color.Hex(0xec98b4)),
    ];

    public static SceneObject Palm(int serial) => Plant("Palm", Trees.Palms, Props.Thin, serial);

    public static SceneObject Broadleaf(int serial) => Plant("Tree", Kinds[serial % Kinds.Length], Props.Plain, serial);

    private static SceneObject Plant(string name, (Mesh Near, Mesh Far) meshes, Material leaves, int serial)
    {
        var random = new RandomSource(serial * 7919);
        var far = leaves == Props.Plain ? meshes.Far : CityMaterials.Plainly(meshes.Far);
        var renderer = new MeshRenderer(meshes.Near, leaves, Props.Plain)
        {
            IsStatic = true,
            DrawDistance = CityMaterials.FarDistance,
            DetailLevels = [new(CityMaterials.NearDistance, far)],
        };
        var growth = new SceneObject("Growth", renderer)
        {
            LocalEuler = Vector3.Up * random.Range(0, 360),
            LocalScale = new Vector3(random.Range(0.85f, 1.2f)),
        };
        return new SceneObject(name, growth, Props.Shadow(4.5f, 4.5f));
    }
}
