namespace Pelnor;

/// <summary>What an achievement pays. <see cref="HEAD"/> is a hat.</summary>
public enum REWARD_ACHIEVEMENT_TYPE
{
    NONE,
    GOLD,
    GEM,
    HEAD,
    SHIRT,
}
