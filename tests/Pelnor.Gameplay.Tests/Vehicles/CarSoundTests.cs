/*
 * Listens to a car by the names of the clips its audio sources are playing. The tests drive or set
 * the engine's state, let time run for sounds to start or fade, and compare what is heard, or look
 * straight at the engine layers' volume, pitch and filters.
 */
using PN.Parking;

namespace Pelnor.Gameplay.Tests;

public sealed class CarSoundTests : DrivingTest
{
    private engineAudio Engine => Car.Object.GetInChildren<engineAudio>(includeInactive: true)!;

    /// <summary>
    /// Sources at or below 0.01 volume count as silent, so a faded loop that still plays is left
    /// out.
    /// </summary>
    private IEnumerable<string> Heard => Car.Object.GetAllInChildren<AudioSource>()
        .Where(source => source is { IsPlaying: true, Volume: > 0.01f })
        .Select(source => source.Clip!.Name);

    [Fact]
    public void ADriveIsHeardFromTheStarterToTheBrakes()
    {
        StartInCity();
        Assert.Contains("Small engine start", Heard);

        Accelerate(Car.targetGearSpeed[1] + 1);
        Assert.Contains(Heard, name => name.StartsWith("Gear shift", StringComparison.Ordinal));
        // Speed is in km/h and is turned into m/s first: at 36 km/h the pitch is 0.6 + 10 / 60,
        // about 0.77.
        Assert.Equal(0.6f + Car.speed / 3.6f / 60, Car.Require<AudioSource>().Pitch, 0.01f);

        Car.boostInput = 1;
        Accelerate(85);
        Assert.Superset(new HashSet<string> { "Nitro", "Wind", "Small engine, high, on throttle" }, Heard.ToHashSet());

        (Car.boostInput, Keys.Pedal) = (0, -1);
        Run(1.2f);
        Assert.Superset(new HashSet<string> { "Brake", "Skid on asphalt" }, Heard.ToHashSet());
        Assert.DoesNotContain("Nitro", Heard);

        Run(3);
        Bridge.ChangeEngine(false);
        Run(2);
        Assert.Empty(Heard);
    }

    [Fact]
    public void WithTheSoundOffTheCarIsSilent()
    {
        StartInCity();
        Player.sound = 0;
        Run(2);

        (Keys.Pedal, Keys.Steer, Car.boostInput) = (1, 1, 1);
        During(5, () => Assert.Empty(Heard));
        // Shows that the car really drove off, so the silence is not that of a standing car.
        Assert.True(Car.currentGear > 0);
    }

    [Fact]
    public void AtHalfRevsOnTheThrottleBothOnLayersShareTheSound()
    {
        StartFreeDrive();
        (Car.engineInertia, Car.engineRPM, Car.rawEngineRPM, Keys.Pedal) = (0, 3500, 3500, 1);
        Run(2);

        AudioSource[] layers = [Engine.m_LowAccel, Engine.m_HighAccel, Engine.m_LowDecel, Engine.m_HighDecel];
        // A linear crossfade would give 0.5 each at half revs; these layers hold 0.75 each.
        Assert.Equal([0.75f, 0.75f, 0, 0], layers.Select(layer => MathF.Round(layer.Volume, 2)));
        Assert.Equal((2.25f, 0.5625f), (Engine.m_LowAccel.Pitch, Engine.m_HighAccel.Pitch));
        Assert.Equal(0.35f + 1 / 1.5f, Engine.eq.highFreq, 0.001f);
    }

    [Theory]
    [InlineData(PN_Core.AudioType.OneSource, 1)]
    [InlineData(PN_Core.AudioType.TwoSource, 2)]
    [InlineData(PN_Core.AudioType.ThreeSource, 3)]
    [InlineData(PN_Core.AudioType.Off, 0)]
    public void EachEngineLayerComesWithAMuffledTwin(PN_Core.AudioType type, int pairs)
    {
        StartFreeDrive();
        var other = Data.CurrentCar!.Source!.Instantiate(Vector3.Right * 9, Quaternion.Identity);
        // The tuple below assigns from left to right, so the audio type is set before the car is
        // switched on.
        var car = other.Require<PN_CarController>();
        (car.audioType, car.Enabled) = (type, true);
        RunFrames();

        Assert.Equal(pairs, other.GetAllInChildren<LowPassFilter>().Count);
        Assert.Equal(pairs > 1, car.engineSoundLow != null);
    }
}
