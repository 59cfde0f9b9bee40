namespace Pelnor.Content;

/// <summary>
/// Plays with the weapon wheel's open state: the ring grows from a little smaller and comes out of clear. Closing
/// needs nothing, since the wheel hides the ring at once.
/// </summary>
internal sealed class WheelPop : StateBehaviour
{
    private const float FromScale = 0.8f;

    public override void OnEnter(Animator animator, StateInfo state) => Show(animator, 0);

    public override void OnUpdate(Animator animator, StateInfo state) =>
        Show(animator, Maths.Clamp01(state.NormalizedTime));

    /// <param name="done">0 at the start of the opening and 1 once it is open.</param>
    private static void Show(Animator animator, float done)
    {
        if (animator.Object.Get<Worandel.InventoryWheel>()?.inventory is not { } ring)
            return;

        float eased = 1 - (1 - done) * (1 - done) * (1 - done);
        ring.Get<CanvasGroup>()?.Alpha = eased;
        ring.Transform.LocalScale = new Vector3(float.Lerp(FromScale, 1, eased));
    }
}
