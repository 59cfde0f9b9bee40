namespace Pelnor.Content;

/// <summary>The racing levels: laps of checkpoints through the streets; harder as they go.</summary>
internal static class RacingLevels
{
    public static IReadOnlyList<Template> All { get; } = [];
}
