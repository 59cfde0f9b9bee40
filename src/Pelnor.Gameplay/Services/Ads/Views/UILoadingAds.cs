/// <summary>Counts down the wait for an interstitial.</summary>
public sealed class UILoadingAds : PopupBase
{
    public Label txtTime = null!;
    public Image imgFill = null!;

    private float currentTime;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        // Each enabling restarts the wait from TimeLoadInter; without an AdsController the
        // remainder of the last wait is kept.
        currentTime = AdsController.Instance.OrNull()?.TimeLoadInter ?? currentTime;
    }

    protected override void OnFrame()
    {
        // Stops at zero. The cast below cuts off the fraction, so 2.9 seconds reads 2 and the last
        // second reads 0.
        currentTime = MathF.Max(0, currentTime - Clock.DeltaTime);
        txtTime.Text = ((int)currentTime).ToString();
        if (AdsController.Instance.Exists())
            imgFill.FillAmount = currentTime / AdsController.Instance.TimeLoadInter;
    }
}
