namespace Pelnor.Playtest.Tests;

public sealed class ScenarioTests
{
    public static TheoryData<string> Names => [.. Scenario.All.Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void PassesHeadless(string name)
    {
        using var playtest = Launched.Playtest("run", name);
        playtest.Succeed();
    }

    [Fact]
    public void ThreeLaunchesInOneFolderAskTheLanguageThenTheAgeThenNothing()
    {
        var folder = Directory.CreateTempSubdirectory("pelnor-test-");
        foreach (string name in new[] { "first-launch", "second-launch", "third-launch" })
        {
            using var playtest = Launched.Playtest("run", name, "--data-dir", folder.FullName);
            playtest.Succeed();
        }

        folder.Delete(recursive: true);
    }
}
