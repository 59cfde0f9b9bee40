using static Pelnor.Content.CheckpointCourse;

namespace Pelnor.Content;

/// <summary>The time trials: a run of checkpoints from one place to another against the clock; harder as they go.</summary>
internal static class TimeTrialLevels
{
    public static IReadOnlyList<Template> All { get; } =
    [
        // Straight down the palm avenue, through its lights.
        Build(
            "Avenue Sprint",
            LEVEL_MODE.TIMETRIAL,
            new(-245, -5.5f, East),
            new(-200, 0, East, Avenue),
            new(-130, 0, East, Avenue),
            new(-80, 0, East, Avenue),
            new(-10, 0, East, Avenue)),

        // The length of the beach road and round the bay.
        Build(
            "Beach Road Dash",
            LEVEL_MODE.TIMETRIAL,
            new(-257.6f, -265, North),
            new(-260, -180, North, Beach),
            new(-260, -60, North, Beach),
            new(-260, 70, North, Beach),
            new(-243, 236, 35, Beach),
            new(-110, 280, East)),

        // Across the garden district's lights, up its lane and back along the park road, by two corners.
        Build(
            "Rush Hour",
            LEVEL_MODE.TIMETRIAL,
            new(75, -141.9f, East),
            new(120, -140, East),
            new(180, -70, North),
            new(180, 70, North),
            new(120, 140, West),
            new(10, 140, West)),
    ];
}
