/*
 * Parsing and running the command line ends in an exit code: the command's own result, 2 for
 * arguments that do not parse, or 1 when a launch or content exception stops the game.
 */
using System.CommandLine;
using Pelnor.Content;

namespace Pelnor.Desktop;

public static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadArguments = 2;

    /// <summary>Runs a command. Whatever the user can mend is told in one line, without a stack trace.</summary>
    public static int Run(RootCommand command, string[] args)
    {
        var parsed = command.Parse(args);
        if (parsed.Errors.Count > 0)
            return Refuse($"{parsed.Errors[^1].Message} Try --help.", BadArguments);

        try
        {
            // The library's own handler would catch exceptions first and print them its way;
            // switched off, it lets them reach the catch below.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is LaunchException or ContentException)
        {
            return Refuse(exception.Message, CannotStart);
        }
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"{Game.Title}: {reason.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
