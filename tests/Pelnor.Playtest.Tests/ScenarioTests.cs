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
}
