using System.CommandLine;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>The options of every command that launches the game.</summary>
internal sealed class LaunchOptions
{
    private readonly Option<bool> window = new("--window") { Description = "Play in a real window" };
    private readonly Option<WindowSize> size = WindowSize.CreateOption();

    private readonly Option<string> shots = new("--shots")
    {
        Description = "Save the scenario's pictures here; implies --window",
        HelpName = "DIR",
    };

    private readonly Option<int> seed = new("--seed")
    {
        Description = "The same seed gives the same run",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "Play with this data folder instead of an empty one",
        HelpName = "DIR",
    };

    private readonly Option<string> wav = new("--wav")
    {
        Description = "Write the sound of the run to this file",
        HelpName = "FILE",
    };

    private readonly Option<string> trace = new("--trace")
    {
        Description = "Write a line a frame to this file, to find where two runs of one seed part",
        HelpName = "FILE",
    };

    private readonly Option<string> traceFrames = new("--trace-frames")
    {
        Description = "List every body and object in the trace for these frames",
        HelpName = "FIRST-LAST",
    };

    private readonly Option<string> language = new("--language")
    {
        Description = "Play in this language, and fail if a text that it lacks is shown",
        HelpName = "NAME",
    };

    private readonly Option<string> texts = new("--texts")
    {
        Description = "List every text that was shown, with its translation, in this file",
        HelpName = "FILE",
    };

    public LaunchOptions(Command command)
    {
        foreach (var option in new Option[]
                 {
                     window, size, shots, seed, dataFolder, wav, trace, traceFrames, language, texts,
                 })
            command.Add(option);
    }

    public LaunchSettings Read(ParseResult given) => new(
        given.GetValue(window) || given.GetValue(shots) != null,
        given.GetValue(size),
        given.GetValue(shots),
        given.GetValue(seed),
        given.GetValue(dataFolder),
        given.GetValue(wav),
        given.GetValue(trace),
        FrameRange(given.GetValue(traceFrames)),
        given.GetValue(language),
        given.GetValue(texts));

    private static (long From, long To) FrameRange(string? given)
    {
        if (given == null)
            return default;

        string[] ends = given.Split('-');
        return ends.Length == 2 && long.TryParse(ends[0], out long from) && long.TryParse(ends[1], out long to)
            ? (from, to)
            : throw new LaunchException($"--trace-frames takes FIRST-LAST, not '{given}'.");
    }
}
