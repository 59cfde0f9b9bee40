using System.Diagnostics;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>
/// Goes from the garage into the city and Home again twenty times, and counts after each trip what the process holds:
/// the managed heap after a full collection, the working set, the engine's own census, and what the game's statics and
/// its objects kept across scenes hold in collections, delegates and signals. After the first trips, which fill the
/// caches that fill once, no count may keep rising and the heap may grow by no more than a small margin.
/// </summary>
public sealed class TripsScenario()
    : ReturningPlayerScenario("trips", "Twenty trips between the garage and the city leave nothing behind")
{
    private const int Trips = 20, WarmUp = 3;

    /// <summary>
    /// How much the heap may grow from the end of the warm-up to the last trip. A city left behind once costs far more;
    /// what is left is the noise of a collector that moves objects between generations and of lists that round up
    /// their capacity.
    /// </summary>
    private const double HeapMargin = 0.05;

    /// <summary>
    /// Seconds in the garage before counting. Headless a few frames settle it; a window keeps the graphics card's
    /// copy of a mesh until two sweeps, 600 pictures or a minute of play, have passed without drawing it.
    /// </summary>
    private static float Settle(GameDriver game) => game.Host is DesktopHost ? 62 : 3;

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        // Made before the first trip, so that keeping the counts does not itself grow the heap from trip to trip.
        var heaps = new long[Trips];
        var counts = new Dictionary<string, int[]>();
        for (int trip = 0; trip < Trips; trip++)
        {
            Trip(game);
            game.Wait(Settle(game));
            heaps[trip] = GC.GetTotalMemory(forceFullCollection: true);
            foreach (var (what, count) in World.Current.Census().Concat(Holdings.Count()))
                (counts.TryGetValue(what, out var series) ? series : counts[what] = new int[Trips])[trip] = count;

            using var process = Process.GetCurrentProcess();
            var shown = counts.Where(entry => !entry.Key.Contains('.')).ToList();
            if (trip == 0)
                Console.WriteLine($"{"trip",4} {"heap MB",8} {"ws MB",7} " + string.Join(" ", shown.Select(e => $"{e.Key,12}")));

            Console.WriteLine($"{trip + 1,4} {heaps[trip] / 1048576.0,8:F1} {process.WorkingSet64 / 1048576.0,7:F0} "
                + string.Join(" ", shown.Select(entry => $"{entry.Value[trip],12}")));
        }

        const int Settled = WarmUp - 1;
        foreach (var (what, series) in counts.Where(entry => entry.Value[^1] > entry.Value[Settled]))
            Console.WriteLine($"{what}: {series[Settled]} after the warm-up, {series[^1]} at the end");

        game.Expect(
            heaps[^1] <= heaps[Settled] * (1 + HeapMargin),
            $"the heap to stay within {HeapMargin:P0} of {heaps[Settled] >> 10} KB, not {heaps[^1] >> 10} KB");
        var growing = counts.Where(entry => Grows(entry.Value[Settled..])).Select(entry => entry.Key).ToList();
        game.Expect(growing.Count == 0, $"no count to keep growing, but these do: {string.Join(", ", growing)}");
    }

    /// <summary>Ends higher than it ever was in the first half, or rises more often than it falls.</summary>
    private static bool Grows(int[] counts)
    {
        int half = counts.Length / 2;
        int rises = counts.Zip(counts.Skip(1)).Count(pair => pair.Second > pair.First);
        int falls = counts.Zip(counts.Skip(1)).Count(pair => pair.Second < pair.First);
        return counts[^1] > counts[..half].Max() || rises > falls + 1;
    }

    private static void Trip(GameDriver game)
    {
        game.Click("Play");
        game.EnterTheCity();
        game.Expect(StateController.Ins.IsState(GameState.Ingame), "free play in the city");
        game.Wait(2);

        game.Until(() => QuestRunner.Free() && game.CanClick("gear"), timeout: 10, "the settings at hand");
        game.Click("gear");
        game.Click("Home");
        game.Until(() => Scenes.Active.Name == LocalConfig.sceneName[LocalConfig.GarageScene], timeout: 60, "the garage");
        game.Until(
            () => game.CanClick("Play") || game.ShowsAnAd(),
            timeout: 30,
            "the garage's Play");
        if (!game.CanClick("Play"))
            game.WatchAdToItsEnd();

        game.GoToTheGarage();
        game.Expect(StateController.Ins.IsState(GameState.Home));
    }
}
