/*
 * Renders the mixer's output in step with the world and measures its level, frequency and
 * smoothness. The constructor opens an output and spawns a listener; Play adds looping sources,
 * Hear runs frames and collects the sound rendered for them, and Level turns that into a peak for
 * each ear. Nothing is rendered unless a test asks for it, so a test can also let the world run
 * ahead of the device.
 */
namespace Pelnor.Engine.Tests;

/// <summary>What comes out of the mixer. Levels are measured against one flat tone at full volume.</summary>
public sealed class MixerTests : WorldTest
{
    /// <summary>
    /// Level divides by this, so that 1 stands for one unfiltered tone at full volume.
    /// </summary>
    private const float FullLevel = Signals.ToneLevel * AudioOutput.Headroom;

    private readonly AudioOutput output;
    private readonly AudioListener listener;

    public MixerTests() => (output, listener) = (Audio.OpenOutput(waitsForClips: true), Spawn(new AudioListener()));

    [Theory]
    [InlineData(3, 5, 50, 1)]
    [InlineData(20, 5, 50, 0.25f)]
    [InlineData(30, 5, 20, 0.083f)]
    [InlineData(41, 5, 20, 0)]
    [InlineData(9, 10, 7, 1)]
    [InlineData(21, 10, 7, 0)]
    public void APositionalSourceFadesWithDistance(float distance, float min, float max, float level)
    {
        var source = Play(Signals.Tone(), at: Vector3.Forward * distance);
        (source.MinDistance, source.MaxDistance) = (min, max);

        // Beyond the minimum the level is min / distance: 5 / 20 = 0.25. Past the maximum it also
        // fades to nothing at twice that distance: at 30 m, 5 / 30 times a half is 0.083. A
        // maximum below the minimum counts as the minimum, so 9 m is still full and 21 m silent.
        Assert.Equal(level, Level().X, 0.005f);
    }

    [Fact]
    public void ASourceIsHeardOnItsSideOfWhateverCarriesTheListener()
    {
        Play(Signals.Tone(), at: Vector3.Right * 5);
        var level = Level();
        Assert.True(level.Y > 2 * level.X);

        // The source stays where it is; turning the listener's carrier round moves it from the
        // right ear, Y, to the left, X.
        var camera = new SceneObject("Camera") { LocalEuler = new Vector3(0, 180, 0) }.Spawn();
        listener.Transform.SetParent(camera.Transform);
        level = Level();
        Assert.True(level.X > 2 * level.Y);
    }

    [Theory]
    [InlineData(1.5f, 0, 1, 661.5f)]
    [InlineData(1, -34.3f, 1, 490)]
    [InlineData(1, 68.6f, 0.5f, 400.9f)]
    [InlineData(1, 68.6f, 0, 441)]
    public void PitchAndMotionShiftTheFrequency(float pitch, float speed, float doppler, float hertz)
    {
        var source = Play(Signals.Tone(), at: Vector3.Forward * 100);
        (source.Pitch, source.DopplerLevel, source.MinDistance) = (pitch, doppler, 300);
        void Move() => source.Transform.Position += Vector3.Forward * speed * Host.FrameSeconds;

        // Lets the shift settle before measuring. With sound at 343 m/s, coming nearer at 34.3
        // gives 441 / 0.9 = 490 Hz; going away at 68.6 with half the effect gives 441 / 1.1 =
        // 400.9.
        Hear(0.8f, Move);
        Assert.Equal(hertz, Hear(0.3f, Move).Hertz(), 1f);
    }

    [Fact]
    public void TheSourceItsGroupItsOneShotsAndTheListenerEachScaleTheVolume()
    {
        var source = Spawn(new AudioSource { Volume = 0.5f, Group = new AudioGroup { Volume = 0.8f } });
        source.PlayOneShot(Signals.Tone(), 0.5f);
        source.PlayOneShot(Signals.Tone());
        Audio.ListenerVolume = 0.5f;

        // The two one-shots add up, 0.5 + 1 = 1.5, and the other volumes multiply the sum: 0.3 in
        // all.
        Assert.Equal(0.5f * 0.8f * 1.5f * 0.5f, Level().X, 0.005f);
    }

    [Fact]
    public void NoChangeMakesAClick()
    {
        // A cycle and a quarter to each frame, so that the changes fall on peaks as well as on crossings.
        var source = Play(Signals.Tone(75, seconds: 0.2f));
        Action[] changes =
        [
            () => source.Volume = 0, () => source.Volume = 1, source.Pause, source.Resume, source.Play,
            () => source.Time = 0.01f, () => Audio.ListenerVolume = 0, () => Audio.ListenerVolume = 1,
            source.Object.Destroy,
        ];

        // The clip holds 15 whole cycles in 0.2 s, so its loop joins smoothly, and 0.25 s takes in
        // one such join.
        var heard = Hear(0.25f);
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Hear(5 * Host.FrameSeconds));
        }

        // The upper bound catches a jump between samples; the lower one shows that a tone was
        // heard at all. The last change destroyed the source, whose voice must be free by now.
        Assert.InRange(heard.LargestStep(), 0.003f, 0.01f);
        Assert.Equal(0, output.BusyVoices);
    }

    [Fact]
    public void SilentSourcesTakeNoVoiceAndTheirClipsAreNotMade()
    {
        bool wasMade = false;
        var clip = new AudioClip("Unheard", 1, _ => wasMade = true);
        // Volume and position are set after the source has started but before a frame runs, so
        // starting alone must not make the clip.
        Play(clip).Volume = 0;
        Play(clip, at: Vector3.Forward * 5000);
        Play(clip, at: new Vector3(float.NaN));

        Assert.Equal(Vector2.Zero, Level());
        Assert.Equal(0, output.BusyVoices);
        Assert.False(wasMade);
    }

    [Fact]
    public void AShortSoundIsHeardWholeWhenTheDeviceRunsLate()
    {
        var source = Spawn(new AudioSource { Clip = Signals.Tone(seconds: 0.05f), PlayOnEnable = true });
        // The world runs twice the clip's length with nothing rendered. To the game the source is
        // over, yet the output still owes the whole sound.
        Run(0.1f);
        Assert.False(source.IsPlaying);

        // The last 200 samples are at full level, so the end was not cut off.
        Assert.Equal(FullLevel, Hear(0.05f).TakeLast(200).Peak().X, 0.005f);
        Hear(0.05f);
        Assert.Equal(0, output.BusyVoices);
    }

    [Fact]
    public void MoreSourcesThanVoicesAreLimitedWithoutClippingOrAllocating()
    {
        var tone = Signals.Tone();
        for (int i = 0; i < 100; i++)
            Play(tone, at: Vector3.Zero).Object.Add(new LowPassFilter());
        Assert.InRange(Hear(0.2f).Peak().X, 0.9f, 0.99f);

        // Allocated before the count begins, as it would otherwise be counted. The sound heard
        // above has already let the mixer set up its voices and filters.
        var frames = new Vector2[1024];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrame();
        output.Render(frames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("low-pass", 100, 1)]
    [InlineData("low-pass", 4000, 0.06f)]
    [InlineData("high-pass", 250, 0.06f)]
    [InlineData("high-pass", 1000, 1.41f)]
    [InlineData("flat equaliser", 2000, 1)]
    [InlineData("equaliser", 40, 1.5f)]
    [InlineData("equaliser", 16000, 0.25f)]
    public void AFilterShapesEverySourceOfItsObjectWhileItIsEnabled(string kind, float hertz, float level)
    {
        // Two octaves beyond the cutoff a pass filter leaves about 1/16, or 0.06. At the cutoff
        // itself, a resonance of 2 gives 2 / √2 = 1.41.
        AudioFilter filter = kind switch
        {
            "low-pass" => new LowPassFilter { Cutoff = 1000 },
            "high-pass" => new HighPassFilter { Cutoff = 1000, Resonance = 2 },
            "equaliser" => new ThreeBandEqualizer { lowFreq = 1.5f, midFreq = 0.3f, highFreq = 0.25f },
            _ => new ThreeBandEqualizer(),
        };
        AudioSource Half() => new() { Clip = Signals.Tone(hertz), Volume = 0.5f, PlayOnEnable = true };
        // One half-volume source stands on each side of the filter, so its place among the
        // components must not matter. Together they reach 1; if one escaped the filter, the muted
        // cases would stay near a half.
        new SceneObject("Car", Half(), filter, Half()).Spawn();
        Assert.Equal(level, Level().X, 0.02f);

        filter.Enabled = false;
        Assert.Equal(1, Level().X, 0.02f);
    }

    [Fact]
    public void AClipThatCannotBeMadeIsLoggedAndTheRestPlaysOn()
    {
        Play(new AudioClip("Broken", 1, _ => throw new FormatException("A wrong note.")));
        Play(Signals.Tone());

        Assert.Equal(1, Level().X, 0.005f);
        // The broken clip loops through many frames but is reported once. Taking the exception
        // also keeps it from failing the test on disposal.
        Assert.Contains("Broken", Assert.Single(TakeExceptions()));
    }

    /// <summary>
    /// Loops, so that the sound outlasts the measurement. Without a place the source is not
    /// positional, and distance and side do not affect it.
    /// </summary>
    private static AudioSource Play(AudioClip clip, Vector3? at = null)
    {
        var source = Spawn(new AudioSource { Clip = clip, Loop = true, Positional = at != null, PlayOnEnable = true });
        source.Transform.Position = at ?? Vector3.Zero;
        return source;
    }

    /// <summary>The peak of each ear, once every glide has settled.</summary>
    private Vector2 Level()
    {
        Hear(0.1f);
        return Hear(0.1f).Peak() / FullLevel;
    }

    /// <summary>
    /// Each turn moves things, runs one world frame and then renders just that frame's worth of
    /// sound, which keeps both clocks together. The length is rounded up to whole frames.
    /// </summary>
    private List<Vector2> Hear(float seconds, Action? eachFrame = null)
    {
        var heard = new List<Vector2>();
        var frames = new Vector2[AudioMixer.FramesIn(Host.FrameSeconds)];
        while (heard.Count < AudioMixer.FramesIn(seconds))
        {
            eachFrame?.Invoke();
            Host.RunFrame();
            output.Render(frames);
            heard.AddRange(frames);
        }

        return heard;
    }
}
