namespace Pelnor.Engine;

/// <summary>Keeps the time of every source and, once a frame, tells the output how each of them sounds.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    private readonly Dictionary<SceneObject, AudioFilter[]> filtersByObject = [];
    private AudioOutput? output;

    /// <summary>The volume of everything that is heard, 0..1.</summary>
    public float ListenerVolume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    internal List<AudioSource> Sources { get; } = [];

    internal List<AudioListener> Listeners { get; } = [];

    internal int FilteredObjects => filtersByObject.Count;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Starts making sound. Until then nothing is synthesised or mixed.</summary>
    /// <param name="waitsForClips">
    /// For a recording, which must be the same every time: a frame waits for the clips that it has started.
    /// </param>
    public AudioOutput OpenOutput(bool waitsForClips = false) => output == null
        ? output = new AudioOutput(waitsForClips, ListenerVolume)
        : throw new InvalidOperationException("The mix already has an output.");

    /// <summary>Replaces the object's array of filters, since the audio thread may be walking the old one.</summary>
    internal void RefreshFilters(SceneObject owner)
    {
        AudioFilter[] running = [.. owner.Components.OfType<AudioFilter>().Where(filter => filter.IsRunning)];
        if (running.Length > 0)
            filtersByObject[owner] = running;
        else
            filtersByObject.Remove(owner);
    }

    internal void EndFrame()
    {
        if (output != null)
            Feed(output);

        foreach (var source in Sources)
            source.Advance(Clock.RealDeltaTime);
    }

    private void Feed(AudioOutput target)
    {
        foreach (var source in Sources)
            source.Feed(target, Hear(source));

        target.WantedVolume = ListenerVolume;
        target.CheckAwaitedClips();
    }

    private VoiceSettings Hear(AudioSource source)
    {
        float volume = source.Volume * (source.Group?.Volume ?? 1);
        if (volume == 0 || source.Pitch == 0 || !source.IsPlaying)
            return default;

        var filters = filtersByObject.GetValueOrDefault(source.Object);
        if (!source.Positional)
            return new VoiceSettings(new Vector2(volume), source.Pitch, filters);
        if (Listeners is not [.., var listener])
            return default;

        var offset = source.Transform.Position - listener.Transform.Position;
        float shift = source.Doppler.Follow(offset.Length(), source.DopplerLevel);
        return new VoiceSettings(Panning.Gains(source, offset, listener.Right) * volume, source.Pitch * shift, filters);
    }
}
