namespace Pelnor.Content;

/// <summary>The time trials: a straight run of checkpoints against the clock; harder as they go.</summary>
internal static class TimeTrialLevels
{
    public static IReadOnlyList<Template> All { get; } = [];
}
