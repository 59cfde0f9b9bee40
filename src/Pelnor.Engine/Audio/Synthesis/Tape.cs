namespace Pelnor.Engine;

/// <summary>
/// The stereo frames of a clip while it is being made. The tape of a loop is a ring: whatever runs off its end, be it
/// a note or a reverb's tail, comes in again at its start, so the seam is like any other place.
/// </summary>
public sealed class Tape
{
    private const float RumbleHertz = 24;
    private const float ClosingFadeSeconds = 0.03f;

    /// <summary>How much of a ring's end an effect hears first; longer than any effect remembers.</summary>
    private const float RunUpSeconds = 4;

    private readonly Vector2[] frames;
    private readonly bool isRing;

    private Tape(Vector2[] frames, bool isRing) => (this.frames, this.isRing) = (frames, isRing);

    public float Seconds => (float)frames.Length / AudioMixer.SampleRate;

    /// <summary>A clip that plays once and ends in silence.</summary>
    /// <param name="decibels">The loudness of its loudest moment, below full scale.</param>
    public static AudioClip Once(string name, float seconds, float decibels, Action<Tape> record) =>
        new(name, seconds, frames =>
        {
            var tape = new Tape(frames, isRing: false);
            record(tape);
            tape.Master(decibels, Loudness.Moment);
            tape.Shape(t => Envelope.Rise(seconds - t, MathF.Min(ClosingFadeSeconds, seconds / 4)));
        });

    /// <summary>A clip that repeats without a seam.</summary>
    /// <param name="decibels">Its average loudness, below full scale.</param>
    public static AudioClip Loop(string name, float seconds, float decibels, Action<Tape> record) =>
        new(name, seconds, frames =>
        {
            var tape = new Tape(frames, isRing: true);
            record(tape);
            tape.Master(decibels, seconds);
        });

    /// <summary>Lays a sound on the tape, <paramref name="at"/> so many seconds.</summary>
    /// <param name="decibels">Against the other sounds of this tape.</param>
    /// <param name="pan">From -1 (left) to 1 (right).</param>
    public void Add(double at, Sound sound, float decibels = 0, float pan = 0)
    {
        var gains = Panning.Gains(pan) * Loudness.ToGain(decibels);
        int index = AudioMixer.FramesIn(at);
        foreach (float sample in sound.Samples)
        {
            if (index >= frames.Length)
            {
                if (!isRing)
                    return;

                index %= frames.Length;
            }

            frames[index++] += gains * sample;
        }
    }

    /// <summary>Lays a steady noise round the whole of a ring, its end fading into its start at equal power.</summary>
    public void Fill(Func<float, float> wave, float decibels = 0, float pan = 0)
    {
        float overlap = Seconds / 5;
        float length = Seconds + overlap;
        float Fade(float t) => MathF.Sin(MathF.PI / 2 * Maths.Clamp01(MathF.Min(t, length - t) / overlap));
        Add(0, new Sound(length, t => wave(t) * Fade(t)), decibels, pan);
    }

    /// <summary>Passes every frame in turn through an effect.</summary>
    public void Apply(Func<Vector2, Vector2> effect)
    {
        RunUp(effect);
        foreach (ref var frame in frames.AsSpan())
            frame = effect(frame);
    }

    /// <summary>Puts what is on the tape in a room that rings for so many seconds.</summary>
    public void Reverberate(float seconds, float decibels) => AddReverbOf(this, seconds, decibels);

    /// <summary>Multiplies the tape by a gain that depends on the time.</summary>
    public void Shape(Func<float, float> gain)
    {
        for (int i = 0; i < frames.Length; i++)
            frames[i] *= gain((float)i / AudioMixer.SampleRate);
    }

    /// <summary>
    /// Brings the tape's loudest stretch of so many seconds to a level, ahead of an effect that depends on it.
    /// </summary>
    public void Normalise(float decibels, float seconds = Loudness.Moment)
    {
        float gain = Loudness.ToGain(decibels) / Loudness.Of(frames.Select(frame => (frame.X + frame.Y) / 2), seconds);
        foreach (ref var frame in frames.AsSpan())
            frame *= gain;
    }

    internal Tape BlankCopy() => new(new Vector2[frames.Length], isRing);

    internal void AddReverbOf(Tape send, float seconds, float decibels)
    {
        var room = new Reverb(seconds);
        float gain = Loudness.ToGain(decibels);
        send.RunUp(room.Process);
        for (int i = 0; i < frames.Length; i++)
            frames[i] += room.Process(send.frames[i]) * gain;
    }

    private void RunUp(Func<Vector2, Vector2> effect)
    {
        if (!isRing)
            return;

        for (int i = Math.Max(0, frames.Length - AudioMixer.FramesIn(RunUpSeconds)); i < frames.Length; i++)
            effect(frames[i]);
    }

    private void Master(float decibels, float seconds)
    {
        var (left, right) = (new Resonator(RumbleHertz), new Resonator(RumbleHertz));
        Apply(frame => new Vector2(left.HighPass(frame.X), right.HighPass(frame.Y)));
        Normalise(decibels, seconds);
        Apply(new Limiter().Process);
    }
}
