namespace Pelnor;

/// <summary>Which network the shows go through. Only the last has ads of its own.</summary>
public enum AD_MEDIATION
{
    NONE = 0,
    MAX = 1,
    IRON = 2,
    ADMOB = 3,
}
