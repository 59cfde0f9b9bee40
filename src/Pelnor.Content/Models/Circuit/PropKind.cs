namespace Pelnor.Content;

/// <summary>Something that Data/circuit.json may place.</summary>
/// <param name="Key">Its name in the file.</param>
/// <param name="Radius">Metres around it that are kept free of trees and houses.</param>
/// <param name="Build">Makes one from its serial number, with its origin on the ground and its front to -z.</param>
public sealed record PropKind(string Key, float Radius, Func<int, SceneObject> Build)
{
    public static IReadOnlyList<PropKind> All { get; } =
    [
        new("start-gantry", 16, _ => Gantries.Start()),
        new("footbridge", 19, Gantries.Footbridge),
        new("pit-garage", 12, Pits.Garage),
        new("control-tower", 8, _ => Pits.Tower()),
        new("grandstand", 13, Grandstand.Build),
        new("hoarding", 5, Boards.Hoarding),
        new("arrows-left", 2, _ => Boards.Arrows(Side.Left)),
        new("arrows-right", 2, _ => Boards.Arrows(Side.Right)),
        new("flag", 1, Fairground.Flag),
        new("marquee", 6, Fairground.Marquee),
        new("big-wheel", 20, _ => Fairground.BigWheel()),
        new("balloon", 0, Fairground.Balloon),
        new("palm", 2, Trees.Palm),
        new("parasol", 2, Seaside.Parasol),
        new("beach-hut", 2, Seaside.Hut),
        new("sailing-boat", 5, Seaside.SailingBoat),
        new("lighthouse", 14, _ => Seaside.Lighthouse()),
        new("church", 14, _ => Houses.Church()),
    ];
}
