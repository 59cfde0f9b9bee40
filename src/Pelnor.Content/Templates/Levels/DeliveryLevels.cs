namespace Pelnor.Content;

/// <summary>The delivery levels: a car at the start and a place to take it; harder as they go.</summary>
internal static class DeliveryLevels
{
    public static IReadOnlyList<Template> All { get; } = [];
}
