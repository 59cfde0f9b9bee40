using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

/// <summary>The main quests can be played from the first to the last, where the city has room for them.</summary>
public sealed class QuestChainTests : WorldTest
{
    /// <summary>Metres from a lane within which a car is on the road.</summary>
    private const float OnTheRoad = 3;

    /// <summary>Metres from a lane to where a fight reached by car may be, on the walkway.</summary>
    private const float FromTheKerb = 10;

    /// <summary>The yaw at which an arena quest puts the car down.</summary>
    private const float ArenaStartYaw = -192;

    /// <summary>Metres of walking that a player does in about a minute, and of driving.</summary>
    private const float MinuteOnFoot = 300, MinuteByCar = 700;

    /// <summary>Metres that a side quest's accept point keeps from the main quests' places.</summary>
    private const float AcceptPointClearance = 25;

    private static CityPlan Plan => CityPlan.Load();

    private static List<Quest> Quests => Catalogues.Load().Quests.quests;

    [Fact]
    public void EachKindIsBuiltAsItCanBeFinished()
    {
        Assert.All(Quests, quest =>
        {
            bool giver = quest.npcPrefab != null;
            string what = $"quest {quest.id} ({quest.type})";
            switch (quest.type)
            {
                case QuestType.Conversation:
                    Assert.True(giver && !quest.canTransition, $"{what}: a giver to talk to, on foot");
                    break;
                case QuestType.Combat:
                    Assert.NotNull(quest.enemyAreaPrefab);
                    Assert.Equal(quest.targetProcess, Crew(quest).Count);
                    Assert.True(!quest.canTransition || quest.isTutorialQuest, $"{what}: the crew where the car stops");
                    if (!giver)
                        Assert.Equal(quest.questGiverLocation, quest.questTargetLocation);
                    break;
                case QuestType.Deliver:
                    Assert.True(giver || !quest.canTransition, $"{what}: a giver who hands over the car");
                    break;
                case QuestType.Race:
                    Assert.True(giver && quest.canTransition && quest.objectivePrefab != null, $"{what}: coins to drive to");
                    break;
                case QuestType.Arena:
                    Assert.True(giver && quest.canTransition, $"{what}: driven into the ring");
                    var ring = Plan.Arena;
                    Assert.InRange(Vector3.Distance(quest.questTargetLocation, ring.Centre), 0, ring.Radius - 8);
                    break;
            }
        });
        Assert.Equal(Enum.GetValues<QuestType>().Length - 1, Quests.Select(quest => quest.type).Distinct().Count());
    }

    /// <summary>A fight grows from two to seven, with an enemy more, or as many, each time.</summary>
    [Fact]
    public void FightsGrowAlongTheChain()
    {
        var sizes = Quests.Where(quest => quest.type == QuestType.Combat).Select(quest => quest.targetProcess).ToList();
        Assert.Equal(2, sizes[0]);
        Assert.Equal(7, sizes[^1]);
        Assert.All(sizes.Zip(sizes.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
    }

    [Fact]
    public void ARaceLeavesCoinsToSpareOnTheRoad()
    {
        Assert.All(Quests.Where(quest => quest.type == QuestType.Race), quest =>
        {
            var coins = quest.objectivePrefab!.Prototype.Transform.Children.ToArray()
                .Select(child => (child.Object, Coin: child.Get<CoinTrigger>())).Where(pair => pair.Coin != null).ToList();
            Assert.InRange(quest.targetProcess, 1, coins.Sum(pair => pair.Coin!.valueProcess) - 2 * RaceTrails.CoinValue);
            Assert.All(coins, pair => Assert.True(
                Plan.Roads.TryFindNearest(pair.Object.Transform.Position, out _, maxDistance: 1),
                $"quest {quest.id}: {pair.Object.Name} at {pair.Object.Transform.Position} on a lane"));
            float first = Vector3.Distance(coins[0].Object.Transform.Position, quest.questStartLocation);
            Assert.InRange(first, 5, 40);
        });
    }

    /// <summary>
    /// Where the player is to walk, the walkway reaches from the city's spawn; where a car stands or is driven to, a
    /// lane does, heading the way that the car is put down.
    /// </summary>
    [Fact]
    public void EveryPlaceIsOnTheWalkwayOrTheRoad()
    {
        var spawn = Plan.SpawnPoint.Position;
        var path = new List<Vector3>();
        Assert.All(Quests, quest =>
        {
            foreach (var (name, place) in OnFoot(quest))
            {
                Assert.True(Plan.Walk.IsWalkable(place), $"quest {quest.id}: {name} {place} on the walkway");
                Assert.True(Plan.Walk.FindPath(spawn, place, path), $"quest {quest.id}: a way on foot to {name}");
            }

            if (!quest.canTransition)
                return;

            float yaw = quest.type == QuestType.Arena ? ArenaStartYaw : 0;
            var heading = Quaternion.Euler(0, yaw, 0) * Vector3.Forward;
            Assert.True(Plan.Roads.TryFindNearest(quest.questStartLocation, out _, OnTheRoad, heading),
                $"quest {quest.id}: the car at {quest.questStartLocation} on a lane heading {yaw}");
            float kerb = quest.type == QuestType.Combat ? FromTheKerb : OnTheRoad;
            if (quest.type is QuestType.Deliver or QuestType.Combat)
            {
                Assert.True(Plan.Roads.TryFindNearest(quest.questTargetLocation, out _, kerb),
                    $"quest {quest.id}: the drive's end by the road");
            }
        });
    }

    /// <summary>The next giver is about a minute away: on foot after a talk or a fight, by car after a drive.</summary>
    [Fact]
    public void EachGiverIsNearWhereTheLastQuestEnded()
    {
        var chain = Quests;
        var after = chain.Zip(chain.Skip(1)).Append((chain[^1], chain.Find(quest => quest.id == QuestData.LoopStart)!));
        var spawn = Plan.SpawnPoint.Position;
        Assert.InRange(Vector3.Distance(spawn, chain[0].questGiverLocation), 8, 40);
        Assert.All(after, pair =>
        {
            var (last, next) = pair;
            var end = last.type switch
            {
                QuestType.Conversation => last.questGiverLocation,
                QuestType.Race => RaceTrails.CoinsAlong(RaceTrails.Ways.First(way => way.Quest == last.id).Corners)[^1],
                _ => last.questTargetLocation,
            };
            float reach = last.canTransition ? MinuteByCar : MinuteOnFoot;
            float metres = Vector3.Distance(end, next.questGiverLocation);
            Assert.True(metres > 10 && metres < reach / 1.2f, $"{metres:0} m from quest {last.id} to {next.id}");
        });
    }

    [Fact]
    public void SideQuestsAreOfferedAwayFromTheMainQuests()
    {
        var places = Quests.SelectMany(quest => (Vector3[])
            [quest.questGiverLocation, quest.questTargetLocation, quest.questStartLocation]).ToList();
        Assert.All(Plan.AcceptPoints, point => Assert.All(places, place =>
            Assert.True(Vector3.Distance(place, point.Site.Position) > AcceptPointClearance,
                $"accept point {point.Mode} at {point.Site.Position} clear of {place}")));
    }

    private static IEnumerable<(string, Vector3)> OnFoot(Quest quest)
    {
        yield return ("the giver", quest.questGiverLocation);
        if (quest.type == QuestType.Combat || (!quest.canTransition && quest.type != QuestType.Conversation))
            yield return ("the target", quest.questTargetLocation);
    }

    private static List<ObjectiveQuestTracker> Crew(Quest quest) =>
    [
        .. quest.enemyAreaPrefab!.Prototype.Transform.Children.ToArray()
            .Select(child => child.Get<ObjectiveQuestTracker>()).OfType<ObjectiveQuestTracker>(),
    ];
}
