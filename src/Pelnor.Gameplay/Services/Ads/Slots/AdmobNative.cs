/*
 * Loads native ads and copies their texts and pictures into an AdmobNativeUI, registering the
 * widgets that show them with the ad. LoadNativeAd tries one unit at a time: a failure calls it
 * again for the next unit, and a success stores the ad in nativeAd and fills the view.
 * SetNativeAds can also be called on its own later, to put the stored ad into another view. The
 * fill methods all read nativeAd through Register, so they must run only after it is set. A click
 * on a Native_Banner slot is remembered and shrinks the headline's click box at the next fill.
 */
namespace Pelnor;

/// <summary>A native slot: it loads an ad in pieces and puts them into a view of the game's own.</summary>
public sealed class AdmobNative : AdSlot
{
    private const float bannerSizeW = 2500;
    private const int bannerSizeH = 240;
    private const float DefaultBannerScale = 0.75f;
    private const int iconSizeW = 140;
    private const float MostStars = 5;

    public NativeName nativeName;
    public List<string> native_android = [], native_ios = [];

    /// <summary>Shown for an ad that has no icon.</summary>
    public Sprite? adIconSprite;

    private INativeAd? nativeAd;

    /// <summary>The banner has been clicked in this run, which makes its click box smaller.</summary>
    public bool firstClickNative { get; private set; }

    private protected override string Name => nativeName.ToString();

    /// <summary>
    /// With no remote values yet, the scale is 0.75 and the size below is 240.
    /// </summary>
    private static float BannerSizeScale => AdsController.Remote?.BannerSizeScale ?? DefaultBannerScale;

    private static int BannerSize => AdsController.Remote?.BannerSize ?? bannerSizeH;

    public float GetBannerSize() => BannerSize;

    /// <param name="OnLoaded">Runs after a successful load.</param>
    /// <param name="view">Filled on success, when given.</param>
    /// <param name="reset">Begin with the first ad unit.</param>
    public void LoadNativeAd(Action? OnLoaded, AdmobNativeUI? view, bool reset)
    {
        // Nothing is requested and OnLoaded does not run, so a caller cannot count on hearing
        // back.
        if (!Manager.AdsAllowed)
        {
            view?.Object.Active = false;
            return;
        }

        isLoading = true;
        if (Chain.Take(native_android, reset) is not { } unit)
            return;

        Tell(view, $"Native ad {Name} call: {unit}", $"Native call {Name} id: {unit}");
        FirebaseLogger.NativeCall(unit);
        // The local functions capture this call's unit, view and OnLoaded, so a late answer is
        // still logged under the unit that was asked for. Only the request uses the trimmed id;
        // the log lines keep it as listed.
        Network.LoadNative(unit.Trim(), Loaded, Failed, OnClicked, Seen);

        void Loaded(INativeAd ad)
        {
            Tell(view, $"Native ads {Name} loaded: {unit}", $"Native ads {Name} loaded");
            FirebaseLogger.NativeReady(unit);
            // Must come before SetNativeAds, which does nothing while this is null.
            nativeAd = ad;

            // Here and not in each fill, which would count the same revenue again.
            ad.Paid += Manager.OnAdPaid;
            // The view is full by the time OnLoaded runs. Without a view the ad just stays in
            // nativeAd for a later SetNativeAds. OnLoaded still sees isLoading as true, since it
            // is cleared last.
            SetNativeAds(view);
            OnLoaded?.Invoke();
            isLoading = false;
        }

        void Failed(AdError error)
        {
            Tell(
                view,
                $"Native ads {Name} HandleAdFailedToLoad: {error.Message}",
                $"Native ads {Name} load failed: {error.Message}");
            FirebaseLogger.NativeCallFail(unit);
            // With two units, the first failure advances and requests the second, and isLoading
            // stays true throughout. When no unit is left, isLoading turns false and OnLoaded
            // never runs.
            if (Chain.Advance())
                LoadNativeAd(OnLoaded, view, reset: false);
            else
                isLoading = false;
        }

        void Seen()
        {
            Tell(view, $"Native ads {Name} impression!!", $"Native ads {Name} impression!");
            FirebaseLogger.NativeImpression(unit);
        }
    }

    /// <summary>Fills whichever parts the view has with the loaded ad, and switches it on.</summary>
    public void SetNativeAds(AdmobNativeUI? view)
    {
        // A view that is gone, or a call before any load has succeeded, changes nothing, not even
        // whether the view is on.
        if (!view.Exists() || nativeAd == null)
            return;

        FillPictures(view, nativeAd.Assets);
        FillHeadline(view.adHeadline, nativeAd.Assets.Headline);
        FillDetails(view, nativeAd.Assets);
        view.Object.Active = true;
    }

    private static void Tell(AdmobNativeUI? view, string logLine, string message)
    {
        Manager.Trace(logLine);
        view?.adMessage?.Text = message;
    }

    /// <summary>
    /// True only if the label exists and got new words. An empty text leaves the label as it was,
    /// and FillHeadline then skips its click box and registration.
    /// </summary>
    private static bool Put(Label? label, string text)
    {
        if (text != "")
            label?.Text = text;

        return label != null && text != "";
    }

    private void OnClicked()
    {
        Manager.Trace($"Native ads {Name} clicked!!");
        // Once true it stays true, and slots with other names never set it. The click box keeps
        // its size until FillHeadline next runs.
        firstClickNative |= nativeName == NativeName.Native_Banner;
        Manager.OnNativeClick.Invoke();
    }

    private void FillPictures(AdmobNativeUI view, NativeAssets assets)
    {
        if (view.adIcon != null && assets.Icon is { } icon)
        {
            // The longer side decides whether to scale, but scaling sets the height to 140 and
            // keeps the proportions: 280 by 280 becomes 140 by 140, and 300 by 200 becomes 210 by
            // 140.
            bool tooLarge = Math.Max(icon.Width, icon.Height) > iconSizeW;
            view.adIcon.Sprite = new Sprite(
                tooLarge ? icon.Resized(icon.Width * iconSizeW / icon.Height, iconSizeW) : icon);
            Register(view.adIcon.Widget, "Register icon");
        }
        else
        {
            // The fallback picture is not part of the ad, so it is not registered.
            view.adIcon?.Sprite = adIconSprite;
        }

        // Only the first picture is used. A missing or empty list fails the pattern, and the
        // view's image stays as it is.
        if (view.adImage != null && assets.Images is [var picture, ..])
        {
            view.adImage.Sprite = new Sprite(picture);
            Register(view.adImage.Widget);
        }

        if (view.adChoices != null && assets.AdChoices != null)
        {
            view.adChoices.Sprite = new Sprite(assets.AdChoices);
            Register(view.adChoices.Widget, "Register adchoices ");
        }
    }

    private void FillHeadline(Label? headline, string text)
    {
        if (!Put(headline, text))
            return;

        var box = headline!.Get<ClickBox>();
        if (nativeName == NativeName.Native_Banner)
        {
            // With the default values the box is 240 high before the first banner click and 0.75 *
            // 240 = 180 after it. Other slots keep the size the view gave the box.
            box?.Size = new Vector2(bannerSizeW, firstClickNative ? BannerSizeScale * BannerSize : BannerSize);
            headline.BlocksPointer = true;
        }

        Register(headline.Widget, "Register Headline ", $", height: {box?.Size.Y}");
    }

    private void FillDetails(AdmobNativeUI view, NativeAssets assets)
    {
        Register(view.adLabel, "Register ad label ");
        Put(view.adAdvertiser, assets.Advertiser);
        Put(view.adCallToAction, assets.CallToAction);
        Register(view.adCTA, "Register CTA ");
        // These three are written even when empty, so that an ad without them leaves none of the last ad's words.
        Set(view.adBody, assets.Body, "Register ad body ");
        // A rating of 4 fills 4 / 5 = 0.8 of the stars.
        if (assets.StarRating > 0)
            view.adRating?.FillAmount = assets.StarRating / MostStars;
        Set(view.adPrice, assets.Price);
        Set(view.adStore, assets.Store);
    }

    /// <summary>
    /// Unlike Put, this registers the label even when its text is empty.
    /// </summary>
    private void Set(Label? label, string text, string? logLine = null)
    {
        if (label == null)
            return;

        label.Text = text;
        Register(label.Widget, logLine);
    }

    private void Register(Widget? widget, string? logLine = null, string logEnding = "")
    {
        if (widget == null)
            return;

        // SetNativeAds has already checked nativeAd for null. A refused widget is only logged, and
        // the rest of the fill goes on.
        bool accepted = nativeAd!.Register(widget);
        if (logLine != null)
            Manager.Trace($"{logLine}{Name}: {accepted}{logEnding}");
    }
}
