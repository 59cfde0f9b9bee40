namespace Pelnor;

/// <summary>The results of one <see cref="LevelModel"/>. The save has a list for these, which stays empty.</summary>
[Serializable]
public sealed class LevelModelSave
{
    public int ID = 1;
    public float Time;
    public int Coin;
    public float BestTime;
    public int Star;
    public bool FirstTime = true;
    public bool Unlock = true;
    public LEVEL_MODE Mode;
}
