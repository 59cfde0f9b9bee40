/// <summary>A gate of a city level that counts one pass of the player's car.</summary>
public sealed class CheckPoint : Component
{
    /// <summary>Plays "CheckPoint" when passed.</summary>
    public Animator? animator;

    /// <summary>Not passed yet.</summary>
    public bool canTrigger = true;

    public LevelCityController? controller;
}
