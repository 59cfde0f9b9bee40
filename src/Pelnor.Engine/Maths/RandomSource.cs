namespace Pelnor.Engine;

/// <summary>The game's one source of chance: the same seed gives the same run.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>How many numbers have been drawn, which tells two runs of one seed apart as soon as they part.</summary>
    public long Draws { get; private set; }

    /// <summary>From 0 up to 1.</summary>
    public float Value
    {
        get
        {
            Draws++;
            return random.NextSingle();
        }
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// From <paramref name="min"/> to one below <paramref name="max"/>; an empty range gives the minimum.
    /// </summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;

        Draws++;
        return random.Next(min, max);
    }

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
