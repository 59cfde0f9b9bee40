namespace Pelnor.Engine;

/// <summary>
/// Plays a clip, and one-shots on top of it. Sound runs in real time, whatever the time scale, and stops when the
/// source is disabled. What the source reports follows the frame clock, so it is the same with or without a device.
/// </summary>
public sealed class AudioSource : Component
{
    private const float HighestPitch = 8;

    private readonly Playback main = new();
    private readonly List<Playback> oneShots = [];
    private bool paused;

    /// <summary>Another clip stops the one that is playing. Without a clip, playing does nothing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value == field)
                return;

            if (field != null)
                main.Stop();

            field = value;
        }
    }

    /// <summary>0..1. A source at 0 keeps its time and costs the mixer nothing.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of play: 2 is an octave up and lasts half as long.</summary>
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, HighestPitch) : 0; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Heard from where its object is, rather than flat in both ears.</summary>
    public bool Positional { get; set; }

    /// <summary>
    /// Metres within which a positional source is at full volume. It halves with each doubling beyond.
    /// </summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>
    /// Metres past which it also fades out, to silence at twice as far. Counts as at least the minimum.
    /// </summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>How much of the true Doppler shift a positional source gets.</summary>
    public float DopplerLevel { get; set; } = 1;

    public AudioGroup? Group { get; set; }

    /// <summary>
    /// Seconds into the clip. Set on a stopped source, it is where the next <see cref="Play"/> begins.
    /// </summary>
    public float Time { get => (float)main.Time; set => main.Seek(value); }

    /// <summary>The clip or a one-shot is under way, and not paused.</summary>
    public bool IsPlaying => !paused && (main.IsActive || oneShots.Exists(static shot => shot.IsActive));

    internal DopplerTracker Doppler { get; } = new();

    // Not IsRunning: a neighbour's created hook may play this source before its own enabled hook has run.
    private bool CanPlay => Enabled && Object is { ActiveInHierarchy: true };

    /// <summary>Starts the clip; from its beginning if it is already playing or paused.</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay)
            return;

        if (main.IsActive)
            main.Stop();

        main.Start(Clip, gain: 1);
        paused = false;
    }

    /// <summary>Plays a clip once, cutting off nothing, at <paramref name="volumeScale"/> times the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip == null || !CanPlay)
            return;

        var shot = oneShots.Find(static shot => !shot.IsActive);
        if (shot == null)
            oneShots.Add(shot = new Playback());

        shot.Start(clip, volumeScale);
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        paused = false;
        main.Stop();
        foreach (var shot in oneShots)
            shot.Stop();
    }

    public void Pause() => paused |= IsPlaying;

    /// <summary>Goes on from where it was paused. A stopped source stays stopped.</summary>
    public void Resume() => paused = false;

    public Tween TweenVolume(float end, float seconds) =>
        Tweens.To(this, nameof(Volume), () => Volume, value => Volume = value, end, seconds);

    protected override void OnEnabled()
    {
        Audio.Sources.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Audio.Sources.Remove(this);
        Stop();
    }

    /// <summary>Tells the output how this source sounds now.</summary>
    internal void Feed(AudioOutput output, in VoiceSettings settings)
    {
        main.Feed(output, settings with { Loop = Loop });
        foreach (var shot in oneShots)
            shot.Feed(output, settings);
    }

    internal void Advance(float realSeconds)
    {
        if (paused)
            return;

        main.Advance(realSeconds * Pitch, Loop);
        foreach (var shot in oneShots)
            shot.Advance(realSeconds * Pitch, loop: false);
    }
}
