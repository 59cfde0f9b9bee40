using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>The round map at the top left, in a navy rim with north marked on it.</summary>
public static class MinimapLayout
{
    public const float Size = 208;

    /// <summary>What lies beyond the plan's edge: the sea.</summary>
    private static readonly Color Sea = Color.Hex(0x3fb8c9);

    public static Widget Build(out MinimapRenderer renderer)
    {
        renderer = new MinimapRenderer();
        var north = Picture(Art.Disc, 26, 26, Palette.Navy).Named("North")
            .With(Text("N", 15, Palette.Amber).At(Align.Center, 0, 1));
        return Picture(Art.Disc, Size, Size, Sea).Named("Minimap").With(
            new Widget("Map", renderer).Fill(6),
            Picture(Art.Picture("Hud/frame"), Size, Size).Named("Rim").At(Align.Center),
            north.With(new NorthMark { Map = renderer, Radius = Size / 2 - 5 }));
    }
}
