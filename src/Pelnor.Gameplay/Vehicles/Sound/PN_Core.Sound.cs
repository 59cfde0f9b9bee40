/*
 * Makes the car's sound sources and mixes those for wind, brakes and nitro. CreateAudios builds
 * the lasting loops and keeps them in fields; MixIncidentalSounds then sets wind and brake volume
 * from the car's state and starts or pauses the nitro. It skips a source that is still null, so it
 * is silent until CreateAudios has run. Engine start, gear shifts and crashes each get a
 * short-lived source of their own instead. Both kinds go through NewAudioSource, which other
 * components can also call for their own sounds.
 */
namespace PN.Parking;

// The car's incidental sounds. The engine that the player hears is PN_CarSound and engineAudio.
public abstract partial class PN_Core
{
    /// <summary>Above this much <see cref="boostInput"/> the nitro is on.</summary>
    public const float BoostThreshold = 0.1f;

    /// <summary>
    /// Also the key by which NewAudioSource finds the holder again, so the sources of one object
    /// share a single holder.
    /// </summary>
    private const string SourceHolder = "All Audio Sources";
    private const float OffThrottleHertz = 3000;

    /// <summary>In km/h.</summary>
    private const float LoudestWindSpeed = 300;

    /// <summary>
    /// In turns a minute of the front left wheel. From here up the brake noise depends on brake
    /// torque alone.
    /// </summary>
    private const float LoudestBrakeRpm = 50;

    /// <summary>How many engine layers the car creates. Nothing turns them up.</summary>
    public AudioType audioType;

    /// <summary>An off-throttle layer is its on-throttle clip, muffled, instead of a clip of its own.</summary>
    public bool autoCreateEngineOffSounds = true;

    public AudioClip? engineStartClip, engineClipIdle;
    public AudioClip? engineClipHigh, engineClipMed, engineClipLow;
    public AudioClip? engineClipHighOff, engineClipMedOff, engineClipLowOff;
    public AudioClip? reversingClip, windClip, brakeClip, NOSClip, turboClip;
    /// <summary>
    /// An empty list leaves its event without a sound.
    /// </summary>
    public IReadOnlyList<AudioClip> gearShiftingClips = [], crashClips = [];

    // Made when the car starts, where it has the equipment.
    public AudioSource? engineSoundHigh, engineSoundMed, engineSoundLow, engineSoundIdle;
    public AudioSource? engineSoundHighOff, engineSoundMedOff, engineSoundLowOff;
    public AudioSource? reversingSound, windSound, brakeSound, NOSSound, turboSound, blowSound;

    // The latest of each. They remove themselves.
    public AudioSource? engineStartSound, gearShiftingSound, crashSound;

    /// <summary>
    /// A source takes its position when it is made, so changing one of these does not move a loop
    /// that already exists.
    /// </summary>
    public Vector3 engineSoundPosition = new(0, 0, 1.5f);
    public Vector3 gearSoundPosition = new(0, -0.5f, 0.5f);
    public Vector3 turboSoundPosition = new(0, 0, 1.5f);
    public Vector3 exhaustSoundPosition = new(0, -0.5f, 2);
    public Vector3 windSoundPosition = new(0, 0, 2);

    /// <summary>
    /// Read when CreateAudios runs. Setting one later adds no source.
    /// </summary>
    public bool useNOS, useTurbo;

    /// <summary>
    /// OneSource gives the high layer, TwoSource high and low, ThreeSource all three. Each layer is
    /// a pair, on and off the throttle.
    /// </summary>
    public enum AudioType
    {
        OneSource = 0,
        TwoSource = 1,
        ThreeSource = 2,
        Off = 3,
    }

    /// <summary>The player has switched the sound off.</summary>
    internal static bool IsMuted => DataManager.Instance.OrNull()?._player is { sound: <= 0 };

    /// <summary>
    /// Makes a source on an object of its own under <paramref name="go"/>; flat if both distances are 0.
    /// </summary>
    public static AudioSource NewAudioSource(
        AudioGroup? group, SceneObject go, Vector3 localPosition, string name, float minDistance, float maxDistance,
        float volume, AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished)
    {
        // Filled in completely before it joins the scene, so PlayOnEnable finds its clip and
        // volume already set.
        var source = new AudioSource
        {
            Group = group,
            MinDistance = minDistance,
            MaxDistance = maxDistance,
            Volume = volume,
            Clip = clip,
            Loop = loop,
            DopplerLevel = 0.5f,
            Positional = minDistance != 0 || maxDistance != 0,
            PlayOnEnable = playNow,
        };
        var holder = go.Transform.Find(SourceHolder)?.Object ?? go.Add(new SceneObject(SourceHolder));
        // An object for each source lets it have its own position and filter, and be destroyed
        // without touching the others.
        var speaker = holder.Add(new SceneObject(name, source) { LocalPosition = localPosition });

        // The lifetime is the clip's length, counted from now. Without a clip there is nothing to
        // wait for and the object goes at once, so the caller must not rely on the returned source
        // lasting.
        if (destroyAfterFinished && clip != null)
            speaker.DestroyAfter(clip.Length);
        else if (destroyAfterFinished)
            speaker.Destroy();

        return source;
    }

    /// <summary>As the other form, at the origin of <paramref name="go"/>.</summary>
    public static AudioSource NewAudioSource(
        AudioGroup? group, SceneObject go, string name, float minDistance, float maxDistance,
        float volume, AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished) =>
        NewAudioSource(
            group, go, Vector3.Zero, name, minDistance, maxDistance, volume, clip, loop, playNow, destroyAfterFinished);

    /// <summary>
    /// The source must already sit on an object, as one from NewAudioSource does.
    /// </summary>
    public static void NewLowPassFilter(AudioSource source, float freq) =>
        source.Object.Add(new LowPassFilter { Cutoff = freq });

    public static void NewHighPassFilter(AudioSource source, float freq, int level) =>
        source.Object.Add(new HighPassFilter { Cutoff = freq, Resonance = level });

    protected void CreateAudios()
    {
        CreateEngineLayers();
        // Made for every audioType, Off included.
        engineSoundIdle = NewLoop("Engine Sound Idle AudioSource", engineSoundPosition, 5, 25, engineClipIdle);
        reversingSound = NewLoop("Reverse Sound AudioSource", gearSoundPosition, 10, 50, reversingClip, playNow: false);
        windSound = NewLoop("Wind Sound AudioSource", windSoundPosition, 3, 10, windClip);
        brakeSound = NewLoop("Brake Sound AudioSource", Vector3.Zero, 5, 10, brakeClip);

        // Starts at full volume, unlike the other loops, because the mixing only plays and pauses
        // it.
        if (useNOS)
            NOSSound = NewLoop("NOS Sound AudioSource", exhaustSoundPosition, 10, 20, NOSClip, 1, playNow: false);

        if (useNOS || useTurbo)
        {
            // Has no clip yet; whatever plays it must supply one.
            blowSound = NewAudioSource(
                CarSettings.audioMixer, Object, exhaustSoundPosition, "NOS Blow", 1, 10, volume: 0.5f, clip: null,
                loop: false, playNow: false, destroyAfterFinished: false);
        }

        if (useTurbo)
        {
            turboSound = NewLoop("Turbo Sound AudioSource", turboSoundPosition, 0.1f, 0.5f, turboClip);
            NewHighPassFilter(turboSound, freq: 10000, level: 10);
        }
    }

    protected void MixIncidentalSounds()
    {
        if (IsMuted)
            return;

        windSound?.Volume = Maths.Clamp01(speed / LoudestWindSpeed) * CarSettings.maxWindSoundVolume;
        windSound?.Pitch = Rng.Range(0.9f, 1f);

        var (left, right) = (FLCollider.wheelCollider, FRCollider.wheelCollider);
        // The front wheels' share of their combined full torque. With brakeTorque 2000 and 1000 on
        // each wheel this is 2000 / 4000 = 0.5; at 25 rpm the squeal is then 0.5 * 0.5 = 0.25.
        float pressure = Maths.Clamp01((left.BrakeTorque + right.BrakeTorque) / (2 * brakeTorque));
        // Silent unless direction is 1. A wheel turning backwards has a negative Rpm, which clamps
        // to 0.
        float squeal = direction == 1 ? pressure * Maths.Clamp01(left.Rpm / LoudestBrakeRpm) : 0;
        brakeSound?.Volume = squeal * CarSettings.maxBrakeVolume;

        // The IsPlaying test keeps a held boost from calling Play again on every pass.
        if (boostInput <= BoostThreshold)
            NOSSound?.Pause();
        else if (NOSSound is { IsPlaying: false })
            NOSSound.Play();
    }

    protected void PlayEngineStart()
    {
        // IsMuted is false when there is no DataManager, so its existence has to be tested
        // separately.
        if (DataManager.Instance.Exists() && !IsMuted)
            engineStartSound = PlayOnce("Engine Start AudioSource", engineSoundPosition, 7, 10, 1, engineStartClip);
    }

    protected void PlayGearShift()
    {
        if (IsMuted || gearShiftingClips.Count == 0)
            return;

        float volume = CarSettings.maxGearShiftingSoundVolume;
        gearShiftingSound =
            PlayOnce("Gear Shifting AudioSource", gearSoundPosition, 10, 7, volume, AnyOf(gearShiftingClips));
    }

    protected void PlayCrash()
    {
        if (IsMuted || crashClips.Count == 0)
            return;

        float volume = CarSettings.maxCrashVolume;
        crashSound = PlayOnce("Crash Sound AudioSource", Vector3.Zero, 5, 20, volume, AnyOf(crashClips));
    }

    /// <summary>
    /// The list must not be empty; both callers check that first.
    /// </summary>
    private static AudioClip AnyOf(IReadOnlyList<AudioClip> clips) => clips[Rng.Range(0, clips.Count)];

    private void CreateEngineLayers()
    {
        if (audioType != AudioType.Off)
            (engineSoundHigh, engineSoundHighOff) = NewLayers("High", 50, engineClipHigh, engineClipHighOff);
        if (audioType == AudioType.ThreeSource)
            (engineSoundMed, engineSoundMedOff) = NewLayers("Medium", 50, engineClipMed, engineClipMedOff);
        if (audioType is AudioType.TwoSource or AudioType.ThreeSource)
            (engineSoundLow, engineSoundLowOff) = NewLayers("Low", 25, engineClipLow, engineClipLowOff);
    }

    private (AudioSource On, AudioSource Off) NewLayers(
        string range, float maxDistance, AudioClip? onClip, AudioClip? offClip)
    {
        var on = NewLoop($"Engine Sound {range} AudioSource", engineSoundPosition, 5, maxDistance, onClip);
        // With autoCreateEngineOffSounds the off clip is ignored, even if one is assigned.
        var off = NewLoop(
            $"Engine Sound {range} Off AudioSource", engineSoundPosition, 5, maxDistance,
            autoCreateEngineOffSounds ? onClip : offClip);
        if (autoCreateEngineOffSounds)
            NewLowPassFilter(off, OffThrottleHertz);

        return (on, off);
    }

    /// <summary>
    /// By default the loop runs at volume 0, so it is heard as soon as something raises its volume.
    /// </summary>
    private AudioSource NewLoop(
        string name, Vector3 position, float minDistance, float maxDistance, AudioClip? clip,
        float volume = 0, bool playNow = true) =>
        NewAudioSource(
            CarSettings.audioMixer, Object, position, name, minDistance, maxDistance, volume, clip,
            loop: true, playNow, destroyAfterFinished: false);

    /// <summary>
    /// The source outlives its clip by nothing, so a field that keeps it may refer to a destroyed
    /// object. Check that it exists before use.
    /// </summary>
    private AudioSource PlayOnce(
        string name, Vector3 position, float minDistance, float maxDistance, float volume, AudioClip? clip) =>
        NewAudioSource(
            CarSettings.audioMixer, Object, position, name, minDistance, maxDistance, volume, clip,
            loop: false, playNow: true, destroyAfterFinished: true);
}
