namespace Pelnor.Content;

/// <summary>The mega-ramp levels: ramps high and long, and the checkpoints over them; harder as they go.</summary>
internal static class MegaRampLevels
{
    public static IReadOnlyList<Template> All { get; } = [];
}
