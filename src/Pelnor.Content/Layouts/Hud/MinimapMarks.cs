using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>The minimap's parts that ride on things in the world: its cameras and its marks.</summary>
public static class MinimapMarks
{
    /// <summary>Metres from the map's middle to its rim: more in a car, which covers ground faster.</summary>
    private const float CarView = 130, WalkerView = 70;

    public static MinimapCamera CarCamera() => new() { ViewRadius = CarView };

    public static MinimapCamera WalkerCamera() => new() { ViewRadius = WalkerView };

    /// <summary>The player's arrow, which stands for the car driven or for the player on foot.</summary>
    public static MinimapMarker You(Func<Transform?> followed) => new()
    {
        Icon = Art.Picture("Hud/you"),
        Size = 26,
        Turns = true,
        Order = 2,
        Follow = followed,
    };

    /// <summary>A glow under the arrow while the car that carries it is driven.</summary>
    public static MinimapMarker DrivenCar() => new()
    {
        Icon = Art.Disc,
        Color = Palette.Cyan with { A = 0.45f },
        Size = 34,
        Order = 1,
    };

    /// <summary>An opponent in the arena, kept on the rim while it is out of sight.</summary>
    public static MinimapMarker Opponent() => new()
    {
        Icon = Art.Icon("car"),
        Color = Palette.Red,
        Size = 24,
        PinToRim = true,
    };

    /// <summary>An officer on the player's trail: a small blue dot, which shows where the police are coming from.</summary>
    public static MinimapMarker Officer() => new()
    {
        Icon = Art.Disc,
        Color = Palette.Blue,
        Size = 14,
    };

    /// <summary>Where the player is to go.</summary>
    public static MinimapMarker Destination() => new()
    {
        Icon = Art.Icon("pin"),
        Color = Palette.Red,
        Size = 28,
        PinToRim = true,
        Order = 1,
    };
}
