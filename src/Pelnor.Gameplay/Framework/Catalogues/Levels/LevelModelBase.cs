namespace Pelnor;

/// <summary>One level of a side quest. Its ID is unique only within its mode.</summary>
public abstract class LevelModelBase : CatalogueEntry
{
    public string Name = "";
    public LEVEL_MODE Mode;

    /// <summary>The start, checkpoints and targets that are placed in the city.</summary>
    public Template? Source;

    /// <summary>Gold for a win.</summary>
    public int BaseGold;

    /// <summary>The countdown in seconds.</summary>
    public int BaseTime;

    public bool Unlock;
    public bool Current;
    public string Scene = "";
    public float Time, BestTime;
    public int Coin, Star;
    public bool FirstTime;
}
