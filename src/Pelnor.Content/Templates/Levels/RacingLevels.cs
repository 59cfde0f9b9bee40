using static Pelnor.Content.CheckpointCourse;

namespace Pelnor.Content;

/// <summary>The racing levels: laps of checkpoints through the streets; longer and twistier as they go.</summary>
internal static class RacingLevels
{
    public static IReadOnlyList<Template> All { get; } =
    [
        // Up the market street, along the hill road above the park, down past its far side and back.
        Build(
            "Round the Park",
            LEVEL_MODE.RACING,
            new(-58.1f, 165, North),
            new(-60, 235, North),
            new(0, 280, East),
            new(60, 215, South),
            new(0, 140, West),
            new(-60, 195, North)),

        // Out along the wharf, down the beach road, back along the harbour and up the market street.
        Build(
            "Harbour Loop",
            LEVEL_MODE.RACING,
            new(-80, -138.1f, West),
            new(-110, -140, West),
            new(-210, -140, West),
            new(-260, -210, South, Beach),
            new(-210, -280, East),
            new(-110, -280, East),
            new(-60, -210, North)),

        // The avenue, the park road, the garden lanes, the whole wharf and up the dock lane home.
        Build(
            "The Whole Town",
            LEVEL_MODE.RACING,
            new(-210, -5.5f, East),
            new(-110, 0, East, Avenue),
            new(-60, 70, North),
            new(0, 140, East),
            new(120, 140, East),
            new(180, 70, South),
            new(180, -70, South),
            new(120, -140, West),
            new(0, -140, West),
            new(-110, -140, West),
            new(-160, -70, North),
            new(-185, 0, West, Avenue)),
    ];
}
