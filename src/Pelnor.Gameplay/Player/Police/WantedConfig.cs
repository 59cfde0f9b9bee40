/// <summary>What one star of the wanted level brings: how many officers, and what it takes to gain or lose it.</summary>
[Serializable]
public sealed class WantedConfig
{
    public int star;

    /// <summary>Officers kept while at this star.</summary>
    public int totalPolice;

    /// <summary>Kills, counted since the last star was lost, at or above which a star is gained.</summary>
    public int killToIncrease;

    /// <summary>Seconds that must run out, far from the police, to lose this star.</summary>
    public int timeToCounter;

    public bool canIncrease;

    public bool canDecrease;
}
