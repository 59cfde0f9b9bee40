/*
 * Drives the view of a native ad, whose behaviour depends on nativeName. Enabling it subscribes to
 * AdsController's events and disabling it unsubscribes. The banner style shows or hides itself on
 * load as GameController says, and answers a click by asking for the default native ad. The
 * interstitial style spins until an ad has loaded while a separate routine counts down its close
 * button, and on closing it hides, runs OnInterSuccess and is destroyed. For debugging,
 * CalcPositons stores the headline's click area in clickBox and DrawBox then outlines it, so they
 * must run in that order.
 */
namespace Pelnor;

/// <summary>The view of a native ad. Every part is optional; its pictures should keep their proportions.</summary>
public sealed class AdmobNativeUI : PopupBase
{
    private const string colliderName = "Headline_Collider";
    private const float OutlineWidth = 2;

    public NativeUIName nativeName;
    public Image? adIcon, adChoices, adImage, adRating;
    public Label? adHeadline, adCallToAction, adAdvertiser, adBody, adPrice, adStore, adMessage;
    public Widget? adLabel, adCTA;

    /// <summary>The interstitial style's spinner, close button and its text.</summary>
    public Transform? adLoading;

    public Button? btnClose;
    public Label? txtClose;

    /// <summary>Seconds counted down on the close button.</summary>
    public int totalCountDown = 5;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 100;

    /// <summary>Outlines the headline's click box in <see cref="color"/>.</summary>
    public bool isDebug;

    public Color color = new(1, 0, 0);

    /// <summary>Runs after an interstitial-style view has closed.</summary>
    public Action? OnInterSuccess;

    /// <summary>
    /// Written by SetSpinning and read in OnFrame, which turns the spinner while it is true.
    /// </summary>
    private bool loadingNativeInter;
    /// <summary>
    /// World area of the headline's click box as CalcPositons last measured it; it stays empty
    /// until then.
    /// </summary>
    private Rect clickBox;

    private bool IsBanner => nativeName == NativeUIName.Native_Banner;

    private bool IsInterstitial => nativeName == NativeUIName.Native_Inter;

    public void OnNativeLoaded()
    {
        if (IsBanner)
        {
            OutlineIfDebugging();
            Object.Active = GameController.Instance.ShowNativeBanner;
        }
        else if (IsInterstitial)
        {
            SetSpinning(false);
        }
    }

    public void OnNativeClose()
    {
        // The delegates are joined, so OnInterSuccess runs before the object is destroyed; when it
        // is null, the destruction alone remains.
        if (IsInterstitial)
            Hide(OnInterSuccess + Object.Destroy);
    }

    public void OnClickBanner()
    {
        if (!IsBanner)
            return;

        adHeadline?.BlocksPointer = false;
        GameController.Instance.OrNull()?.ShowNativeDefault();
    }

    public void CalcPositons()
    {
        // Without a headline or its ClickBox the previous clickBox stays, and DrawBox would use
        // that.
        if (adHeadline?.Get<ClickBox>() is not { } box)
            return;

        clickBox = box.WorldArea;
        // Swaps the Y values to print the other two corners: a box from (0, 0) to (10, 4) is
        // logged as (0, 4) -- (10, 0).
        if (isDebug)
            Log.Info($"===== {clickBox.Min with { Y = clickBox.Max.Y }} -- {clickBox.Max with { Y = clickBox.Min.Y }}");
    }

    public void DrawBox()
    {
        // Looks for an outline made earlier by its name, so repeated calls move one outline
        // instead of adding more.
        var outline = (Widget?)Transform.Find(colliderName)?.Object ?? Object.Add(NewOutline());
        // Dividing by the view's own scale cancels it: a box 200 wide in a view scaled by 2 gets a
        // size of 100.
        outline.Rect.Size = clickBox.Size / Rect.Scale.XY;
        outline.Rect.Position = new Vector3(clickBox.Center, 0);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        AdsController.Instance?.OnNativeLoaded += OnNativeLoaded;
        if (IsBanner)
        {
            AdsController.Instance?.OnNativeClick.Add(OnClickBanner);
            OutlineIfDebugging();
        }
        else if (IsInterstitial)
        {
            SetSpinning(true);
            // The countdown does not wait for the ad, so the close button becomes usable even if
            // nothing loads.
            StartRoutine(ShowCloseButton());
        }
    }

    protected override void HandleDisabled()
    {
        AdsController.Instance?.OnNativeLoaded -= OnNativeLoaded;
        AdsController.Instance?.OnNativeClick.Remove(OnClickBanner);
        base.HandleDisabled();
    }

    protected override void OnFrame()
    {
        // Scaling by the frame time keeps the speed independent of the frame rate: at 100 degrees
        // a second, a frame of 0.02 seconds turns it by 2.
        if (loadingNativeInter)
            adLoading?.Rotate(Vector3.Forward * rotateSpeed * Clock.DeltaTime);
    }

    private void SetSpinning(bool spinning)
    {
        loadingNativeInter = spinning;
        adLoading?.Object.Active = spinning;
    }

    /// <summary>
    /// With a totalCountDown of 5 the text reads 5 for two seconds, then 4, 3, 2 and 1 for a second
    /// each, and X after six seconds. At zero or below the loop is skipped and X follows after one
    /// second.
    /// </summary>
    private Steps ShowCloseButton()
    {
        txtClose?.Text = totalCountDown.ToString();
        yield return Wait.Seconds(1);

        btnClose?.Interactable = false;
        for (int left = totalCountDown; left >= 1; left--)
        {
            txtClose?.Text = left.ToString();
            yield return Wait.Seconds(1);
        }

        txtClose?.Text = "X";
        btnClose?.Interactable = true;
    }

    private void OutlineIfDebugging()
    {
        if (!isDebug)
            return;

        CalcPositons();
        DrawBox();
    }

    private Widget NewOutline()
    {
        return new Widget(
            colliderName,
            Edge(Align.TopLeft, Align.TopRight),
            Edge(Align.BottomRight, Align.TopRight),
            Edge(Align.BottomLeft, Align.BottomRight),
            Edge(Align.BottomLeft, Align.TopLeft));

        // The first corner becomes the minimum anchor, so it must be the lower or left one.
        // Anchors on one line give the edge no thickness of its own; ExtraSize adds it, and
        // lengthens the edge by as much.
        Widget Edge(Vector2 from, Vector2 to) => new("Edge", new Image { Color = color })
        {
            Rect = { AnchorMin = from, AnchorMax = to, ExtraSize = new Vector2(OutlineWidth) },
        };
    }
}
