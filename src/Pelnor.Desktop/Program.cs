/*
 * Startup reads the options, prepares the data folder, opens the host and runs the game until it
 * is closed. Main returns the exit code of CommandLine.Run, which also turns launch failures into
 * a message.
 */
using System.CommandLine;
using Pelnor.Content;

namespace Pelnor.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for the save, the settings and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => Game.DefaultDataFolder,
        };
        var size = WindowSize.CreateOption();
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen" };

        var command = new RootCommand($"{Game.Title}: drive, fight and explore.") { dataFolder, size, fullscreen };
        command.SetAction(given =>
            Play(given.GetRequiredValue(dataFolder), given.GetValue(size), given.GetValue(fullscreen)));
        return CommandLine.Run(command, args);
    }

    private static void Play(string dataFolder, WindowSize size, bool fullscreen)
    {
        // The folder is prepared before the host is created, so an unwritable one is refused
        // first.
        var options = Game.Options(DataFolder.Prepare(dataFolder)) with
        {
            Seed = Random.Shared.Next(),
            ScreenWidth = size.Width,
            ScreenHeight = size.Height,
        };

        // The host exists before the game is installed and started, and is disposed even if one of
        // those steps throws.
        using var host = new DesktopHost(options, fullscreen);
        Game.Install();
        Game.Start();
        host.RunUntilClosed();
    }
}
