/// <summary>
/// Blends in one of a few idle variants, now and then, when a character has stood still for a while. Variant k runs
/// from 2k - 2 to 2k - 1 on the animator's "BoredAnimation", starting and ending at a loop's boundary.
/// </summary>
public sealed class BoredBehavior : StateBehaviour
{
    public const string Parameter = "BoredAnimation";

    private const float Damping = 0.1f;
    private const float LoopStart = 0.02f, LoopEnd = 0.98f;

    /// <summary>Seconds of standing before a variant plays.</summary>
    public float _timeUltilBored = 8;

    public int _numberOfBoredAnimation = 1;

    public bool _isBored;
    public float _idleTime;
    public int _boredAnimation;

    public override void OnEnter(Animator animator, StateInfo state) => ResetIdle();

    public override void OnUpdate(Animator animator, StateInfo state)
    {
        float t = state.NormalizedTime % 1;
        if (!_isBored)
        {
            _idleTime += Clock.DeltaTime;
            if (_idleTime > _timeUltilBored && t < LoopStart)
            {
                _isBored = true;
                int variant = Rng.Range(1, _numberOfBoredAnimation + 1);
                _boredAnimation = 2 * variant - 1;
                animator.SetFloat(Parameter, _boredAnimation - 1);
            }
        }
        else if (t > LoopEnd)
        {
            ResetIdle();
        }

        animator.SetFloat(Parameter, _boredAnimation, Damping, Clock.DeltaTime);
    }

    private void ResetIdle()
    {
        if (_isBored)
            _boredAnimation--;

        _isBored = false;
        _idleTime = 0;
    }
}
