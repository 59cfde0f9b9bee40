namespace Pelnor.Engine.Tests;

/// <summary>Makes test tones and measures what comes out.</summary>
internal static class Signals
{
    public const float ToneLevel = 0.5f;

    public static AudioClip Tone(float hertz = 441, float seconds = 1) => new("Tone", seconds, frames =>
    {
        var wave = new Oscillator();
        foreach (ref var frame in frames.AsSpan())
            frame = new Vector2(ToneLevel * wave.Sine(hertz));
    });

    public static Vector2 Peak(this IEnumerable<Vector2> frames) => frames.Select(Vector2.Abs).Aggregate(Vector2.Max);

    /// <summary>The largest jump of the left channel from one frame to the next.</summary>
    public static float LargestStep(this IReadOnlyList<Vector2> frames) =>
        frames.Zip(frames.Skip(1), (a, b) => MathF.Abs(b.X - a.X)).Max();

    /// <summary>Counts the left channel's upward crossings of 0.</summary>
    public static float Hertz(this IReadOnlyList<Vector2> frames)
    {
        int[] crossings =
            [.. Enumerable.Range(1, frames.Count - 1).Where(i => frames[i - 1].X < 0 && frames[i].X >= 0)];
        return (crossings.Length - 1f) * AudioMixer.SampleRate / (crossings[^1] - crossings[0]);
    }
}
