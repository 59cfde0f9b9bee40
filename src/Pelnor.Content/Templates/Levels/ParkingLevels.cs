namespace Pelnor.Content;

/// <summary>The parking levels, each ending in a slot to back into; harder as they go.</summary>
internal static class ParkingLevels
{
    public static IReadOnlyList<Template> All { get; } = [];
}
