namespace Pelnor;

/// <summary>The platforms of <see cref="AdsGameData"/>.</summary>
public enum AD_PLATFORM
{
    NONE = 0,
    android = 1,
    ios = 2,
}
