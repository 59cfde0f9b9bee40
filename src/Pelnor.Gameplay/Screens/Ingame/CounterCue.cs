/// <summary>
/// Makes the counter button throb while the melee target's blow can be countered, so that the opening is seen as well
/// as guessed from the wind-up.
/// </summary>
public sealed class CounterCue : UiComponent
{
    /// <summary>The share by which the button swells, and how often.</summary>
    private const float Swell = 0.14f, PerSecond = 3;

    /// <summary>The button's face, lit towards white at each swell.</summary>
    public Image? face;

    private Color rest;

    /// <summary>The player's target is attacking inside its counter window.</summary>
    public static bool CounterIsOpen =>
        CharacterIngameController.Instance.OrNull()?.DirectionalCombat.OrNull()?.CurrentTarget is { } target
        && target.Exists()
        && target.GetInParents<DirectionalEnemyCombat>() is { IsAttacking: true, OnCounterTime: true, CanBeCountered: true };

    protected override void OnStart() => rest = face?.Color ?? Color.White;

    protected override void OnFrame()
    {
        float beat = CounterIsOpen ? 0.5f + 0.5f * MathF.Sin(Clock.RealTime * PerSecond * MathF.Tau) : 0;
        Rect.LocalScale = new Vector3(1 + Swell * beat);
        face?.Color = Color.Lerp(rest, Color.White, 0.5f * beat);
    }

    protected override void OnDisabled() => Rect.LocalScale = Vector3.One;
}
