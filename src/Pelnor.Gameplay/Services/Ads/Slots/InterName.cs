namespace Pelnor;

/// <summary>The interstitial slots.</summary>
public enum InterName
{
    None = 0,
    Inter_Open = 1,
    Inter_Default = 2,
}
