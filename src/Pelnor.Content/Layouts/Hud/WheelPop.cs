namespace Pelnor.Content;

/// <summary>
/// Plays with the weapon wheel's open state: the screen darkens and the ring grows from a little smaller out of
/// clear. Closing needs nothing, since the wheel hides both at once.
/// </summary>
internal sealed class WheelPop : StateBehaviour
{
    /// <summary>The name of the part of the wheel's content that grows.</summary>
    public const string Ring = "Ring";

    private const float FromScale = 0.8f;

    public override void OnEnter(Animator animator, StateInfo state) => Show(animator, 0);

    public override void OnUpdate(Animator animator, StateInfo state) =>
        Show(animator, Maths.Clamp01(state.NormalizedTime));

    /// <param name="done">0 at the start of the opening and 1 once it is open.</param>
    private static void Show(Animator animator, float done)
    {
        if (animator.Object.Get<Worandel.InventoryWheel>()?.inventory is not { } content)
            return;

        float eased = 1 - (1 - done) * (1 - done) * (1 - done);
        content.Get<CanvasGroup>()?.Alpha = eased;
        content.Transform.Find(Ring)?.LocalScale = new Vector3(float.Lerp(FromScale, 1, eased));
    }
}
