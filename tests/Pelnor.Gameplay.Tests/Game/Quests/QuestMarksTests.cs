/*
 * Tests how race coins are laid along a route and what each coin of a finished trail carries. The
 * first test fixes the positions given by QuestMarks.Lay, and the second relies on them as the
 * expected places of the spawned coins.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The race coins and their trails.</summary>
public sealed class QuestMarksTests : WorldTest
{
    private static void AssertNear(Vector3[] expected, Vector3[] actual)
    {
        // Lengths are compared first, so a missing or extra coin fails clearly instead of running
        // past the end of the array. The small tolerance allows for float rounding along the
        // route.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-4f, $"coin {i}: {actual[i]}, not {expected[i]}");
    }

    [Fact]
    public void ATrailHasACoinEverySpacingFromItsStartAndRoundItsCorners()
    {
        // The route is 20 metres long and spacing is measured along it, not in a straight line:
        // the coin at 12 metres lies 2 past the corner, and the one at 20 falls exactly on the
        // end.
        Vector3[] corner = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10)];
        AssertNear([new(0, 0, 0), new(4, 0, 0), new(8, 0, 0), new(10, 0, 2), new(10, 0, 6), new(10, 0, 10)],
            QuestMarks.Lay(corner, 4));
        // A spacing longer than the route leaves just the coin at the start.
        AssertNear([new(0, 0, 0)], QuestMarks.Lay(corner, 25));
        AssertNear([new(3, 1, 3)], QuestMarks.Lay([new(3, 1, 3)], 5));
        // Assert.Throws accepts only the exact type, so an empty route and a zero spacing must
        // raise these two different exceptions.
        Assert.Throws<ArgumentException>(() => QuestMarks.Lay([], 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestMarks.Lay(corner, 0));
    }

    [Fact]
    public void EachCoinOfATrailIsATriggerOfItsValueWhereItWasLaid()
    {
        Vector3[] route = [new(20, 0, 5), new(20, 0, 35)];
        // Placed at the origin without rotation, so the coins' world positions can be compared
        // directly with the laid ones: three coins, at z 5, 20 and 35.
        var trail = QuestMarks.CoinTrail("Trail", route, 15, value: 30).Instantiate(Vector3.Zero, Quaternion.Identity);
        var coins = trail.Transform.Children.ToArray().Select(child => child.Object).ToArray();

        AssertNear(QuestMarks.Lay(route, 15), [.. coins.Select(coin => coin.Transform.Position)]);
        Assert.All(coins, coin =>
        {
            Assert.Equal((Tags.Item, Layers.Triggers), (coin.Tag, coin.Layer));
            Assert.True(coin.Require<BoxCollider>().IsTrigger);
            Assert.Equal(30, coin.Require<CoinTrigger>().valueProcess);
        });
    }
}
