namespace Pelnor.Engine;

/// <summary>Tweens that run one after another on the sequence's clock. Each is made when its turn comes.</summary>
internal sealed class TweenSequence(object? target, Func<Tween>[] steps) : Tween(target)
{
    private Tween? running;
    private long stepsBegun;

    private bool AllBegun => Passes != Forever && stepsBegun >= (long)steps.Length * Passes;

    private protected override void OnBegin() => BeginNextStep();

    private protected override bool Step(float seconds)
    {
        running!.Advance(seconds);
        while (IsActive && !running.IsActive && !AllBegun)
        {
            BeginNextStep();
            if (!float.IsInfinity(seconds))
                return false;

            running.Complete();
        }

        return !running.IsActive;
    }

    private void BeginNextStep()
    {
        running = steps[stepsBegun++ % steps.Length]();
        running.Sequence = this;
    }
}
