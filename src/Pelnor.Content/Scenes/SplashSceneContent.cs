namespace Pelnor.Content;

/// <summary>The first scene: the logo over the town, and a bar that fills while the base scene loads.</summary>
public static class SplashSceneContent
{
    public static SceneDefinition Definition { get; } = new("0_SplashScene", Build);

    private static IEnumerable<SceneObject> Build()
    {
        var splash = new SplashScene();
        yield return ScreenCanvas(
            "Splash",
            order: 0,
            splash,
            Backdrop(),
            Picture(Art.Picture("logo"), 560, 260).At(Align.Top, 0, -56),
            ProgressBar(out splash.imgFill, Palette.Amber, width: 520, height: 28).At(Align.Bottom, 0, 52));
    }
}
