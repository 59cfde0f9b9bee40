using System.Collections.Concurrent;

namespace Pelnor.Content;

/// <summary>Whole people, who stand idle until their animator is given a <see cref="Locomotion.Speed"/>.</summary>
public static class Figures
{
    private const float StreetFrom = 5;
    private const float DistantFrom = 22;

    private static readonly ConcurrentDictionary<(Look, FigureDetail), Mesh> Meshes = new();

    /// <summary>A character of the catalogue, who puts on the current character's saved clothes.</summary>
    public static Template Display(int characterId) => Display(Wardrobe.All[characterId - 1]);

    /// <inheritdoc cref="Display(int)"/>
    public static Template Display(Wardrobe wardrobe) =>
        new(wardrobe.Key, () => Character(wardrobe, Locomotion.Graph).Root);

    /// <summary>A figure with a <see cref="CharacterCustomize"/> and all its clothes, in four draw calls.</summary>
    public static FigureRig Character(Wardrobe wardrobe, StateGraph graph)
    {
        var look = wardrobe.Look;
        var rig = new FigureRig(look);
        rig.Wear("Body", wardrobe.Body);
        rig.Root.Add(new CharacterCustomize
        {
            useAccessory = true,
            _hatMesh = rig.Wear("Hat", wardrobe.MeshOf(look.Hat)),
            shirtItems = Hang(Shirts.ForSale, look.Shirt),
            pantItems = Hang(Trousers.ForSale, look.Trousers),
        });
        rig.BringToLife(graph);
        return rig;

        List<CharacterCustomItem> Hang(IEnumerable<Garment> garments, Garment worn) =>
        [
            .. garments.Select((garment, index) =>
            {
                var child = rig.Wear(garment.Name, wardrobe.MeshOf(garment)).Object;
                child.Active = garment == worn;
                return child.Add(new CharacterCustomItem { ID = index + 1 });
            }),
        ];
    }

    /// <summary>Someone who never changes clothes: one draw call, which gets simpler with distance.</summary>
    public static FigureRig Person(Look look, StateGraph graph)
    {
        var rig = new FigureRig(look);
        rig.Wear("Body", MeshOf(look, FigureDetail.Close),
            new DetailLevel(StreetFrom, MeshOf(look, FigureDetail.Street)),
            new DetailLevel(DistantFrom, MeshOf(look, FigureDetail.Distant)));
        rig.BringToLife(graph);
        return rig;
    }

    /// <summary>A whole dressed person. The mesh is kept for good, so draw looks from a fixed set.</summary>
    public static Mesh MeshOf(Look look, FigureDetail detail) => Meshes.GetOrAdd((look, detail), _ => Sculptor.Model(
        "Person", look, detail,
        Face.Add, Hairdo.Add, Extremities.Add, look.Hat.Cut, look.Shirt.Cut, look.Trousers.Cut));
}
