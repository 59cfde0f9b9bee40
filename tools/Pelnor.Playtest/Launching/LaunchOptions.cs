/*
 * Declares the command-line options for launching the game and turns what was parsed into
 * LaunchSettings. The constructor adds the options to a command, and Read looks their values up by
 * the same option objects, so it needs a result parsed from that command. A text option that was
 * left out reads as null, which the launch takes as not asked for.
 */
using System.CommandLine;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>The options of every command that launches the game.</summary>
internal sealed class LaunchOptions
{
    private readonly Option<bool> window = new("--window") { Description = "Play in a real window" };
    private readonly Option<WindowSize> size = WindowSize.CreateOption();

    private readonly Option<string> shots =
        Text("--shots", "DIR", "Save the scenario's pictures here; implies --window");

    /// <summary>
    /// Without the option the seed is 1, so plain runs repeat each other too.
    /// </summary>
    private readonly Option<int> seed = new("--seed")
    {
        Description = "The same seed gives the same run",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<string>
        dataFolder = Text("--data-dir", "DIR", "Play with this data folder instead of an empty one"),
        wav = Text("--wav", "FILE", "Write the sound of the run to this file"),
        trace = Text("--trace", "FILE", "Write a line a frame to this file, to find where two runs of one seed part"),
        traceFrames = Text("--trace-frames", "FIRST-LAST", "List every body and object in the trace for these frames"),
        language = Text("--language", "NAME", "Play in this language, and fail if a text that it lacks is shown"),
        texts = Text("--texts", "FILE", "List every text that was shown, with its translation, in this file");

    public LaunchOptions(Command command)
    {
        // A new option has to be listed here to be parsed, and passed on in Read to have an
        // effect.
        foreach (var option in new Option[]
                 {
                     window, size, shots, seed, dataFolder, wav, trace, traceFrames, language, texts,
                 })
            command.Add(option);
    }

    /// <summary>
    /// The arguments go by position, and several neighbours are strings, so a swapped pair would
    /// still compile.
    /// </summary>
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

    /// <summary>An option that takes one word, such as a file or a name: <paramref name="helpName"/> in the help.</summary>
    private static Option<string> Text(string name, string helpName, string description) =>
        new(name) { Description = description, HelpName = helpName };

    private static (long From, long To) FrameRange(string? given)
    {
        // The default is 0 to 0, a range that holds frame 0 alone.
        if (given == null)
            return default;

        // "120-180" gives (120, 180). "120" splits into one part and "-5-10" into three, so both
        // are refused; "180-120" is accepted but matches no frame.
        string[] ends = given.Split('-');
        return ends.Length == 2 && long.TryParse(ends[0], out long from) && long.TryParse(ends[1], out long to)
            ? (from, to)
            : throw new LaunchException($"--trace-frames takes FIRST-LAST, not '{given}'.");
    }
}
