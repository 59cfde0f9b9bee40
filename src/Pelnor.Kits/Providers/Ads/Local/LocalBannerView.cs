/*
 * Shows one banner as a frame on the network's shared canvas. Load asks the network for a fill,
 * and Fill puts the artwork into the frame and raises Loaded. Show and Fill each queue a check
 * that raises Paid once the banner is both filled and active, so the two may come in either order.
 * Answers that arrive after the frame is destroyed are dropped.
 */
namespace Pelnor.Kits;

internal sealed class LocalBannerView : IBannerView
{
    private readonly LocalAdNetwork network;
    private readonly string unit;
    private readonly Widget frame;
    private bool filled;
    private bool paid;

    public LocalBannerView(LocalAdNetwork network, string unit, BannerSize size, Vector2 anchor)
    {
        this.network = network;
        this.unit = unit;
        var points = size switch
        {
            BannerSize.MediumRectangle => new Vector2(300, 250),
            BannerSize.Adaptive => new Vector2(LocalAdNetwork.ScreenPoints, 50),
            _ => new Vector2(320, 50),
        };
        frame = network.BannerCanvas.Add(new Widget(size.ToString()).At(anchor).Sized(points.X, points.Y));
    }

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

    /// <summary>
    /// A frame of 320 by 50 points at a scale of 2 gives 640 by 100 pixels.
    /// </summary>
    public Vector2 PixelSize => frame.Rect.Size * network.DeviceScale;

    public void Load(params (string Name, string Value)[] extras) => network.Request(unit, Fill, Fail);

    public void Show()
    {
        frame.Active = true;
        MainThread.Enqueue(PayIfSeen);
    }

    public void Hide() => frame.Active = false;

    public void Destroy() => frame.Destroy();

    public void SetAnchor(Vector2 anchor) => frame.At(anchor);

    /// <summary>
    /// The caller counts y downwards but the canvas counts it upwards, so 20 points below the top
    /// becomes -20.
    /// </summary>
    public void SetPosition(int x, int y) => frame.At(Align.TopLeft, x, -y);

    private void Fill(int serial)
    {
        if (!frame.Exists())
            return;

        frame.Add(network.Artwork.Banner(serial, frame.Rect.Size));
        filled = true;
        Loaded?.Invoke();
        MainThread.Enqueue(PayIfSeen);
    }

    private void Fail(AdError error)
    {
        if (frame.Exists())
            LoadFailed?.Invoke(error);
    }

    private void PayIfSeen()
    {
        // The check runs later than the call that queued it, so the banner may have been hidden or
        // destroyed since.
        if (paid || !filled || !frame.Exists() || !frame.Active)
            return;

        paid = true;
        Paid?.Invoke(LocalAdNetwork.Earnings);
    }
}
