namespace Pelnor;

/// <summary>How an entry is unlocked.</summary>
public enum PRICE_TYPE
{
    FREE,
    GOLD,
    GEM,
    ADS,
    LEVEL,
    CARD,
    DAILY,
}
