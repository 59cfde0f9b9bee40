namespace Pelnor.Playtest.Tests;

public sealed class ScenarioTests
{
    public static TheoryData<string> Names =>
        [.. Scenario.All.Where(scenario => scenario.PlayedByTests).Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void PassesHeadless(string name)
    {
        using var playtest = Launched.Playtest("run", name);
        playtest.Succeed();
    }

    [Theory]
    [InlineData("first-launch second-launch third-launch")]
    [InlineData("garage next-day")]
    [InlineData("brawl rearmed")]
    [InlineData("errands errands-next")]
    public void LaunchesInOneFolderCarryOnFromEachOther(string names)
    {
        var folder = Directory.CreateTempSubdirectory("pelnor-test-");
        foreach (string name in names.Split(' '))
        {
            using var playtest = Launched.Playtest("run", name, "--data-dir", folder.FullName);
            playtest.Succeed();
        }

        folder.Delete(recursive: true);
    }
}
