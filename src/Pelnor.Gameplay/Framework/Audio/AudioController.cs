namespace Pelnor;

/// <summary>
/// Plays the music and the interface sounds at the player's volumes. There is one source for all the interface
/// sounds, so a new one cuts off the last.
/// </summary>
public sealed class AudioController : Component
{
    /// <summary>The first controller made; a later copy removes itself.</summary>
    public static AudioController? Instance { get; private set; }

    public AudioClip? background, background2, background3;
    public AudioClip? click, spin, claimReward, typing, horn, coin, unlock;
    public AudioClip? questNotice, missionNotice, missionPassed, missionFailed, triggerCheckpoint, alertWarning;

    public AudioSource EffectsSource { get; } = new();

    public AudioSource MusicSource { get; } = new();

    /// <summary>The player's music setting, or 1 until a player is loaded. Setting it does not save.</summary>
    public float PlayerMusic { get => Player?.music ?? 1; set => Player?.music = value; }

    /// <summary>The player's sound setting, or 0 until a player is loaded. Setting it does not save.</summary>
    public float PlayerSound { get => Player?.sound ?? 0; set => Player?.sound = value; }

    private static PlayerModel? Player => DataManager.Instance.OrNull()?._player;

    /// <param name="_source">Plays the clip in place of the effects source, and loops or not as it already did.</param>
    public void Play(AudioClip? clip, AudioSource? _source = null, bool isLoop = false)
    {
        if (!_source.Exists())
        {
            _source = EffectsSource;
            _source.Loop = isLoop;
        }

        PlayOn(_source, clip, PlayerSound);
    }

    public void PlayMusic(AudioClip? clip)
    {
        MusicSource.Loop = true;
        PlayOn(MusicSource, clip, PlayerMusic);
    }

    /// <summary>Starts track 2 or 3, or for any other index track 1.</summary>
    public void BackGround(int index = 1) =>
        PlayMusic(index switch { 3 => background3, 2 => background2, _ => background });

    public void StopSound() => EffectsSource.Stop();

    public void StopMusic() => MusicSource.Stop();

    /// <summary>Changes the source alone, not the setting.</summary>
    public void SetSoundVolume(float volume) => EffectsSource.Volume = volume;

    /// <inheritdoc cref="SetSoundVolume"/>
    public void SetMusicVolume(float volume) => MusicSource.Volume = volume;

    public void SetAudioVolume(float sound = 1, float music = 1)
    {
        SetSoundVolume(sound);
        SetMusicVolume(music);
    }

    /// <summary>Plays the music at a share of the player's setting, until the next track starts.</summary>
    public void ScaleMusic(float scale) => SetMusicVolume(PlayerMusic * scale);

    /// <param name="bg">Pauses the music as well.</param>
    public void PauseAllSound(bool bg = false)
    {
        Silence(EffectsSource);
        if (bg)
            Silence(MusicSource);
    }

    public void ResumeSound()
    {
        SetAudioVolume(PlayerSound, PlayerMusic);
        EffectsSource.Resume();
        MusicSource.Resume();
    }

    public void Click() => Play(click);

    public void Spin() => Play(spin);

    public void ClaimReward() => Play(claimReward);

    /// <summary>Loops until <see cref="StopSound"/> or another sound.</summary>
    public void Typing() => Play(typing, isLoop: true);

    public void Horn() => Play(horn);

    public void Coin() => Play(coin);

    public void Unlock() => Play(unlock);

    public void Quest() => Play(questNotice);

    public void Mission() => Play(missionNotice);

    public void MissionPassed() => Play(missionPassed);

    public void MissionFailed() => Play(missionFailed);

    public void TriggerCheckPoint() => Play(triggerCheckpoint);

    public void AlertWarning() => Play(alertWarning);

    protected override void OnCreated()
    {
        if (!this.KeepFirst(Instance))
            return;

        Instance = this;
        Object.Add(EffectsSource, MusicSource);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart() => SetAudioVolume(PlayerSound, PlayerMusic);

    private static void PlayOn(AudioSource source, AudioClip? clip, float volume)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    private static void Silence(AudioSource source)
    {
        source.Volume = 0;
        source.Pause();
    }
}
