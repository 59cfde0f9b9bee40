/// <summary>Fills a bar while the base scene loads in place of the splash.</summary>
public sealed class SplashScene : Component
{
    private const float FillSeconds = 4.5f;
    private const float PollSeconds = 0.25f;

    public Image? imgFill;
    public string startScene = "1_MainScene";

    protected override void OnStart()
    {
        if (!imgFill.Exists())
            return;

        imgFill.FillAmount = 0;
        imgFill.TweenFill(SceneOperation.Ready, FillSeconds);
        StartRoutine(Load());
    }

    protected override void OnDestroyed()
    {
        if (imgFill != null)
            Tweens.Kill(imgFill);
    }

    private Steps Load()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(PollSeconds);

        var load = Scenes.LoadAsync(startScene, LoadMode.Single)
            ?? throw new InvalidOperationException($"There is no scene '{startScene}'.");
        load.AllowActivation = false;
        while (load.Progress < SceneOperation.Ready)
            yield return Wait.Seconds(PollSeconds);

        // Activation ends this routine along with its scene, and makes the scene that replaces it the active one.
        load.AllowActivation = true;
    }
}
