/*
 * Follows a source's play state and position as frames run, with a clip whose maker sets a flag if
 * it is ever called.
 */
namespace Pelnor.Engine.Tests;

/// <summary>What the game can see of a source. There is no output here, so the clip must never be made.</summary>
public sealed class AudioSourceTests : WorldTest
{
    private readonly AudioClip clip;
    private bool wasMade;

    public AudioSourceTests() => clip = new AudioClip("Half a second", 0.5f, _ => wasMade = true);

    [Theory]
    [InlineData(1, 1, 30)]
    [InlineData(2, 1, 15)]
    [InlineData(1, 0, 30)]
    public void AClipLastsItsLengthOverItsPitchInRealTime(float pitch, float timeScale, int frames)
    {
        Clock.TimeScale = timeScale;
        var source = Spawn(new AudioSource { Clip = clip, Pitch = pitch, PlayOnEnable = true });

        // At 60 frames a second, 0.5 s is 30 frames, and 15 at double pitch. Stopped game time
        // changes nothing.
        RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        RunFrames();
        Assert.False(source.IsPlaying);
        Assert.False(wasMade);
    }

    [Fact]
    public void ALoopStartsWhereItIsToldPausesResumesAndRestarts()
    {
        var source = Spawn(new AudioSource { Clip = clip, Loop = true, Time = 0.4f });
        source.Play();
        Run(0.2f);
        // 0.4 + 0.2 = 0.6 s, which wraps round the 0.5 s clip to 0.1.
        Assert.Equal(0.1f, source.Time, 0.001f);

        source.Pause();
        Run(0.2f);
        Assert.False(source.IsPlaying);

        source.Resume();
        Run(0.1f);
        // The pause added nothing: 0.1 + 0.1 = 0.2.
        Assert.Equal(0.2f, source.Time, 0.001f);

        source.Play();
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void SwitchingOffStopsASourceAndNothingStartsWithoutAClipOrWhileOff()
    {
        var source = Spawn(new AudioSource());
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);

        // A one-shot brings its own clip, so it plays although the source has none.
        source.PlayOneShot(clip);
        Assert.True(source.IsPlaying);

        source.Clip = clip;
        // Ends the one-shot. The Play made while off is not kept for later, so neither switching
        // on nor Resume starts anything.
        source.Object.Active = false;
        source.Play();
        source.Object.Active = true;
        source.Resume();
        Assert.False(source.IsPlaying);
    }
}
