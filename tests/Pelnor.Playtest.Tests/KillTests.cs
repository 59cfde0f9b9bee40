namespace Pelnor.Playtest.Tests;

public sealed class KillTests
{
    /// <summary>
    /// A soak is killed on the way in, in the garage and in the city, where pick-ups, settings and purchases save
    /// now and then, and the next launch must load what it left. One that ended by itself first was closed instead.
    /// </summary>
    [Fact]
    public void AGameKilledAtAnyMomentLeavesASaveThatLoads()
    {
        var folder = Directory.CreateTempSubdirectory("pelnor-test-");
        int[] killAfterMilliseconds = [1500, 4000, 6500, 9000, 11500];
        for (int kill = 0; kill < killAfterMilliseconds.Length; kill++)
        {
            using (var soak = Launched.Playtest(
                "run", "soak-brief", "--data-dir", folder.FullName, "--seed", $"{kill + 1}"))
                Thread.Sleep(killAfterMilliseconds[kill]);

            using var resumed = Launched.Playtest("run", "resume", "--data-dir", folder.FullName);
            resumed.Succeed();
        }

        folder.Delete(recursive: true);
    }
}
