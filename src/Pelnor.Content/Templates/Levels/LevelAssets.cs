/*
 * Registers lists of level templates as assets, one list to a mode, under keys that KeyOf builds
 * from the mode and the template's place.
 */
namespace Pelnor.Content;

/// <summary>The side quests' levels, under the keys that the level data names: "level/parking/1" and so on.</summary>
public static class LevelAssets
{
    public static string KeyOf(LEVEL_MODE mode, int level) =>
        $"level/{mode.ToString().ToLowerInvariant()}/{level}";

    public static void Register(AssetRegistry assets)
    {
        Add(assets, LEVEL_MODE.PARKING, ParkingLevels.All);
        Add(assets, LEVEL_MODE.MEGA, MegaRampLevels.All);
        Add(assets, LEVEL_MODE.RACING, RacingLevels.All);
        Add(assets, LEVEL_MODE.TIMETRIAL, TimeTrialLevels.All);
        Add(assets, LEVEL_MODE.COMBAT, FightLevels.All);
        Add(assets, LEVEL_MODE.DELIVERY, DeliveryLevels.All);
    }

    private static void Add(AssetRegistry assets, LEVEL_MODE mode, IReadOnlyList<Template> levels)
    {
        // The index counts from 0 and the keys from 1, so the second time trial gets
        // "level/timetrial/2"; reordering a list moves its levels to other keys.
        foreach (var (index, level) in levels.Index())
            assets.Add(KeyOf(mode, index + 1), () => level);
    }
}
