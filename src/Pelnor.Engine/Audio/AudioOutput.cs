namespace Pelnor.Engine;

/// <summary>
/// The mix as a stream of stereo frames, for a device or a file to pull. One thread at a time may render, while the
/// world runs on another; rendering allocates nothing and takes no lock.
/// </summary>
public sealed class AudioOutput
{
    /// <summary>Leaves room for music, an engine and a crash at once before the limiter has to act.</summary>
    public const float Headroom = 0.8f;

    private const int VoiceCount = 64;
    private const int BlockFrames = 256;

    private static readonly float VolumeGlide = Glide.PerFrame(seconds: 0.01f);

    private readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly List<(Voice Voice, AudioFilter[] Filters)> filtered = new(VoiceCount);
    private readonly Vector2[] bus = new Vector2[BlockFrames];
    private readonly Limiter limiter = new();
    private readonly List<AudioClip> awaited = [];
    private readonly bool waitsForClips;
    private float volume;

    internal AudioOutput(bool waitsForClips, float volume)
    {
        this.waitsForClips = waitsForClips;
        this.volume = WantedVolume = volume;
    }

    /// <summary>The voices that cost time at present.</summary>
    internal int BusyVoices => voices.Count(voice => !voice.IsFree);

    internal float WantedVolume { get; set; }

    /// <summary>Overwrites <paramref name="frames"/> with what comes next; x is left and y is right.</summary>
    public void Render(Span<Vector2> frames)
    {
        for (int start = 0; start < frames.Length; start += BlockFrames)
        {
            var block = frames.Slice(start, Math.Min(BlockFrames, frames.Length - start));
            MixVoices(block);
            Master(block);
        }
    }

    /// <summary>
    /// Null while every voice is busy. A voice whose clip is still being made starts once that is done.
    /// </summary>
    internal Voice? StartVoice(AudioClip clip, double seconds, in VoiceSettings settings)
    {
        if (!clip.Samples.IsCompletedSuccessfully && !awaited.Contains(clip))
            awaited.Add(clip);

        var voice = Array.Find(voices, static voice => voice.IsFree);
        voice?.Start(clip, seconds, settings);
        return voice;
    }

    /// <summary>Logs the clips that could not be made, which the worker thread has no world to tell.</summary>
    internal void CheckAwaitedClips()
    {
        for (int i = awaited.Count - 1; i >= 0; i--)
        {
            var clip = awaited[i];
            if (waitsForClips)
                Task.WaitAny(clip.Samples);
            if (!clip.Samples.IsCompleted)
                continue;

            awaited.RemoveAt(i);
            if (clip.Samples.Exception is { } failure)
                Log.Exception(failure.GetBaseException(), clip);
        }
    }

    private void MixVoices(Span<Vector2> block)
    {
        block.Clear();
        foreach (var voice in voices)
        {
            if (voice.IsFree)
                continue;

            if (voice.Filters is { } filters)
                filtered.Add((voice, filters));
            else
                voice.MixInto(block);
        }

        while (filtered.Count > 0)
            MixThrough(filtered[^1].Filters, block);
    }

    /// <summary>Mixes all the voices of one object, and runs that object's filters once over their sum.</summary>
    private void MixThrough(AudioFilter[] filters, Span<Vector2> block)
    {
        var sum = bus.AsSpan(0, block.Length);
        sum.Clear();
        for (int i = filtered.Count - 1; i >= 0; i--)
        {
            if (filtered[i].Filters != filters)
                continue;

            filtered[i].Voice.MixInto(sum);
            filtered.RemoveAt(i);
        }

        foreach (var filter in filters)
            filter.Process(sum);
        for (int i = 0; i < block.Length; i++)
            block[i] += sum[i];
    }

    private void Master(Span<Vector2> block)
    {
        // Never quite 0: a glide into the subnormal numbers would slow every frame that follows.
        float wanted = MathF.Max(WantedVolume, 1e-9f);
        foreach (ref var frame in block)
        {
            volume += (wanted - volume) * VolumeGlide;
            frame = limiter.Process(frame * Headroom) * volume;
        }
    }
}
