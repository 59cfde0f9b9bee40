namespace Pelnor;

// The ads that sit beside a screen or inside one: medium rectangles and native ads.
public sealed partial class AdsController
{
    /// <summary>A medium rectangle has loaded, or has run out of ad units.</summary>
    public readonly Signal OnMrecLoaded = new();

    public readonly Signal<MrecName> OnMrecSuccess = new(), OnMrecFail = new();
    public readonly Signal OnNativeClick = new();

    public List<MrecBanner> mrec_banner = [];
    public List<AdmobNative> NativeAds = [];

    /// <summary>A load tells only those who were listening when it was requested.</summary>
    public event Action? OnNativeLoaded;

    public void LoadMrec(MrecName name)
    {
        if (!AdsAllowed)
            return;

        if (Mrec(name) is not { } slot)
            MrecLoaded(name);
        else if (!slot.isLoading)
            slot.LoadMrecBanner(reset: true);
    }

    /// <param name="name">The slot.</param>
    /// <param name="reload">Ask for an ad if the slot has never had one.</param>
    public void ShowMrec(MrecName name, bool reload)
    {
        if (AdsAllowed)
            Mrec(name)?.ShowMrecBanner(reload, RectanglePosition.None);
        else
            HideMrec(name);
    }

    public void HideMrec(MrecName name) => Mrec(name)?.HideMrecBanner();

    public void HideMrec() => mrec_banner.ForEach(slot => slot.HideMrecBanner());

    public bool CheckMrec(MrecName name) => Mrec(name)?.IsReady() ?? false;

    public void MrecLoaded(MrecName name)
    {
        if (name == MrecName.Mrec_Open)
            CountFirstScreenAd();

        OnMrecLoaded.Invoke();
    }

    public void LoadMrecSuccess(MrecName name) => OnMrecSuccess.Invoke(name);

    public void LoadMrecFail(MrecName name) => OnMrecFail.Invoke(name);

    /// <summary>Loads a native ad, and fills <paramref name="view"/> with it when one is given.</summary>
    public void RequestNative(NativeName name, AdmobNativeUI? view = null)
    {
        if (name == NativeName.Native_Banner && (RemoveAds || !UseAdmobBanner))
            view?.Object.Active = false;
        else if (Native(name) is { isLoading: false } slot)
            slot.LoadNativeAd(OnNativeLoaded, view, reset: true);
    }

    public void SetNativeAds(NativeName name, AdmobNativeUI? view) => Native(name)?.SetNativeAds(view);

    public void NativeClick() => OnNativeClick.Invoke();

    private MrecBanner? Mrec(MrecName name) => Slot(mrec_banner, static slot => slot.mrecName, name);

    private AdmobNative? Native(NativeName name) => Slot(NativeAds, static slot => slot.nativeName, name);
}
