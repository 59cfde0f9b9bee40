namespace Pelnor.Content;

/// <summary>The pictures of people and clothes. Each is drawn from its model when first shown.</summary>
public static class FigureThumbnails
{
    private const int Side = 256;

    /// <summary>The head, with its hair and hat.</summary>
    public static Sprite Portrait(Look look) =>
        Picture(() => Sculptor.Model("Portrait", look, FigureDetail.Close, Face.Add, Hairdo.Add, look.Hat.Cut));

    /// <summary>A hat is shown on its owner's head, anything else by itself.</summary>
    public static Sprite Garment(Wardrobe wardrobe, Garment garment) => Hats.ForSale.Contains(garment)
        ? Portrait(wardrobe.Look with { Hat = garment })
        : Picture(() => wardrobe.MeshOf(garment));

    private static Sprite Picture(Func<Mesh> mesh) =>
        new(new Thumbnail(Side, Side, () => new SceneObject("Model", new MeshRenderer(mesh(), FigureRig.Material)))
        {
            ViewAngles = new Vector3(4, 160, 0),
        });
}
