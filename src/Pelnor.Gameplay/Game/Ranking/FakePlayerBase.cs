namespace Pelnor;

/// <summary>An entry as a ranking list shows it.</summary>
public sealed class FakePlayerBase : FakePlayerData
{
    /// <summary>The entry is the real player.</summary>
    public bool isPlayer;

    /// <summary>Its place, or -1 until it is ranked.</summary>
    public int order = -1;

    /// <summary>The flag shown beside it.</summary>
    public Sprite? avatar;

    /// <summary>A copy that a later call of <see cref="FakePlayerManager.GetFakeUserData"/> leaves alone.</summary>
    public FakePlayerBase Clone() => (FakePlayerBase)MemberwiseClone();
}
