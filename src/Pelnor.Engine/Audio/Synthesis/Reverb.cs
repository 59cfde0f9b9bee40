namespace Pelnor.Engine;

/// <summary>The sound of a room: eight delays of unrelated lengths that feed one another and dull as they go.</summary>
internal sealed class Reverb
{
    private const float Brightness = 0.55f;
    private const float Smear = 0.6f;

    /// <summary>Reverberating bass is only mud.</summary>
    private const float LowestHertz = 220;

    private static readonly int[] WallFrames = [1123, 1381, 1607, 1949, 2251, 2683, 3067, 3529];

    private readonly Delay[] diffusers = [new(139), new(241), new(383), new(557)];
    private readonly Delay[] walls = Array.ConvertAll(WallFrames, frames => new Delay(frames));
    private readonly float[] losses;
    private readonly float[] echoes = new float[WallFrames.Length];
    private readonly Resonator lowCut = new(LowestHertz);

    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    public Reverb(float seconds) =>
        losses = Array.ConvertAll(WallFrames, frames => Loudness.ToGain(-60f * frames / AudioMixer.FramesIn(seconds)));

    /// <summary>Returns the room's answer alone, without the sound itself.</summary>
    public Vector2 Process(Vector2 frame)
    {
        float input = Diffuse(lowCut.HighPass((frame.X + frame.Y) / 2));
        float sum = 0;
        for (int i = 0; i < walls.Length; i++)
            sum += echoes[i] += (walls[i].Oldest * losses[i] - echoes[i]) * Brightness;

        // Taking twice the mean from each spreads every echo over all the delays and adds no energy.
        float shared = 2 * sum / walls.Length;
        for (int i = 0; i < walls.Length; i++)
            walls[i].Push(input + echoes[i] - shared);

        return 0.4f * new Vector2(
            echoes[0] - echoes[2] + echoes[5] - echoes[7],
            echoes[1] - echoes[3] + echoes[4] - echoes[6]);
    }

    private float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            float delayed = diffuser.Oldest;
            float fed = sample + Smear * delayed;
            diffuser.Push(fed);
            sample = delayed - Smear * fed;
        }

        return sample;
    }

    private sealed class Delay(int frames)
    {
        private readonly float[] samples = new float[frames];
        private int cursor;

        public float Oldest => samples[cursor];

        public void Push(float sample)
        {
            samples[cursor] = sample;
            if (++cursor == samples.Length)
                cursor = 0;
        }
    }
}
