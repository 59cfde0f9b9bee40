namespace Pelnor.Engine;

/// <summary>
/// The audio thread's side of one playing clip. The main thread takes a free voice, steers it and lets go of it; the
/// audio thread frees it once it has fallen silent. Each change of state has one writer, so neither thread ever waits.
/// </summary>
internal sealed class Voice
{
    private const float SilentGain = 0.0001f;

    private static readonly float GainGlide = Glide.PerFrame(seconds: 0.005f);
    private static readonly float RateGlide = Glide.PerFrame(seconds: 0.015f);

    private volatile State state;

    // Every field is written whole. A block that pairs one frame's gain with the next frame's rate sounds no different.
    private VoiceSettings wanted;

    private Task<PackedFrame[]> samples = null!;
    private double position;
    private Vector2 gain;
    private float rate;

    private enum State
    {
        Free,
        Held,
        RingingOut,
        FadingOut,
    }

    public bool IsFree => state == State.Free;

    public AudioFilter[]? Filters => wanted.Filters;

    public void Start(AudioClip clip, double seconds, in VoiceSettings settings)
    {
        samples = clip.Samples;
        position = Math.Round(seconds * AudioMixer.SampleRate);
        wanted = settings;
        rate = settings.Rate;

        // A sound that starts from silence keeps its attack. One that is cut into is faded in.
        gain = position == 0 && !settings.Loop ? settings.Gain : Vector2.Zero;
        state = State.Held;
    }

    public void Steer(in VoiceSettings settings) => wanted = settings;

    /// <summary>Lets go of the voice, which plays on to the end of its clip.</summary>
    public void RingOut() => state = State.RingingOut;

    /// <summary>Lets go of the voice, which falls silent as fast as it can without a click.</summary>
    public void FadeOut() => state = State.FadingOut;

    /// <summary>Adds the next frames to a block. On the audio thread.</summary>
    public void MixInto(Span<Vector2> block)
    {
        var seen = state;
        bool finished = samples.IsCompletedSuccessfully
            ? !Play(samples.Result, block, seen == State.FadingOut)
            : samples.IsFaulted || seen == State.FadingOut;

        if (finished && seen != State.Held)
            state = State.Free;
    }

    /// <summary>
    /// Interpolates with a cubic through four frames; a straight line would make pitched engines buzz.
    /// </summary>
    private static Vector2 Read(PackedFrame[] frames, double position, bool loop)
    {
        int index = (int)position;
        float t = (float)(position - index);
        var b = frames[index].Unpack();
        if (t == 0)
            return b;

        var a = FrameAt(frames, index - 1, loop);
        var c = FrameAt(frames, index + 1, loop);
        var d = FrameAt(frames, index + 2, loop);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private static Vector2 FrameAt(PackedFrame[] frames, int index, bool loop) =>
        (uint)index < frames.Length ? frames[index].Unpack()
        : loop ? frames[(index + frames.Length) % frames.Length].Unpack()
        : Vector2.Zero;

    /// <summary>Returns whether there is more to hear.</summary>
    private bool Play(PackedFrame[] frames, Span<Vector2> block, bool fading)
    {
        var settings = wanted;
        var wantedGain = fading ? Vector2.Zero : settings.Gain;
        foreach (ref var frame in block)
        {
            if (position >= frames.Length)
            {
                if (!settings.Loop)
                    return false;

                position %= frames.Length;
            }

            gain += (wantedGain - gain) * GainGlide;
            rate += (settings.Rate - rate) * RateGlide;
            frame += Read(frames, position, settings.Loop) * gain;
            position += rate;
        }

        return !fading || gain.Length() > SilentGain;
    }
}
