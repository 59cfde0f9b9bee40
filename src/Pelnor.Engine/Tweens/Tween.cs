namespace Pelnor.Engine;

/// <summary>
/// A change over time, and the handle to it. It begins with the next tween update, never inside the call that
/// creates it, so the settings can be chained on. It runs on inactive targets and ends silently on destroyed ones.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of passes of a tween that never ends.</summary>
    public const int Forever = -1;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private float delay;
    private bool begun;

    private protected Tween(object? target) => Target = target;

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    internal object? Target { get; }

    internal int? Id { get; private set; }

    internal bool UsesRealTime { get; private set; }

    /// <summary>
    /// The sequence of which this is a step. It advances the step, and takes it along when it is killed.
    /// </summary>
    internal Tween? Sequence { get; set; }

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected int Passes { get; private set; } = 1;

    private protected bool Yoyo { get; private set; }

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween WithId(int id)
    {
        Id = id;
        return this;
    }

    /// <summary>Ignores the time scale. Tweens otherwise follow game time.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <param name="passes">How often it runs in all.</param>
    /// <param name="yoyo">Every second pass runs backwards. Not for sequences.</param>
    public Tween Loop(int passes = Forever, bool yoyo = false)
    {
        Passes = passes;
        Yoyo = yoyo;
        return this;
    }

    /// <summary>Runs when the delay is over.</summary>
    public Tween OnStart(Action? action)
    {
        onStart += action;
        return this;
    }

    /// <summary>Runs after each step, the last included.</summary>
    public Tween OnUpdate(Action? action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Runs once the tween is finished and no longer active.</summary>
    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops it where it is, with no callback.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Brings it to its end inside the call, with every callback still owed. An endless one runs on.</summary>
    public void Complete()
    {
        if (Passes != Forever)
            Advance(float.PositiveInfinity);
    }

    internal void Advance(float seconds)
    {
        if (Target is Entity { IsMissing: true })
            Kill();
        if (!IsActive || !WaitOutDelay(ref seconds))
            return;

        try
        {
            Begin();
            if (IsActive)
                StepAndNotify(seconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
            Kill();
        }
    }

    private protected abstract void OnBegin();

    /// <summary>Moves on by some time, which may be infinite. True once the last pass is over.</summary>
    private protected abstract bool Step(float seconds);

    private bool WaitOutDelay(ref float seconds)
    {
        float waited = MathF.Min(delay, seconds);
        delay -= waited;
        seconds -= waited;
        return delay <= GameClock.Tolerance;
    }

    private void Begin()
    {
        if (begun)
            return;

        begun = true;
        OnBegin();
        Callback.Run(onStart);
    }

    private void StepAndNotify(float seconds)
    {
        // A setter may have killed or completed this very tween in the meantime.
        bool finished = Step(seconds) && IsActive;
        if (finished)
            IsActive = false;

        Callback.Run(onUpdate);
        if (finished)
            Callback.Run(onComplete);
    }
}
