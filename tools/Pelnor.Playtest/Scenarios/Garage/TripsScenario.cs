using System.Diagnostics;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>
/// Goes from the garage into the city and Home again twenty times, and counts after each trip what the process holds:
/// the managed heap after a full collection, the working set, the engine's own census, and what the game's statics and
/// its objects kept across scenes hold in collections, delegates and signals. After the first trips, which fill the
/// caches that fill once, no count may keep rising and the heap may grow by no more than a small margin.
/// </summary>
public sealed class TripsScenario() : Scenario("trips", "Twenty trips between the garage and the city leave nothing behind")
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

    public override void Start(GameDriver game)
    {
        game.PrepareReturningPlayer();
        base.Start(game);
    }

    public override void Play(GameDriver game)
    {
        game.Boot();
        game.GoToTheGarage();
        var rows = new List<Row>();
        for (int trip = 1; trip <= Trips; trip++)
        {
            Trip(game);
            game.Wait(Settle(game));
            rows.Add(Count(trip));
            Console.WriteLine(rows.Count == 1 ? $"{Row.Header(rows[0])}\n{rows[0]}" : $"{rows[^1]}");
        }

        var settled = rows[WarmUp - 1];
        var last = rows[^1];
        foreach (var (what, count) in last.Counts.Where(entry => entry.Value > settled.Counts.GetValueOrDefault(entry.Key)))
            Console.WriteLine($"{what}: {settled.Counts.GetValueOrDefault(what)} after the warm-up, {count} at the end");

        game.Expect(
            last.HeapBytes <= settled.HeapBytes * (1 + HeapMargin),
            $"the heap to stay within {HeapMargin:P0} of {settled.HeapBytes >> 10} KB, not {last.HeapBytes >> 10} KB");
        var growing = settled.Counts.Keys
            .Where(what => Grows(rows.Skip(WarmUp - 1).Select(row => row.Counts.GetValueOrDefault(what)).ToList()))
            .Concat(last.Counts.Keys.Where(what => !settled.Counts.ContainsKey(what)))
            .ToList();
        game.Expect(growing.Count == 0, $"no count to keep growing, but these do: {string.Join(", ", growing)}");
    }

    /// <summary>Ends higher than it ever was in the first half, or rises more often than it falls.</summary>
    private static bool Grows(List<int> counts)
    {
        int half = counts.Count / 2;
        int rises = counts.Zip(counts.Skip(1)).Count(pair => pair.Second > pair.First);
        int falls = counts.Zip(counts.Skip(1)).Count(pair => pair.Second < pair.First);
        return counts[^1] > counts.Take(half).Max() || rises > falls + 1;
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
            () => game.CanClick("Play") || game.Shows("An advertisement for something that does not exist"),
            timeout: 30,
            "the garage's Play");
        if (!game.CanClick("Play"))
            game.WatchAdToItsEnd();

        game.GoToTheGarage();
        game.Expect(StateController.Ins.IsState(GameState.Home));
    }

    private static Row Count(int trip)
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        var counts = World.Current.Census().ToDictionary(entry => entry.What, entry => entry.Count);
        foreach (var (what, count) in Holdings.Count())
            counts[what] = count;

        return new Row(trip, heap, process.WorkingSet64, counts);
    }

    private sealed record Row(int Trip, long HeapBytes, long WorkingSetBytes, Dictionary<string, int> Counts)
    {
        /// <summary>The engine's counts and the totals of what the game holds; each field of the game is kept apart.</summary>
        private IEnumerable<string> Shown => Counts.Keys.Where(what => !what.Contains('.'));

        public static string Header(Row first) =>
            $"{"trip",4} {"heap MB",8} {"ws MB",7} " + string.Join(" ", first.Shown.Select(what => $"{what,12}"));

        public override string ToString() =>
            $"{Trip,4} {HeapBytes / 1048576.0,8:F1} {WorkingSetBytes / 1048576.0,7:F0} "
            + string.Join(" ", Shown.Select(what => $"{Counts[what],12}"));
    }
}
