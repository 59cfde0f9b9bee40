namespace Pelnor.Engine;

/// <summary>
/// A smooth curve through keys. The slope at a key is the mean of the slopes to its neighbours, and outside its
/// keys the curve is flat.
/// </summary>
public sealed class Curve
{
    private readonly List<(float Time, float Value)> keys = [];

    public Curve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        foreach (var (time, value) in keys)
            AddKey(time, value);
    }

    internal int KeyCount => keys.Count;

    /// <summary>Does nothing when there is a key at that time already.</summary>
    public void AddKey(float time, float value)
    {
        int index = FirstKeyFrom(time);
        if (index == keys.Count || keys[index].Time != time)
            keys.Insert(index, (time, value));
    }

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0;

        int next = FirstKeyFrom(time);
        if (next == 0 || next == keys.Count)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bend = (1 - t) * SlopeAt(next - 1) - t * SlopeAt(next);
        return float.Lerp(from.Value, to.Value, Maths.SmoothStep(t)) + span * t * (1 - t) * bend;
    }

    private int FirstKeyFrom(float time)
    {
        int index = 0;
        while (index < keys.Count && keys[index].Time < time)
            index++;

        return index;
    }

    private float SlopeAt(int key) =>
        (SlopeAfter(Math.Max(key - 1, 0)) + SlopeAfter(Math.Min(key, keys.Count - 2))) / 2;

    private float SlopeAfter(int key) =>
        (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
