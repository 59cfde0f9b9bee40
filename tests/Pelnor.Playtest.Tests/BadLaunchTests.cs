/*
 * Starts the game with options or surroundings it cannot work with and checks that it gives up
 * with one clear line. Every case ends in AssertRefused, which differs only in arguments,
 * environment and the words expected.
 */
namespace Pelnor.Playtest.Tests;

public sealed class BadLaunchTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pelnor-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--turbo", "--turbo")]
    [InlineData("--size 12by7", "12by7")]
    [InlineData("--size 0x720", "0x720")]
    public void ABadOptionIsRefusedInOneLine(string options, string complaint) =>
        AssertRefused(complaint, options.Split(' '));

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefusedInOneLine()
    {
        string file = Path.Combine(folder.FullName, "a file");
        File.WriteAllText(file, "");
        // A file stands where a parent folder is needed, so the data folder cannot be created.
        AssertRefused("cannot be written", ["--data-dir", Path.Combine(file, "data")]);
    }

    [Theory]
    [Trait("Needs", "X11")]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("DISPLAY", ":4093", "display cannot be opened")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void AMachineThatCannotDrawIsToldSoInOneLine(string variable, string? value, string complaint) =>
        AssertRefused(
            complaint, ["--data-dir", folder.FullName],
            (variable, value), ("WAYLAND_DISPLAY", null), ("__GLX_VENDOR_LIBRARY_NAME", "mesa"));

    private static void AssertRefused(string complaint, string[] arguments, params (string, string?)[] environment)
    {
        using var game = Launched.Game(arguments, environment);
        var (exitCode, output, errors) = game.Finish();

        Assert.NotEqual(0, exitCode);
        // Both streams are joined before counting, so a stack trace on either one fails the test.
        Assert.Contains(complaint, Assert.Single((output + errors).Trim().Split('\n')));
    }
}
