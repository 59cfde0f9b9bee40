using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>The small pieces of a larger noise.</summary>
internal static class Debris
{
    /// <summary>Strews pieces over a span of the tape.</summary>
    /// <param name="fall">Decibels by which the last are softer than the first; they thin out with it.</param>
    public static void Scatter(
        Tape tape, int seed, int count, float from, float to, float decibels,
        Func<RandomSource, Sound> piece, float fall = 0)
    {
        var random = new RandomSource(seed);
        for (int i = 0; i < count; i++)
        {
            float progress = fall > 0 ? MathF.Pow(random.Value, 2) : random.Value;
            float level = decibels - fall * progress - random.Range(0, 9f);
            tape.Add(float.Lerp(from, to, progress), piece(random), level, random.Range(-0.4f, 0.4f));
        }
    }

    public static Sound Grit(RandomSource random)
    {
        var (grain, hertz) = (new Hiss(random.Range(0, 1000)), random.Range(1200f, 4500f));
        return new Sound(0.025f, t => grain.Around(hertz, 1.5f) * Hit(t, 0.003f));
    }

    public static Sound Shard(RandomSource random) => Sound.Struck(
        random.Range(2400f, 6500f), (1, 1, random.Range(0.012f, 0.05f)), (1.58f, 0.7f, 0.018f), (2.31f, 0.5f, 0.01f));

    /// <summary>A piece of bodywork, with many overtones that fit no scale.</summary>
    public static Sound Panel(RandomSource random)
    {
        var overtones = Enumerable.Range(0, 14).Select(i =>
            (Ratio: 1 + 0.8f * i + random.Range(0, 0.7f),
                Level: 1 / (1 + 0.15f * i), Decay: random.Range(0.008f, 0.04f)));
        return Sound.Struck(random.Range(170f, 520f), [.. overtones]);
    }
}
