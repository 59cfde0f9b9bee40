/*
 * Runs one scenario from launch to exit code. Play settles the data folder and turns the outcome
 * into 0 or 1, while PlayIn builds the host, the optional recorders and the driver, then plays the
 * scenario. Only a PlaytestFailure becomes exit code 1; another exception, such as a
 * LaunchException, passes to the caller once the folder has been dealt with.
 */
using Pelnor.Desktop;

namespace Pelnor.Playtest;

/// <summary>One launch of the game, played by one scenario.</summary>
internal static class Launch
{
    /// <summary>Returns the process's exit code.</summary>
    public static int Play(Scenario scenario, LaunchSettings settings)
    {
        string folder = settings.DataFolder ?? Directory.CreateTempSubdirectory("pelnor-playtest-").FullName;
        try
        {
            float seconds = PlayIn(DataFolder.Prepare(folder), scenario, settings);
            Console.WriteLine($"{scenario.Name} passed at {seconds:0.00} s");
            return 0;
        }
        catch (PlaytestFailure failure)
        {
            Console.Error.WriteLine($"{scenario.Name} failed with seed {settings.Seed}: {failure.Message}");
            return 1;
        }
        finally
        {
            // Only the temporary folder made above is deleted; one named in the settings keeps
            // what the run saved.
            if (settings.DataFolder == null)
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Returns the game time that the scenario took.</summary>
    private static float PlayIn(string folder, Scenario scenario, LaunchSettings settings)
    {
        // Written before the host is built, so that the game starts with the language already in
        // its settings.
        if (settings.Language != null)
            ShownTexts.Choose(folder, settings.Language);

        // The options and the driver share this one instance, so a date set through either is seen
        // by both.
        var calendar = new ManualCalendar();
        var options = Game.Options(folder) with
        {
            Seed = settings.Seed,
            Calendar = calendar,
            ScreenWidth = settings.Size.Width,
            ScreenHeight = settings.Size.Height,
        };

        using IHost host = settings.Window ? new DesktopHost(options) : new HeadlessHost(options);
        using var recorder = settings.WavFile == null ? null : new SoundRecorder(settings.WavFile);
        using var trace = settings.TraceFile == null
            ? null
            : new Trace(settings.TraceFile, settings.TraceFrames.From, settings.TraceFrames.To);
        var texts = settings.Language == null && settings.TextsFile == null
            ? null
            : new ShownTexts(settings.TextsFile, settings.Language);
        var game = new GameDriver(host, calendar, settings.ShotsFolder)
        {
            Recorder = recorder,
            Trace = trace,
            Texts = texts,
            Language = settings.Language,
            Seed = settings.Seed,
        };
        try
        {
            Game.Install();
            scenario.Start(game);
            scenario.Play(game);
            // Inside the try, so that a missing translation also gets a failure picture.
            texts?.Finish();
        }
        catch (PlaytestFailure)
        {
            // Taken before the rethrow, while the host is not yet disposed.
            game.Shot("failure");
            throw;
        }

        float seconds = Clock.RealTime;
        game.Quit();
        return seconds;
    }
}
