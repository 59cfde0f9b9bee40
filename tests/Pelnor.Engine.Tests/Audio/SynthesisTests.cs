/*
 * Renders sound to plain frames and measures them with the helpers in Signals, mostly by counting
 * zero crossings. One test checks the pitch of a plucked string, one the timing of a whole score,
 * and one the messages for melodies that can't be read.
 */
namespace Pelnor.Engine.Tests;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("A1", 55)]
    [InlineData("F#3", 185)]
    [InlineData("Bb5", 932.33f)]
    public void APluckedStringIsInTuneWithItsNote(string note, float hertz)
    {
        var (wire, fundamental) = (new PluckedString(Pitch.Hertz(note), 3, 0.8f), new Resonator(hertz, 8));
        // The band-pass around the expected note leaves roughly one upward crossing per period,
        // which the string's overtones would upset. The first 10000 frames are dropped so that
        // string and filter can settle.
        var frames = Enumerable.Range(0, AudioMixer.SampleRate)
            .Select(_ => new Vector2(fundamental.BandPass(wire.Next())));

        Assert.Equal(hertz, frames.ToList()[10000..].Hertz(), hertz * 0.001f);
    }

    [Fact]
    public void AScorePlacesItsNotesInTimeAndWrapsTheLastRoundToTheStart()
    {
        static Sound Ringing(float hertz, float held)
        {
            var wave = new Oscillator();
            return new Sound(held + 0.25f, t => wave.Sine(hertz) * Envelope.Rise(t, 0.01f));
        }

        var track = new Track(Ringing, 0);
        track.Melody(0, "-:8 A4:2 -:6");
        // At 120 beats a minute a step lasts 0.125 s. The 3 falls on step 14 of bar 1, at 3.75 s,
        // is held to 4 s and rings 0.25 s longer, which wraps to the start.
        track.Bass(1, [new Chord("A2", "A3 C4 E4")], ".... .... .... ..3-");
        var frames = new Score(BeatsPerMinute: 120, Bars: 2).ToLoop("Two notes", -20, () => [track]).ReadFrames();
        Vector2[] Between(float from, float to) => frames[AudioMixer.FramesIn(from)..AudioMixer.FramesIn(to)];

        Assert.Equal(4 * AudioMixer.SampleRate, frames.Length);
        Assert.Equal(Pitch.Hertz("C3"), Between(0, 0.2f).Hertz(), 1f);
        Assert.Equal(Vector2.Zero, Between(0.5f, 1).Peak());
        Assert.Equal(440, Between(1.02f, 1.4f).Hertz(), 1f);
    }

    [Theory]
    [InlineData("C4:16 | C4:8 D4:7", "15 steps")]
    [InlineData("H4:16", "H4")]
    [InlineData("C4", "C4")]
    public void MiswrittenMusicIsRefusedByName(string melody, string complaint)
    {
        var track = new Track((_, _) => new Sound(1, MathF.Sin), 0);

        Assert.Contains(complaint, Assert.Throws<FormatException>(() => track.Melody(0, melody)).Message);
    }
}
