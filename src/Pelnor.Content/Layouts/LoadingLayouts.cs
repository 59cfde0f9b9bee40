namespace Pelnor.Content;

/// <summary>The loading screen, and the two popups that can stand between the player and a scene.</summary>
public static class LoadingLayouts
{
    private const float BarWidth = 520;

    /// <summary>Clear of the banner ad.</summary>
    private const float BarHeight = 62;

    /// <summary>They change quickly, so each must be taken in at a glance.</summary>
    private static readonly string[] Tips =
    [
        "Watch your fuel",
        "Pick up road coins",
        "Follow the arrow",
        "Open gift boxes",
        "Repair your car",
        "Nitro on the straights",
    ];

    public static Widget Bar(out Image fill) =>
        ProgressBar(out fill, Palette.Amber, BarWidth, 26).At(Align.Bottom, 0, BarHeight);

    public static Widget LoadingScreen(out UILoading loading)
    {
        loading = new UILoading { lstTip = [.. Tips], startScene = LocalConfig.sceneName[LocalConfig.CharacterScene] };
        return FadingScreen(
            loading,
            Backdrop(),
            Logo(),
            Bar(out loading.imgFill),
            Icon("spinner", 34).At(Align.Bottom, -BarWidth / 2 - 34, BarHeight + 13)
                .Centred().Bind(out loading._mainIcon),
            TextBox("0%", 70, Align.Left).At(Align.Bottom, BarWidth / 2 + 50, BarHeight)
                .Bind(out loading.txtPercent).Bind(out loading.precent),
            Text("", 20).At(Align.Bottom, 0, BarHeight + 29).Bind(out loading.txtTip),
            // Above the tip, where it neither covers the bar nor runs into the tip's line.
            Caption("", 16).At(Align.Bottom, 0, BarHeight + 58).Bind(out loading.txtDownload));
    }

    public static Widget DownloadPrompt(out UIDownload download)
    {
        download = new UIDownload();
        return Popup(download, Card(
            "Download",
            Icon("download", 80, Palette.Cyan),
            Paragraph("").Bind(out download.txtDownload),
            MainButton("OK", download.OnOk, "check")));
    }

    public static Widget NoNetwork(out UINetwork network)
    {
        network = new UINetwork();
        return Popup(network, Card(
            "No connection",
            Icon("no-wifi", 88),
            Paragraph("The download needs a network. It goes on by itself when there is one."),
            MainButton("Retry", network.ReTryHasNetWork, "retry")));
    }

    /// <summary>So that it turns about its middle.</summary>
    private static Widget Centred(this Widget widget)
    {
        widget.Rect.Pivot = Align.Center;
        return widget;
    }
}
