namespace Pelnor;

/// <summary>The formats of <see cref="AdsUnit"/>.</summary>
public enum AD_FORMAT
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
    AppOpen = 5,
    Native = 6,
}
