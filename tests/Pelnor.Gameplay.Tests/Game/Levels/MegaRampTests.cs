/*
 * Drives the first car down each mega ramp with the pedal held for 14 seconds and no steering from
 * the test. A callback run during the drive tracks the height, the tilt near the ground and the
 * checkpoints met, and the assertions follow once the time is up.
 */
using Pelnor.Content;
using Xunit.Abstractions;

namespace Pelnor.Gameplay.Tests;

/// <summary>The first car, flat out from the top of each mega ramp, flies every gap and meets every checkpoint.</summary>
public sealed class MegaRampTests(ITestOutputHelper output) : DrivingTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstCarFlatOutPassesEveryCheckpointAndLandsOnItsWheels(int number)
    {
        StartInCity(carId: 1);
        var level = MegaRampLevels.All[number - 1].Instantiate().Require<LevelCity>();
        Place(level.startPoint.Position, level.startPoint.Euler);
        var gates = level.checkpoints.Select(gate => gate.Transform).ToList();
        int next = 0;
        float highest = 0, worstTilt = 0;
        Keys.Pedal = 1;
        During(14, () =>
        {
            highest = MathF.Max(highest, Position.Y);
            if (Position.Y < 0.5f)
                worstTilt = MathF.Max(worstTilt, Tilt);
            // Only the next gate in the list is tested, so gates count in order, and one that is
            // missed blocks those after it.
            if (next < gates.Count && Inside(gates[next], Position + Car.Transform.Up * 0.8f))
                next++;
        });
        output.WriteLine($"Highest {highest:0.0} m, worst tilt on the ground {worstTilt:0} degrees.");
        Assert.Equal(gates.Count, next);
        Assert.True(Tilt < 10 && Position.Y < 0.5f, $"Came to rest at {Position}, {Tilt:0} degrees from upright.");
    }

    private static bool Inside(Transform gate, Vector3 point)
    {
        var box = gate.Object.Require<BoxCollider>();
        // Working in the gate's own space lets a turned gate be tested like an upright one. A box
        // 4 wide holds local x between -2 and 2, edges excluded.
        var local = gate.InverseTransformPoint(point) - box.Center;
        return MathF.Abs(local.X) < box.Size.X / 2 && MathF.Abs(local.Y) < box.Size.Y / 2 &&
            MathF.Abs(local.Z) < box.Size.Z / 2;
    }
}
