using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>Rides the minimap's rim where north lies, as the map turns.</summary>
public sealed class NorthMark : UiComponent
{
    public required MinimapRenderer Map { get; init; }

    /// <summary>Canvas units from the map's middle.</summary>
    public required float Radius { get; init; }

    protected override void OnLateFrame()
    {
        float heading = Map.Shown?.Heading ?? 0;
        var (sin, cos) = MathF.SinCos(-heading * Maths.DegToRad);
        Rect.AnchoredPosition = new Vector2(sin, cos) * Radius;
    }
}
