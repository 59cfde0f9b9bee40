namespace Pelnor;

/// <summary>What the save keeps of one <see cref="LevelMode"/>. Only the current level is read back.</summary>
[Serializable]
public sealed class LevelModeSave
{
    public int ID;
    public string? name;
    public bool unlock;
    public LEVEL_MODE mode;
    public int currentLevel;
}
