namespace Pelnor.Content;

/// <summary>The fight levels: a crew at a place the player must not leave; harder as they go.</summary>
internal static class FightLevels
{
    public static IReadOnlyList<Template> All { get; } = [];
}
