namespace Pelnor.Playtest.Tests;

public sealed class KillTests
{
    /// <summary>
    /// A soak is killed on the way in, in the garage or in the city, where pick-ups, settings and purchases save now
    /// and then, or closed in the middle of its play; each time the next launch must load what it left.
    /// </summary>
    [Fact]
    public void AGameKilledOrClosedAtAnyMomentLeavesASaveThatLoads()
    {
        var folder = Directory.CreateTempSubdirectory("pelnor-test-");
        int?[] killAfterMilliseconds = [1500, null, 6500, null, 11500];
        for (int round = 0; round < killAfterMilliseconds.Length; round++)
        {
            string[] options = ["--data-dir", folder.FullName, "--seed", $"{round + 1}"];
            if (killAfterMilliseconds[round] is int milliseconds)
            {
                using var killed = Launched.Playtest(["run", "soak-brief", .. options]);
                Thread.Sleep(milliseconds);
            }
            else
            {
                using var closed = Launched.Playtest(["run", "soak-close", .. options]);
                closed.Succeed();
            }

            using var resumed = Launched.Playtest("run", "resume", "--data-dir", folder.FullName);
            resumed.Succeed();
        }

        folder.Delete(recursive: true);
    }
}
