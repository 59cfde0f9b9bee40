/*
 * Builds the achievement list from its data file: Read takes the entries, with no 'type' used
 * twice, and hands each to Achievement, which checks the fields and converts them.
 */
using static Pelnor.ACHIEVEMENT_TYPE;

namespace Pelnor.Content;

/// <summary>The daily tasks.</summary>
internal static class AchievementCatalogue
{
    public const string File = "Data/achievements.json";

    public static AchievementData Read(DataEntry file) =>
        new() { listAchievements = file.EachUnique("achievements", "type", Achievement) };

    private static AchievementModel Achievement(DataEntry entry)
    {
        var type = entry.Choice("type", except: NONE);
        var reward = entry.Choice("reward", except: REWARD_ACHIEVEMENT_TYPE.NONE);
        // Gold and gems alone have a size, so 'amount' is read just for them; any other reward
        // counts as 1.
        bool isCurrency = reward is REWARD_ACHIEVEMENT_TYPE.GOLD or REWARD_ACHIEVEMENT_TYPE.GEM;
        return new AchievementModel
        {
            ID = entry.Number,
            Type = type,
            Name = entry.Format("name", arguments: type is DRIVE_CAR or CRASH_TREE or TRAFFIC_LIGHT ? 2 : 1),
            Target = entry.Int("target", min: 1),
            Scale = entry.Float("growth", min: 0),
            RewardType = reward,
            Reward = isCurrency ? entry.Int("amount", min: 1) : 1,
        };
    }
}
