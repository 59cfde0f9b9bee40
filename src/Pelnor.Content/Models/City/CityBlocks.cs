/*
 * Makes a slab for each raised block of the plan, from its outline, and lays a thin lawn over it
 * where the kind of block calls for one. The slab's builder yields both the collider and the
 * visible mesh, so the kerb a wheel hits is the kerb one sees.
 */
namespace Pelnor.Content;

/// <summary>The raised blocks: a kerbed slab of paving, or of grass with a paved edge, each its own collider.</summary>
internal static class CityBlocks
{
    private const float Footing = -0.4f;

    public static SceneObject Build(CityPlan plan) =>
        new("Blocks", [.. plan.Blocks.Where(block => block.IsRaised).Select(Build)]);

    private static SceneObject Build(CityBlock block)
    {
        var builder = new MeshBuilder();
        bool green = block.Kind is CityBlockKind.Park or CityBlockKind.Median or CityBlockKind.Verge;
        var top = block.Kind == CityBlockKind.Quay ? CityMaterials.Concrete : CityMaterials.Paving;
        builder.Paint(green ? CityMaterials.Kerb : top).Prism(block.Outline, Footing, CityBlock.KerbHeight);
        // World positions keep the paving's pattern in step from one block to the next, repeating
        // every 2.4 m.
        builder.Edit(vertex => vertex with { Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / 2.4f });
        var collider = new MeshCollider(builder.Build()) { Material = Grounds.Asphalt };
        var slab = builder.Build("Block");

        var lawn = new MeshBuilder();
        // This is the width of paving left around the lawn; -1 means no lawn.
        float margin = block.Kind switch
        {
            CityBlockKind.Park or CityBlockKind.Verge => 1.2f,
            CityBlockKind.Median => 0.5f,
            CityBlockKind.Houses => CityBlock.PavementWidth,
            _ => -1,
        };
        if (margin > 0)
        {
            var inner = Outlines.Inset(block.Outline, margin);
            // Reversing the outline turns the face upwards. The 2 cm lift keeps it from flickering
            // against the slab, and the lawn has no collider, so wheels roll on the slab beneath.
            lawn.Paint(CityMaterials.Grass).Polygon(
                [.. inner.Reverse().Select(p => new Vector3(p.X, CityBlock.KerbHeight + 0.02f, p.Y))]);
        }

        return new SceneObject(
            block.Name,
            CityMaterials.Flat(slab, CityMaterials.Slabs),
            margin > 0 ? new SceneObject("Lawn", CityMaterials.Flat(lawn.Build("Lawn"), Props.Plain)) : null,
            new SceneObject("Kerb", collider) { Layer = Layers.Road });
    }
}
