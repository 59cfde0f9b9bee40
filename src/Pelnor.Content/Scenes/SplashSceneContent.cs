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
            Logo(),
            LoadingLayouts.Bar(out splash.imgFill));
    }
}
