namespace Pelnor.Engine;

/// <summary>The game's one source of chance: the same seed gives the same run.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From 0 up to 1.</summary>
    public float Value => random.NextSingle();

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// From <paramref name="min"/> to one below <paramref name="max"/>; an empty range gives the minimum.
    /// </summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
