/*
 * Plays whole scenarios by starting the playtest program as a process of its own through Launched.
 * A test passes when each run exits with code 0; otherwise Succeed fails it with the program's
 * output.
 */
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

    public static TheoryData<string, string> InEachLanguage
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Six scenarios in two languages make twelve cases.
            foreach (string name in new[] { "first-launch", "garage", "hud", "popups", "talk", "every-screen" })
            {
                foreach (string language in new[] { "Spanish", "French" })
                    data.Add(name, language);
            }

            return data;
        }
    }

    /// <summary>The playtest fails when a text that the language lacks is shown.</summary>
    [Theory]
    [MemberData(nameof(InEachLanguage))]
    public void ShowsOnlyTheChosenLanguage(string name, string language)
    {
        using var playtest = Launched.Playtest("run", name, "--language", language);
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
        // The order of the names matters, since each run starts from the data folder that the one
        // before left. A failed run ends the test, so later names are not played on a broken save.
        foreach (string name in names.Split(' '))
        {
            using var playtest = Launched.Playtest("run", name, "--data-dir", folder.FullName);
            playtest.Succeed();
        }

        folder.Delete(recursive: true);
    }
}
