using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The fights and deliveries can be won where the city puts them.</summary>
public sealed class OnRoadLevelLayoutTests : WorldTest
{
    private static CityPlan Plan => CityPlan.Load();

    private static IEnumerable<(LevelModel Level, LevelCity Layout)> LevelsOf(LEVEL_MODE mode) =>
        Catalogues.Load().Levels.Modes.Single(entry => entry.Mode == mode).levels
            .Select(level => (level, level.Source!.Prototype.Get<LevelCity>()!));

    /// <summary>Each crew stands on the walkway within the leash, and the last of them is no smaller than the first.</summary>
    [Fact]
    public void AFightsCrewStandsOnTheWalkwayWithinReachAndGrows()
    {
        var path = new List<Vector3>();
        var sizes = new List<int>();
        Assert.All(LevelsOf(LEVEL_MODE.COMBAT), pair =>
        {
            var (level, layout) = pair;
            var start = layout.startPoint.Position;
            Assert.InRange(layout.targetProgress, 1, layout._botList.Count);
            Assert.True(Plan.Walk.IsWalkable(start), $"fight {level.ID}: the start {start} on the walkway");
            Assert.True(Plan.Walk.FindPath(Plan.SpawnPoint.Position, start, path), $"fight {level.ID}: a way there");
            Assert.All(layout._botList, bot =>
            {
                var at = bot.Transform.Position;
                Assert.NotNull(bot.Get<CharacterHealth>());
                Assert.True(Plan.Walk.IsWalkable(at), $"fight {level.ID}: {bot.Name} at {at} on the walkway");
                Assert.InRange(Vector3.Distance(start, at), 3, LevelOnRoadController.LeashMetres / 2);
            });
            sizes.Add(layout._botList.Count);
        });
        Assert.True(sizes[^1] > sizes[0]);
    }

    /// <summary>The car is put on a lane heading the lane's way, and every pad lies on a lane, as many as it takes.</summary>
    [Fact]
    public void ADeliveryStartsOnALaneAndItsPadsLieOnLanesAcrossTown()
    {
        Assert.All(LevelsOf(LEVEL_MODE.DELIVERY), pair =>
        {
            var (level, layout) = pair;
            var start = layout.startPoint;
            Assert.True(Plan.Roads.TryFindNearest(start.Position, out _, 3, start.Rotation * Vector3.Forward),
                $"delivery {level.ID}: the car at {start.Position} on a lane");
            var pads = layout.Object.Subtree().Where(part => part.Get<OnRoadFinishPoint>() != null).ToList();
            Assert.InRange(layout.targetProgress, 1, pads.Count);
            Assert.Contains(layout.finishPoint!.Object, pads);
            Assert.All(pads, pad =>
            {
                var at = pad.Transform.Position;
                Assert.True(Plan.Roads.TryFindNearest(at, out _, 3), $"delivery {level.ID}: a pad at {at} on a lane");
                Assert.True(Vector3.Distance(start.Position, at) > 150, $"delivery {level.ID}: a pad at {at} across town");
            });
        });
        Assert.Contains(LevelsOf(LEVEL_MODE.DELIVERY), pair => pair.Layout.targetProgress > 1);
    }
}
