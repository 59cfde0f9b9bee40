/// <summary>
/// The wanted level's stars, shown only while the police are after the player: as many filled as the level has
/// stars. A star that has just been gained swells for a moment, and the filled stars blink while the player is far
/// enough from the police for the countdown to run.
/// </summary>
public sealed class UIWantedStars : Component
{
    /// <summary>Seconds over which a gained star swells and settles.</summary>
    private const float PopSeconds = 0.45f;

    private const float PopScale = 0.6f;

    /// <summary>Blinks a second while the countdown runs, and how faint a blink gets.</summary>
    private const float BlinksPerSecond = 2.5f, Faintest = 0.3f;

    public List<Image> stars = [];

    /// <summary>What is shown or hidden with the level.</summary>
    public SceneObject? panel;

    public Color filled = Color.White, empty = Color.White with { A = 0.25f };

    private int shown = -1;
    private float popLeft;

    protected override void OnLateFrame()
    {
        var wanted = WantedController.Instance.OrNull();
        int count = wanted is { state: WantedController.WantedState.Wanted } ? wanted.currentStarWanted : 0;
        if (count != shown)
            Show(count);

        if (popLeft > 0)
            Pop(count - 1);

        Blink(count, wanted is { decreaseWanted: true, playerInSign: false });
    }

    /// <summary>In real time, like the swell.</summary>
    private void Blink(int count, bool escaping)
    {
        float wave = 0.5f + 0.5f * MathF.Cos(MathF.Tau * BlinksPerSecond * Clock.RealTime);
        float alpha = escaping ? float.Lerp(Faintest, 1, wave) : 1;
        for (int i = 0; i < count && i < stars.Count; i++)
            stars[i].Color = filled with { A = filled.A * alpha };
    }

    private void Show(int count)
    {
        popLeft = count > shown && shown >= 0 ? PopSeconds : 0;
        shown = count;
        panel?.Active = count > 0;
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Color = i < count ? filled : empty;
            stars[i].Rect.LocalScale = Vector3.One;
        }
    }

    /// <summary>In real time, so that a paused game still shows it settle.</summary>
    private void Pop(int star)
    {
        popLeft = MathF.Max(0, popLeft - Clock.RealDeltaTime);
        if (star < 0 || star >= stars.Count)
            return;

        float t = 1 - popLeft / PopSeconds;
        stars[star].Rect.LocalScale = Vector3.One * (1 + PopScale * MathF.Sin(MathF.PI * t));
    }
}
