using System.Collections.Concurrent;

namespace Pelnor.Content;

/// <summary>A playable character's meshes. Each is made when it is first needed, and shared.</summary>
public sealed class Wardrobe
{
    private readonly ConcurrentDictionary<Garment, Mesh> fitted = new();
    private readonly Lazy<Mesh> body;

    private Wardrobe(string key, Look look)
    {
        Key = key;
        Look = look;
        body = new(() => Sculptor.Model(key, look, FigureDetail.Close, Face.Add, Hairdo.Add, Extremities.Add));
    }

    /// <summary>In the catalogue's order.</summary>
    public static IReadOnlyList<Wardrobe> All { get; } =
    [
        new("jory", new Look(Physique.Athletic, Color.Hex(0xEDB48C), HairStyle.Quiff, Color.Hex(0x5A3622))
        {
            Shirt = Shirts.ForSale[0],
            Trousers = Trousers.ForSale[0],
            Eyes = Color.Hex(0x3C7A96),
            Shoes = Dyes.Charcoal,
        }),
        new("nessa", new Look(Physique.Slender, Color.Hex(0xBC7F56), HairStyle.Ponytail, Color.Hex(0x2E1F22))
        {
            Shirt = Shirts.ForSale[1],
            Trousers = Trousers.ForSale[1],
            Shoes = Dyes.Red,
            MadeUp = true,
            Stature = 0.98f,
        }),
    ];

    public static IEnumerable<Garment> Garments => [.. Hats.ForSale, .. Shirts.ForSale, .. Trousers.ForSale];

    /// <summary>The character's key in the catalogue.</summary>
    public string Key { get; }

    public Look Look { get; }

    /// <summary>What no garment changes: head, hair, hands and shoes.</summary>
    public Mesh Body => body.Value;

    public Mesh MeshOf(Garment garment) =>
        fitted.GetOrAdd(garment, _ => Sculptor.Model(garment.Name, Look, FigureDetail.Close, garment.Cut));
}
