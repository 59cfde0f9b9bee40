namespace Pelnor.Engine;

/// <summary>Creates tweens and advances them, oldest first, once a frame.</summary>
public sealed class TweenSystem
{
    private static readonly Action<float> WriteNothing = _ => { };

    private readonly List<Tween> tweens = [];

    internal int Count => tweens.Count;

    /// <summary>Makes room, so that a burst of tweens does not grow the list.</summary>
    public void Reserve(int capacity) => tweens.EnsureCapacity(capacity);

    /// <summary>Tweens a value from whatever it is when the tween begins.</summary>
    /// <param name="target">What the tween belongs to, for kills; a destroyed entity ends it.</param>
    /// <param name="property">Of the tweens of one target with the same name here, the newest wins.</param>
    /// <param name="lerp">Must not clamp, since some easings overshoot.</param>
    public Tween To<T>(
        object? target, string? property, Func<T> get, Action<T> set, T end, float seconds,
        Func<T, T, float, T> lerp) =>
        Add(new ValueTween(target, property, seconds, () =>
        {
            var start = get();
            return t => set(t == 1 ? end : lerp(start, end, t));
        }));

    public Tween To(object? target, string? property, Func<float> get, Action<float> set, float end, float seconds) =>
        To(target, property, get, set, end, seconds, float.Lerp);

    public Tween To(object? target, string? property, Func<int> get, Action<int> set, int end, float seconds) =>
        To(target, property, get, set, end, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public Tween To(
        object? target, string? property, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        To(target, property, get, set, end, seconds, Vector2.Lerp);

    public Tween To(
        object? target, string? property, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        To(target, property, get, set, end, seconds, Vector3.Lerp);

    public Tween To(object? target, string? property, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        To(target, property, get, set, end, seconds, Color.Lerp);

    /// <summary>A tween that only takes time, such as a pause in a sequence.</summary>
    public Tween Interval(float seconds) => Add(new ValueTween(null, null, seconds, static () => WriteNothing));

    /// <summary>Calls <paramref name="action"/> after some real time.</summary>
    public Tween DelayedCall(float seconds, Action action) => Interval(seconds).InRealTime().OnComplete(action);

    /// <inheritdoc cref="TweenSequence"/>
    public Tween Sequence(object? target, Func<Tween> first, params Func<Tween>[] rest) =>
        Add(new TweenSequence(target, [first, .. rest]));

    /// <summary>
    /// Ends the tweens of a target; with <paramref name="complete"/> the finite ones reach their end first.
    /// </summary>
    public void Kill(object target, bool complete = false) => End(tween => tween.Target == target, complete);

    public void KillById(int id, bool complete = false) => End(tween => tween.Id == id, complete);

    /// <summary>Completes the finite tweens of a target; endless ones run on.</summary>
    public void Complete(object target) => ForEach(tween => tween.Target == target, static tween => tween.Complete());

    /// <summary>
    /// Completes every finite tween that is running now. Those that their callbacks start run normally.
    /// </summary>
    public void CompleteAll() => ForEach(static tween => tween.Sequence == null, static tween => tween.Complete());

    internal void Advance()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsPaused: false, Sequence: null } tween)
                tween.Advance(tween.UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime);
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.Sequence is { IsActive: false });
    }

    internal void SupersedeOlder(ValueTween newest)
    {
        if (newest.Target == null || newest.Property == null)
            return;

        foreach (var tween in tweens)
        {
            if (tween == newest)
                break;
            if (tween is ValueTween older && older.Target == newest.Target && older.Property == newest.Property)
                older.IsSuperseded = true;
        }
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    private void End(Predicate<Tween> chosen, bool complete) => ForEach(chosen, tween =>
    {
        if (complete)
            tween.Complete();

        tween.Kill();
    });

    /// <summary>Callbacks may add tweens and call back in here; only <see cref="Advance"/> ever removes any.</summary>
    private void ForEach(Predicate<Tween> chosen, Action<Tween> act)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsActive: true, Sequence: null or { IsActive: true } } tween && chosen(tween))
                act(tween);
        }
    }
}
