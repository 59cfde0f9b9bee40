namespace Pelnor;

/// <summary>One kind of side quest, with its levels.</summary>
public sealed class LevelMode : CatalogueEntry
{
    public string Name = "";
    public bool Unlock;
    public LEVEL_MODE Mode;
    public List<LevelModel> levels = [];

    /// <summary>The ID of the level that is played next.</summary>
    public int CurrentLevel;

    public bool IsUnlock => Unlock || UnlockedLevel > 0;

    public int UnlockedLevel => levels.Count(level => level.Unlock);

    public int TotalLevel => levels.Count;

    internal LevelModel? FirstLevel => levels.MinBy(level => level.ID);

    public LevelModel? GetLevel(int levelId) => levels.WithId(levelId);

    /// <summary>By position in the list, counted from 1.</summary>
    public LevelModel? GetLevelByIndex(int _index) => levels.ElementAtOrDefault(_index - 1);

    internal void UnlockLevels(bool all)
    {
        if (all)
            levels.ForEach(level => level.Unlock = true);
        else
            FirstLevel?.Unlock = true;
    }

    internal override LevelMode Copy()
    {
        var copy = (LevelMode)base.Copy();
        copy.levels = levels.CopyAll();
        return copy;
    }

    internal LevelModeSave ToRecord() => new()
    {
        ID = ID,
        name = Name,
        unlock = Unlock,
        mode = Mode,
        currentLevel = CurrentLevel == 0 ? 1 : CurrentLevel,
    };
}
