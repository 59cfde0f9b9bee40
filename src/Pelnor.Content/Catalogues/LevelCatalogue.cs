/*
 * Reads the side quests from their data file, as modes that each hold a list of levels.
 */
namespace Pelnor.Content;

/// <summary>The side quests. Every mode must be there, since the timed offer picks among them blindly.</summary>
internal static class LevelCatalogue
{
    public const string File = "Data/levels.json";

    /// <summary>
    /// NONE is not a mode to play, hence the - 1. As modes must be unique and NONE is refused,
    /// reaching this count means that each of the others is there exactly once.
    /// </summary>
    public static LevelData Read(DataEntry file) =>
        new() { Modes = file.EachUnique("modes", "mode", Mode, atLeast: Enum.GetValues<LEVEL_MODE>().Length - 1) };

    private static LevelMode Mode(DataEntry entry)
    {
        var kind = entry.Choice("mode", except: LEVEL_MODE.NONE);
        return new LevelMode
        {
            ID = (int)kind,
            Mode = kind,
            Name = entry.Text("name"),
            Unlock = true,
            CurrentLevel = 1,
            levels = entry.Each("levels", level => Level(level, kind)),
        };
    }

    /// <summary>
    /// A combat level has no time limit and its "seconds" are never asked for, so writing them
    /// there is an error. Levels are numbered by their place in the list, and only number 1 starts
    /// unlocked.
    /// </summary>
    private static LevelModel Level(DataEntry entry, LEVEL_MODE mode) => new()
    {
        ID = entry.Number,
        Name = entry.Text("name"),
        Mode = mode,
        Source = entry.Asset<Template>("layout"),
        BaseGold = entry.Int("gold", min: 1),
        BaseTime = mode == LEVEL_MODE.COMBAT ? 0 : entry.Int("seconds", min: 1),
        Unlock = entry.Number == 1,
    };
}
