namespace Pelnor;

/// <summary>
/// The values that can be tuned without a new build, with their built-in defaults. A copy is part of the save. Times
/// are in seconds; each reader has its own fallback for a value of zero or less.
/// </summary>
[Serializable]
public sealed class RemoteConfig
{
    public string? Version = "1.0";
    public bool ShowUMP;
    public bool UseAdmobInter = true;
    public bool UseAdmobInterSplash = true;
    public bool UseAdmodInterStartLevel = true;
    public bool UseAdmobReward = true;
    public bool UseAdmobBanner = true;
    public bool UseAdmobMrec = true;

    /// <summary>Clear turns every ad format off, rewarded ads too.</summary>
    public bool ShowInter = true;

    /// <summary>Interstitials begin after this many side quests, or at this main quest.</summary>
    public int InterFromLevel = 5;

    public int InterStartFromLevel = 10;

    /// <summary>Scale of the native banner's click box after its first click.</summary>
    public float BannerSizeScale = 0.75f;

    /// <summary>Height of the native banner's click box.</summary>
    public int BannerSize = 240;

    /// <summary>Least time between two interstitials.</summary>
    public float DurationBetweenAds;

    public float TimeFirstInter = 1;

    /// <summary>How long the loading screen waits for an app-open ad.</summary>
    public float TimeLoadOpenAds = 5;

    /// <summary>When the language and age questions close by themselves.</summary>
    public float TimeAutoCloseAge = 10;

    /// <summary>When those questions show their done button.</summary>
    public float TimeShowCloseAge = 0.5f;

    /// <summary>How long play waits for an interstitial to load.</summary>
    public float TimeLoadInter = 6;

    /// <summary>Delay of the late load of the default interstitial.</summary>
    public float TimeLoadInterDelay = 1000;

    /// <summary>Time between refreshes of the native banner.</summary>
    public float TimeLoadNativeAds = 20;

    /// <summary>The highest level that gets analytics events of its own.</summary>
    public int LogLevelDetail = 10;

    /// <summary>Play time between rewards that appear near the player.</summary>
    public float TimeClaimReward = 45;

    /// <summary>Play time before a side quest is offered.</summary>
    public float TimeShowPopup = 60;
}
