namespace Pelnor.Engine;

/// <summary>Gains for the lows, mids and highs of its object's sound. The bands add up to the input exactly.</summary>
public sealed class ThreeBandEqualizer : AudioFilter
{
    private const float LowEdgeHertz = 880;
    private const float HighEdgeHertz = 5000;

    private static readonly float GainGlide = Glide.PerFrame(seconds: 0.005f);

    /// <summary>The gain below 880 Hz.</summary>
    public float lowFreq = 1;

    /// <summary>The gain between the other two bands.</summary>
    public float midFreq = 1;

    /// <summary>The gain above 5000 Hz.</summary>
    public float highFreq = 1;

    private readonly Channel left = new();
    private readonly Channel right = new();
    private Vector3 gains = Vector3.One;

    protected internal override void Process(Span<Vector2> frames)
    {
        var wanted = new Vector3(lowFreq, midFreq, highFreq);
        foreach (ref var frame in frames)
        {
            gains += (wanted - gains) * GainGlide;
            frame = new Vector2(Vector3.Dot(left.Split(frame.X), gains), Vector3.Dot(right.Split(frame.Y), gains));
        }
    }

    private sealed class Channel
    {
        /// <summary>Critically damped, so that what is left for the mids has no bump at either edge.</summary>
        private const float Quality = 0.5f;

        private readonly Resonator lows = new(LowEdgeHertz, Quality);
        private readonly Resonator highs = new(HighEdgeHertz, Quality);

        public Vector3 Split(float sample)
        {
            float low = lows.LowPass(sample);
            float high = highs.HighPass(sample);
            return new Vector3(low, sample - low - high, high);
        }
    }
}
