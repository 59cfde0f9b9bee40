using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>
/// The character of an engine. Its sound is built as the real one is: a bang for each cylinder, no two quite alike,
/// rung through the resonances of an exhaust.
/// </summary>
/// <param name="Cylinders">Each one's decibels, in firing order. The more uneven, the more the engine burbles.</param>
/// <param name="PipeHertz">The exhaust's lowest resonance.</param>
/// <param name="Rasp">How much rushing gas is in each bang.</param>
/// <param name="MufflerHertz">Above this the muffler swallows the sound.</param>
internal sealed record EngineNote(float[] Cylinders, float PipeHertz, float Rasp, float MufflerHertz)
{
    private const float LoopSeconds = 3;
    private const int BangVariants = 12;

    /// <summary>How late a bang may be, as a share of the time to the next.</summary>
    private const float Jitter = 0.012f;

    /// <summary>Seconds. A bang any nearer the end of a loop would only double its first.</summary>
    private const float ShortestGap = 0.001f;

    public static EngineNote Small { get; } =
        new([0, -2.5f, -0.8f, -3.5f], 190, Rasp: 0.5f, MufflerHertz: 2200);

    public static EngineNote Muscle { get; } =
        new([0, -6, -1, 1, -7, -1.5f, -5, -8], 115, Rasp: 0.45f, MufflerHertz: 1700);

    public static EngineNote Sports { get; } =
        new([0, -3, -0.5f, -3.5f, -1.5f, -2.5f], 290, Rasp: 0.7f, MufflerHertz: 4200);

    /// <summary>Off the throttle: duller, softer in its bangs and lumpier.</summary>
    public EngineNote Coasting => this with
    {
        Cylinders = Array.ConvertAll(Cylinders, decibels => 1.6f * decibels),
        Rasp = Rasp / 2,
        MufflerHertz = MufflerHertz / 2,
    };

    /// <summary>The same engine recorded some times higher, for a clip that is always played slowed down.</summary>
    public EngineNote Raised(float factor) =>
        this with { PipeHertz = PipeHertz * factor, MufflerHertz = MufflerHertz * factor };

    /// <summary>The engine at a steady speed, made a whole number of turns long.</summary>
    public AudioClip Loop(string name, float bangsPerSecond, float decibels = SoundLevels.Engine)
    {
        int count = Maths.RoundToInt(LoopSeconds * bangsPerSecond / Cylinders.Length) * Cylinders.Length;
        return Tape.Loop(name, count / bangsPerSecond, decibels, tape => Record(tape, _ => (bangsPerSecond, 0)));
    }

    /// <summary>Fires the engine at a speed and level that change with the time, to the end of the tape.</summary>
    public void Record(Tape tape, Func<float, (float BangsPerSecond, float Decibels)> drive)
    {
        var bangs = Enumerable.Range(0, BangVariants).Select(Bang).ToArray();
        var random = new RandomSource(Cylinders.Length);
        double at = 0;
        for (int i = 0; at < tape.Seconds - ShortestGap; i++)
        {
            var (rate, decibels) = drive((float)at);
            decibels += Cylinders[i % Cylinders.Length] + random.Range(-0.8f, 0.8f);
            tape.Add(at + random.Range(0, Jitter) / rate, bangs[random.Range(0, BangVariants)], decibels);
            at += 1.0 / rate;
        }

        tape.Normalise(-9);
        tape.Apply(Exhaust());
    }

    private Sound Bang(int seed)
    {
        // The valve's part is the same in every bang, so it is heard as overtones that climb with the revs.
        var (valve, gas) = (new Hiss(BangVariants), new Hiss(seed));
        float width = 0.13f / PipeHertz;
        return new Sound(30 * width, t =>
        {
            float rush = valve.Below(MufflerHertz / 2) + 0.45f * gas.Below(MufflerHertz / 2);
            return t / width * Decay(t, width) + Rasp * rush * Hit(t, 5 * width);
        });
    }

    private Func<Vector2, Vector2> Exhaust()
    {
        var (pipe, chamber, tip) =
            (new Resonator(PipeHertz, 2), new Resonator(2.7f * PipeHertz, 3.5f), new Resonator(5.9f * PipeHertz, 4));
        var (pressure, muffler) = (new Resonator(PipeHertz / 3), new Resonator(MufflerHertz));
        return frame =>
        {
            float bang = pressure.HighPass(frame.X);
            float rung = 0.7f * bang + pipe.BandPass(bang) + 1.6f * chamber.BandPass(bang) + tip.BandPass(bang);
            return new Vector2(muffler.LowPass(MathF.Tanh(1.4f * rung)));
        };
    }
}
