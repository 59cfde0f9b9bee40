namespace Pelnor.Engine;

/// <summary>A tween that feeds its eased progress to a writer.</summary>
/// <param name="begin">Reads the starting value and returns the writer.</param>
internal sealed class ValueTween(object? target, string? property, float duration, Func<Action<float>> begin)
    : Tween(target)
{
    private Action<float>? write;
    private double elapsed;

    public string? Property { get; } = property;

    /// <summary>A newer tween has taken the property. This one still runs and calls back, but writes nothing.</summary>
    public bool IsSuperseded { get; set; }

    private protected override void OnBegin()
    {
        Tweens.SupersedeOlder(this);
        write = begin();
    }

    private protected override bool Step(float seconds)
    {
        elapsed += seconds;
        double passes = duration > 0 ? elapsed / duration : Math.Max(Passes, 1);
        bool finished = Passes != Forever && (duration <= 0 || elapsed + GameClock.Tolerance >= duration * Passes);

        long pass = finished ? Passes - 1 : (long)passes;
        float progress = finished ? 1 : (float)(passes - pass);
        if (!IsSuperseded)
            write!(Ease.Apply(Yoyo && pass % 2 == 1 ? 1 - progress : progress));

        return finished;
    }
}
