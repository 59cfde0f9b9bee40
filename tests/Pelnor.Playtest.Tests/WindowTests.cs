/*
 * Tries the game in a window on an X display, partly as a separate process and partly through a
 * DesktopHost inside the test. XWindow finds the window by its process id, then resizes it, clicks
 * in it or counts its colours from outside. Each test gets a fresh temporary data folder, deleted
 * after it.
 */
using Pelnor.Desktop;

namespace Pelnor.Playtest.Tests;

/// <summary>
/// Tests in a real window. They share the display's one mouse, so they stay in one class and take turns.
/// </summary>
[Trait("Needs", "X11")]
[Collection(nameof(WindowTests))]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// A window showing fewer different colours than this counts as blank.
    /// </summary>
    private const int ColorsOfAPicture = 500;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pelnor-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheRealProgramDrawsAPictureWithoutSoundAndSurvivesATinyWindow()
    {
        using var game = Launched.Game(
            ["--data-dir", folder.FullName], ("SDL_VIDEO_DRIVER", "x11"), ("SDL_AUDIO_DRIVER", "none"));
        var window = new XWindow(game.Id);
        WaitForPicture(game, window);

        window.Resize(1, 1);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        window.Resize(800, 600);
        WaitForPicture(game, window);
        Assert.DoesNotContain("[FTL]", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
    }

    [Fact]
    public void AClickOfNoDurationPressesAButton()
    {
        using var host = new DesktopHost(new WorldOptions { DataFolder = folder.FullName });
        int clicks = 0;
        var button = new Widget(
            "Button", new Image { BlocksPointer = true }, new Button { OnClick = { () => clicks++ } });
        // The click at (120, 70) lies 20 pixels right of and below the offset (100, -50), half the
        // button's size of 40.
        new Widget("Canvas", new Canvas(), button.At(Align.TopLeft, 100, -50).Sized(40, 40)).Spawn();
        host.RunFrame(0);

        // No frame runs while the click is made, so it is over before the game sees any of it.
        new XWindow(Environment.ProcessId).Click(120, 70);
        // Allows 600 frames, ten seconds of game time, for the click to arrive, and stops at the
        // first.
        for (int frame = 0; frame < 600 && clicks == 0; frame++)
            host.RunFrame(1f / 60);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("splash")]
    [InlineData("first-launch")]
    [InlineData("trial")]
    public void AScenarioPassesInAWindowAndTakesPictures(string name)
    {
        using var playtest = Launched.Playtest("run", name, "--window", "--shots", folder.FullName);
        playtest.Succeed();
        Assert.NotEmpty(folder.GetFiles("*.png"));
    }

    private static void WaitForPicture(Launched game, XWindow window)
    {
        // Up to 300 looks, 200 ms apart, give the window at least a minute; a game that has exited
        // fails at the next look.
        for (int look = 0; window.Colors().Count < ColorsOfAPicture; look++)
        {
            Assert.True(game.IsRunning && look < 300, "The window stays blank.");
            Thread.Sleep(200);
        }
    }
}
