/*
 * Builds a command line of three commands and passes it the process arguments; the exit code is
 * what CommandLine.Run returns. Each builder only declares its command and attaches an action, so
 * nothing plays until parsing has picked one. Both run and bench end in Launch.Play, which gets a
 * scenario and the launch options read from the same parse result.
 */
using System.CommandLine;
using Pelnor.Desktop;

namespace Pelnor.Playtest;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(
        new RootCommand("Plays the real game through real input.") { ListCommand(), RunCommand(), BenchCommand() },
        args);

    private static Command ListCommand()
    {
        var command = new Command("list", "Name the scenarios");
        command.SetAction(_ =>
        {
            foreach (var scenario in Scenario.All)
                Console.WriteLine($"{scenario.Name,-20}{scenario.Summary}");
        });
        return command;
    }

    private static Command RunCommand()
    {
        var name = new Argument<string>("NAME") { Description = "A scenario that 'list' names" };
        var command = new Command("run", "Play one scenario; headless and as fast as it can unless --window") { name };
        var settings = new LaunchOptions(command);
        command.SetAction(given => Launch.Play(Scenario.Named(given.GetRequiredValue(name)), settings.Read(given)));
        return command;
    }

    private static Command BenchCommand()
    {
        var quality = new Option<BenchQuality>("--quality") { DefaultValueFactory = _ => BenchQuality.Medium };
        var command = new Command("bench", "Time a fixed drive, uncapped; the last line is JSON") { quality };
        var settings = new LaunchOptions(command);
        // The bench is made here with its quality instead of being looked up by name as in run;
        // without --quality it gets Medium.
        command.SetAction(given => Launch.Play(new Bench(given.GetValue(quality)), settings.Read(given)));
        return command;
    }
}
