using System.Diagnostics;
using System.Text.Json;

namespace Pelnor.Playtest;

internal enum BenchQuality
{
    Low,
    Medium,
    High,
}

/// <summary>Two laps of the circuit by keys: one to warm up, and one that is measured.</summary>
internal sealed class Bench(BenchQuality quality) : Scenario("bench", "")
{
    private const int Saves = 9;

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer(player => player.quality = (int)quality);
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        var load = Measure(game, game.GoToTheTrack);
        var pilot = new Pilot(game, new KeyHands(game));
        pilot.Lap();
        var lap = Measure(game, () => pilot.Lap());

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
