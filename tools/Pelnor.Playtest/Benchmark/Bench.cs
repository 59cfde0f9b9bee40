using System.Diagnostics;
using System.Text.Json;

namespace Pelnor.Playtest;

internal enum BenchQuality
{
    Low,
    Medium,
    High,
}

/// <summary>
/// From the garage by Play into the city, on foot to the own car, then a lap of downtown by keys to warm up and
/// the same lap again, measured, among the traffic and the passers-by.
/// </summary>
internal sealed class Bench(BenchQuality quality) : Scenario("bench", "")
{
    private const int Saves = 9;

    /// <summary>In km/h: a careful driver's speeds across the square and in town.</summary>
    private const float SquareSpeed = 18, StreetSpeed = 36;

    /// <summary>
    /// Round the towers by left turns: down the market street, along the wharf, up past the hospital, through the
    /// roundabout and back along the avenue, each point on its lane just past a junction.
    /// </summary>
    private static readonly Vector3[] Lap =
    [
        new(-62.5f, 0, -60), new(0, 0, -142.5f), new(62.5f, 0, -70), new(0, 0, 4), new(-45, 0, 4),
    ];

    /// <summary>
    /// From the car's place at the spawn, facing up the square, round inside its planters and off the kerb into the
    /// avenue's lanes to the west.
    /// </summary>
    private static readonly Vector3[] OutOfTheSquare =
    [
        new(-27, 0, 50), new(-31, 0, 53), new(-36, 0, 50), new(-38, 0, 42), new(-36, 0, 30), new(-34, 0, 20),
        new(-34, 0, 13), new(-38, 0, 6.5f), new(-48, 0, 5),
    ];

    private static CharacterIngameController City => CharacterIngameController.Instance!;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => player.quality = (int)quality);
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        var load = Measure(game, game.GoToTheCity);
        game.Expect(Graphics.QualityLevel == (int)quality, $"quality level {(int)quality}");
        var pilot = new LaneDriver(game, new KeyHands(game), GetIn(game));
        pilot.SpeedLimit = SquareSpeed;
        pilot.Follow([pilot.Car.Transform.Position, .. OutOfTheSquare], within: 3, timeout: 40);
        pilot.SpeedLimit = StreetSpeed;
        Drive(pilot);
        var lap = Measure(game, () => Drive(pilot));

        Console.WriteLine($"{Crowd()} in {lap.Count} frames at quality {quality}");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            fps = Math.Round(1000 / lap.Average(frame => frame.FrameMs), 1),
            frame_ms_p99 = Math.Round(lap.Select(frame => frame.FrameMs).Order().ElementAt(lap.Count * 99 / 100), 2),
            sim_ms_mean = Math.Round(lap.Average(frame => frame.SimulationMs), 3),
            alloc_bytes_per_frame = Math.Round(lap.Average(frame => frame.Bytes)),
            save_ms = Math.Round(MedianSaveMs(), 1),
            draw_calls = lap.Max(frame => frame.DrawCalls),
            triangles = Math.Round(lap.Average(frame => frame.Triangles)),
            peak_rss_mb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            city_load_ms = Math.Round(load.Sum(frame => frame.SimulationMs)),
        }));
    }

    /// <summary>Walks to the own car's door and gets in by the action key.</summary>
    private static PN.Parking.PN_CarController GetIn(GameDriver game)
    {
        var door = City.playerCar!.Object.Require<CarPlayerTrigger>();
        new Walker(game).IntoTheCar(door.Transform, () => City.isOnCar && City.carDrive == door.Object);
        return City.carDrive!.Require<PN.Parking.PN_CarController>();
    }

    private static void Drive(LaneDriver pilot)
    {
        foreach (var point in Lap)
            pilot.DriveTo(point, within: 10);
    }

    /// <summary>How many cars of the traffic and passers-by are about at the end of the lap.</summary>
    private static string Crowd()
    {
        int cars = TrafficSystem.Instance!.Vehicles.Count(vehicle => vehicle.Object.ActiveInHierarchy);
        int people = Scenes.FindAll<CitizenCallBack>().Count();
        return $"{cars} traffic cars and {people} passers-by";
    }

    private static IReadOnlyList<FrameMeter.Sample> Measure(GameDriver game, Action play)
    {
        var meter = game.Meter = new FrameMeter();
        play();
        game.Meter = null;
        return meter.Samples;
    }

    private static double MedianSaveMs() => Enumerable.Range(0, Saves).Select(_ =>
    {
        long began = Stopwatch.GetTimestamp();
        DataManager.Instance.Save();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }).Order().ElementAt(Saves / 2);
}
