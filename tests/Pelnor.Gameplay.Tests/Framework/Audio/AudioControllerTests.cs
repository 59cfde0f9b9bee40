/*
 * Drives the game's audio controller through spawned scene objects and reads the volume, clip and
 * play state of its two sources. The constructor spawns the controller before each test, and
 * LoadPlayer then supplies the saved volumes, 0.8 for sound and 0.5 for music, from which the
 * expected numbers come. A test that doesn't call it runs without a player.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class AudioControllerTests : WorldTest
{
    private readonly AudioController audio;

    public AudioControllerTests() => audio = AudioObjects.Controller().Spawn().Require<AudioController>();

    private (float Sound, float Music) Volumes => (audio.EffectsSource.Volume, audio.MusicSource.Volume);

    [Fact]
    public void UntilAPlayerIsLoadedMusicIsFullAndSoundsAreSilent()
    {
        // This data manager has no player yet, so the 0.5 given to PlayerSound must not be heard.
        Spawn(new DataManager());
        audio.PlayerSound = 0.5f;
        RunFrames();

        Assert.Equal((0, 1), Volumes);
    }

    [Theory]
    [InlineData(0, "Garage theme")]
    [InlineData(2, "Coast road theme")]
    [InlineData(3, "Downtown theme")]
    [InlineData(7, "Garage theme")]
    public void ATrackLoopsAtTheSavedVolumeHoweverTheLastWasScaled(int index, string track)
    {
        LoadPlayer();
        audio.ScaleMusic(0.3f);
        // The scale multiplies the saved volume: 0.5 * 0.3 = 0.15. Starting a track then has to
        // put back the plain 0.5.
        Assert.Equal(0.15f, Volumes.Music, 0.0001f);

        audio.BackGround(index);
        Assert.Equal((track, true, 0.5f), (audio.MusicSource.Clip!.Name, audio.MusicSource.Loop, Volumes.Music));
    }

    [Fact]
    public void TypingLoopsUntilAnotherSoundReplacesIt()
    {
        audio.Typing();
        // Five seconds show the loop, whereas the click that replaces it must have ended after
        // half a second.
        Run(5);
        Assert.True(audio.EffectsSource.IsPlaying);

        audio.Click();
        Run(0.5f);
        Assert.False(audio.EffectsSource.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResumingRestoresWhatWasPausedAtTheSavedVolumes(bool pauseMusic)
    {
        LoadPlayer();
        audio.BackGround();
        audio.Typing();

        audio.PauseAllSound(pauseMusic);
        // Effects stop in both cases, music only when asked.
        Assert.Equal((false, !pauseMusic), (audio.EffectsSource.IsPlaying, audio.MusicSource.IsPlaying));

        audio.ResumeSound();
        Assert.True(audio.EffectsSource.IsPlaying && audio.MusicSource.IsPlaying);
        Assert.Equal((0.8f, 0.5f), Volumes);
    }

    [Fact]
    public void AnEffectUsesItsOwnSourceIfItHasOneAndNeverMakesItLoop()
    {
        LoadPlayer();
        var (own, effect) = (new AudioSource(), new SoundFx { soundClip = InterfaceSounds.CounterTick });
        new SceneObject("Counter", effect, own).Spawn();

        effect.PlaySound();
        Assert.Equal((true, 0.8f, false), (own.IsPlaying, own.Volume, audio.EffectsSource.IsPlaying));

        // Asking for a loop has no effect on a source that the caller passes in.
        audio.Play(InterfaceSounds.Typing, own, isLoop: true);
        Assert.False(own.Loop);

        // With no AudioSource beside it, this effect falls back on the controller's shared source.
        Spawn(new SoundFx { soundClip = InterfaceSounds.Toast }).PlaySound();
        Assert.Same(InterfaceSounds.Toast, audio.EffectsSource.Clip);
    }

    [Fact]
    public void TheFirstListenerHolderFollowsItsTargetAndOutlivesASecond()
    {
        var car = new SceneObject("Car") { LocalPosition = new Vector3(3, 0, 4) }.Spawn().Transform;
        Assert.Throws<InvalidOperationException>(() => AudioListenerTarget.LookTarget(car));

        var holder = AudioObjects.Listener().Spawn().Transform;
        // The second listener comes and goes before LookTarget is called, which must still move
        // the first.
        AudioObjects.Listener().Spawn().Destroy();
        RunFrames();

        AudioListenerTarget.LookTarget(car);
        Assert.Equal((car, car.Position), (holder.Parent, holder.Position));
    }

    private static void LoadPlayer() =>
        Spawn(new DataManager { _player = new PlayerModel { sound = 0.8f, music = 0.5f } });
}
