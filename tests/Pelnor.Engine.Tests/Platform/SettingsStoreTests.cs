/*
 * Damages the settings file on disk and relaunches, expecting the default value, a single log
 * entry, and a store that keeps new values across the next relaunch.
 */
namespace Pelnor.Engine.Tests;

public sealed class SettingsStoreTests : WorldTest
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"quality\": ")]
    [InlineData("[1, 2]")]
    public void ACorruptStoreGivesDefaultsAndWorksAgain(string contents)
    {
        File.WriteAllText(Path.Combine(DataFolder, SettingsStore.FileName), contents);
        Relaunch();
        Assert.Equal(-1, Settings.GetInt("quality", -1));
        Assert.Single(Logged);

        Settings.Set("quality", 2);
        Relaunch();
        Assert.Equal(2, Settings.GetInt("quality", -1));
    }
}
