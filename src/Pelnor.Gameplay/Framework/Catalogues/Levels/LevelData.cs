namespace Pelnor;

/// <summary>The catalogue of side quests. The game saves only which level each mode has reached.</summary>
public sealed class LevelData
{
    public List<LevelMode> Modes = [];

    /// <summary>A new list of the levels, mode after mode.</summary>
    public List<LevelModel> AllLevels => [.. Modes.SelectMany(mode => mode.levels)];

    public List<LevelModeSave> SaveModeDataList => Modes.ConvertAll(mode => mode.ToRecord());

    public List<LevelModelSave> SaveDataList => AllLevels.ConvertAll(level => level.ToRecord());

    /// <summary>The lowest ID among the unlocked levels of all modes, or 0.</summary>
    public int FirstUnlock => AllLevels.Where(level => level.Unlock).MinBy(level => level.ID)?.ID ?? 0;

    public LEVEL_MODE FirstMode => Modes.FirstOrDefault()?.Mode ?? LEVEL_MODE.NONE;

    public LevelData Copy() => new() { Modes = Modes.CopyAll() };

    /// <param name="modeId">The mode's kind, not its ID.</param>
    public LevelModel? FirstLevel(int modeId) => Modes.Find(mode => (int)mode.Mode == modeId)?.FirstLevel;

    /// <summary>Unlocks a mode's first level, or all of them.</summary>
    /// <param name="modeId">The mode's ID, not its kind.</param>
    public void UnlockMode(int modeId, bool all = false) => Modes.WithId(modeId)?.UnlockLevels(all);

    public void UnlockAllMode(bool all = false) => Modes.ForEach(mode => mode.UnlockLevels(all));

    public void UpdateModeFromSaveData(List<LevelModeSave>? _saveData)
    {
        foreach (var mode in Modes)
            mode.CurrentLevel = _saveData?.Find(record => record.ID == mode.ID)?.currentLevel ?? 1;
    }

    public void UpdateFromSaveData(List<LevelModelSave>? _saveData)
    {
        foreach (var level in AllLevels)
            level.Restore(_saveData?.Find(record => record.ID == level.ID && record.Mode == level.Mode));

        foreach (var mode in Modes)
            mode.Unlock = mode.IsUnlock;
    }

    public void Reset() => AllLevels.ForEach(level => level.ClearResults());
}
