namespace Pelnor;

/// <summary>
/// A medium-rectangle slot: one view of 300 by 250 points, whose ad is kept for a while if nobody has seen it.
/// </summary>
public sealed class MrecBanner : AdSlot
{
    public MrecName mrecName;

    /// <summary>Asks for a new ad even when the last is fresh and unseen.</summary>
    public bool ForceLoadOnCall;

    public RectanglePosition mrec_pos = RectanglePosition.BottomLeft;

    /// <summary>Points right and up, for the positions left and right.</summary>
    public Offset mrec_offset;

    public List<string> mrec_android = [], mrec_ios = [];

    /// <summary>Seconds from its request for which an unseen ad is kept.</summary>
    public float timeExpire = 90;

    private IBannerView? mrecBanner;
    private bool showMrec;
    private bool isDisplayed;
    private bool isAvailable;
    private DateTime timeLoad = DateTime.MinValue;

    private protected override string Name => mrecName.ToString();

    private bool HasFreshAd => isAvailable && !isDisplayed && (Clock.UtcNow - timeLoad).TotalSeconds < timeExpire;

    /// <summary>There is a view, whether or not its load succeeded.</summary>
    public bool IsReady() => mrecBanner != null;

    public void LoadMrecBanner(bool reset)
    {
        if (HasFreshAd && !ForceLoadOnCall)
            return;

        timeLoad = Clock.UtcNow;
        isLoading = true;
        if (Chain.Take(mrec_android, reset) is not { } unit)
            return;

        mrecBanner?.Destroy();
        isAvailable = false;
        Trace(" request");
        FirebaseLogger.BannerCall(Name, unit);

        mrecBanner = Network.CreateBanner(unit.Trim(), BannerSize.MediumRectangle, Align.BottomLeft);
        mrecBanner.Loaded += () => OnLoaded(unit);
        mrecBanner.LoadFailed += error => OnFailed(unit, error);
        mrecBanner.Paid += Manager.OnAdPaid;
        SetBannerPos(mrecBanner, mrec_pos, mrec_offset);
        mrecBanner.Load();
        mrecBanner.Hide();
    }

    /// <param name="reload">Ask for an ad when there is no view yet.</param>
    /// <param name="showPos">None for the slot's own position.</param>
    public void ShowMrecBanner(bool reload, RectanglePosition showPos)
    {
        if (!Manager.AdsAllowed || !Manager.UseAdmobMrec)
        {
            mrecBanner?.Hide();
            return;
        }

        showMrec = true;
        Trace($" show: {showPos}");
        if (mrecBanner != null)
        {
            isDisplayed = true;
            SetBannerPos(mrecBanner, showPos == RectanglePosition.None ? mrec_pos : showPos, mrec_offset);
            mrecBanner.Show();
        }
        else if (reload)
        {
            LoadMrecBanner(reset: true);
        }
    }

    public void HideMrecBanner()
    {
        showMrec = false;
        Trace(" hide");
        mrecBanner?.Hide();
    }

    private static void SetBannerPos(IBannerView banner, RectanglePosition showPos, Offset offset)
    {
        var (scale, width) = AdsController.ReadScreenMetrics();
        float height = Screen.Aspect > 1 ? width / Screen.Aspect : width * Screen.Aspect;
        var size = Vector2.Truncate(banner.PixelSize / scale);
        int y = (int)((int)(height - size.Y) * 0.5f) - offset.y;

        if (showPos == RectanglePosition.Left)
            banner.SetPosition(offset.x, y);
        else if (showPos == RectanglePosition.Right)
            banner.SetPosition((int)(width - size.X) + offset.x, y);
        else if (showPos != RectanglePosition.None)
            banner.SetAnchor(showPos.ToAnchor());
    }

    private void OnLoaded(string unit)
    {
        FirebaseLogger.BannerReady(Name, unit);
        Trace(" load success");
        mrecBanner!.SetVisible(showMrec);
        Manager.MrecLoaded(mrecName);
        isLoading = isDisplayed = false;
        isAvailable = true;
    }

    private void OnFailed(string unit, AdError error)
    {
        if (Chain.Advance())
        {
            LoadMrecBanner(reset: false);
        }
        else
        {
            Manager.MrecLoaded(mrecName);
            isLoading = false;
        }

        FirebaseLogger.BannerCallFail(Name, error.Code, unit);
        Trace(" load fail, message: " + error.Message);
    }

    public readonly record struct Offset(int x, int y);
}
