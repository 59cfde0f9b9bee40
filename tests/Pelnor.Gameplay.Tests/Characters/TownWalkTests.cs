/*
 * Builds the whole town, then runs the player from the spawn point along eight headings, 45
 * degrees apart, for 360 frames each. Every frame compares its height with the plan's ground, and
 * each run's length tells whether it got stuck. The report gathers all headings so far, so a
 * failure shows the earlier runs too.
 */
using Pelnor.Content;
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class TownWalkTests : WorldTest
{
    [Fact]
    public void The_player_runs_the_town_from_its_spawn_without_sinking_or_getting_stuck()
    {
        var plan = CityPlan.Load();
        foreach (var part in CityWorld.Build(plan))
            part.Spawn();

        var camera = CameraFacing(0);
        var start = plan.SpawnPoint.Position;
        var player = PlayerTemplate.For(1).Instantiate(start, Quaternion.Identity);
        var motor = player.Require<CharacterMotor>();
        Run(0.5f);
        var report = new List<string>();
        int freeRuns = 0;
        for (int heading = 0; heading < 360; heading += 45)
        {
            player.Transform.Position = start;
            // The axis is always pushed straight forward; turning the camera is what changes the
            // heading.
            camera.Transform.Rotation = Quaternion.Euler(10, heading, 0);
            Input.VirtualAxis(Axes.Vertical).Value = 1;
            float lowest = float.PositiveInfinity, sunk = 0;
            for (int frame = 0; frame < 360; frame++)
            {
                RunFrames();
                var at = motor.Transform.Position;
                lowest = MathF.Min(lowest, at.Y);
                // Positive when the feet are below the ground: ground at 0.15 and feet at 0.10
                // give 0.05, over the 0.03 allowed.
                sunk = MathF.Max(sunk, plan.GroundHeight(at) - at.Y);
            }

            Input.VirtualAxis(Axes.Vertical).Value = 0;
            var went = motor.Transform.Position - start;
            float distance = new Vector2(went.X, went.Z).Length();
            freeRuns += distance > 15 ? 1 : 0;
            report.Add($"{heading}: {distance:0.0} m to {motor.Transform.Position}, lowest {lowest:0.00}");
            Assert.True(sunk < 0.03f, $"It sank {sunk} m into the ground.\n{string.Join('\n', report)}");
        }

        // Two of the eight headings may end within 15 m, at a wall or another obstacle.
        Assert.True(freeRuns >= 6, string.Join('\n', report));
    }
}
