/*
 * Writes a 28-bar loop as text patterns and has a Score render it with a marked swing. Compose
 * plays the verse twice, at bars 0 and 8, then an eight-bar bridge and a four-bar turnaround that
 * leads back to the start. The tune goes from steel pan to flute and the closing bars to the
 * marimba. Each method writes into tracks held by one instance, so parts written to the same bars
 * add up, and Compose returns the tracks for mixing.
 */
namespace Pelnor.Content;

/// <summary>A sunny, swung groove in F major: a steel pan states the tune and a flute answers it.</summary>
internal sealed class GarageTheme
{
    /// <summary>
    /// Eight bars of 16 steps over the VerseChords. The rests at the ends of bars 2, 4 and 8 are
    /// where the answers come in, so a change here has to be checked against Answers.
    /// </summary>
    private const string Tune = """
        C5:2 A5:3 G5:1 A5:2 -:2 F5:2 G5:2 A5:2    | F5:3 D5:3 C5:2 D5:4 -:4        |
        D5:2 Bb5:3 A5:1 Bb5:2 -:2 G5:2 A5:2 Bb5:2 | G5:3 E5:3 D5:2 C5:4 -:4        |
        E5:2 C6:3 A5:1 C6:2 -:2 A5:2 G5:2 E5:2    | F#5:3 A5:3 C6:2 A5:4 -:2 F#5:2 |
        G5:3 Bb5:3 A5:2 G5:2 F5:2 D5:2 F5:2       | G5:8 -:8
        """;

    /// <summary>Fills the tune's rests.</summary>
    private const string Answers = """
        -:16 | -:10 F5:1 G5:1 A5:2 C6:2 | D6:6 -:10 | -:10 E5:1 G5:1 Bb5:2 D6:2 |
        C6:6 -:10 | -:16 | -:16 | -:8 Bb4:2 C5:2 D5:2 E5:2
        """;

    /// <summary>
    /// Follows the BridgeChords bar by bar; the Db5 at the end belongs to Bbm6.
    /// </summary>
    private const string BridgeTune = """
        F5:4 A5:4 C6:6 D6:2  | C6:6 Bb5:2 G5:6 -:2 | E5:4 G5:4 A5:6 C6:2      | A5:6 G5:2 F5:6 -:2 |
        D5:4 F5:4 A5:4 Bb5:4 | C6:6 A5:2 E5:4 G5:4 | A5:4 F5:2 D5:2 F5:4 A5:4 | G5:6 F5:2 Db5:6 -:2
        """;

    /// <summary>
    /// The upper notes hold no F, so only the bass gives the chord its root.
    /// </summary>
    private static readonly Chord FMaj9 = new("F2", "A3 C4 E4 G4");
    private static readonly Chord Dm9 = new("D2", "F3 A3 C4 E4");
    private static readonly Chord Gm9 = new("G1", "F3 A3 Bb3 D4");
    private static readonly Chord C9 = new("C2", "G3 Bb3 D4 E4");
    /// <summary>
    /// C9 with F4 in place of E4. The suspended note leaves the end of the verse and of the
    /// turnaround open, and resolves when FMaj9 returns.
    /// </summary>
    private static readonly Chord C9Sus = new("C2", "G3 Bb3 D4 F4");
    private static readonly Chord Am7 = new("A1", "G3 A3 C4 E4");
    /// <summary>
    /// F#3 lies outside F major and matches the F#5 of the tune in the same bar, so the two have to
    /// change together.
    /// </summary>
    private static readonly Chord D9 = new("D2", "F#3 A3 C4 E4");
    private static readonly Chord BbMaj9 = new("Bb1", "A3 C4 D4 F4");
    private static readonly Chord Bbm6 = new("Bb1", "G3 Bb3 Db4 F4");

    private static readonly Chord[] VerseChords = [FMaj9, Dm9, Gm9, C9, Am7, D9, Gm9, C9Sus];
    private static readonly Chord[] BridgeChords = [BbMaj9, C9, Am7, Dm9, Gm9, Am7, BbMaj9, Bbm6];
    /// <summary>
    /// Four bars, one per chord; the final C9Sus prepares the FMaj9 that opens the loop.
    /// </summary>
    private static readonly Chord[] TurnaroundChords = [Am7, Dm9, Gm9, C9Sus];

    private readonly Track kick = new(Drums.Kick(0.07f), 1);
    private readonly Track rim = new(Drums.Rim(), -7) { Pan = -0.15f, Reverb = -10 };
    private readonly Track snare = new(Drums.Snare(0.045f), -4) { Reverb = -12 };
    private readonly Track hat = new(Drums.ClosedHat(), -13) { Pan = 0.35f };
    private readonly Track shaker = new(Drums.Shaker(), -14) { Pan = -0.5f };
    private readonly Track crash = new(Drums.Crash(), -12) { Pan = 0.3f };
    /// <summary>
    /// Made from an instrument and not from one finished sound, because congas need two pitches;
    /// that is why they are written as a melody.
    /// </summary>
    private readonly Track congas = new(Drums.Tom, -10) { Pan = 0.45f, Reverb = -14 };
    private readonly Track bass = new(Guitars.FingerBass, -1);
    private readonly Track piano = new(Keyboards.ElectricPiano, -9) { Spread = 0.45f, Strum = 0.004f, Reverb = -11 };
    private readonly Track guitar = new(Guitars.Clean, -13) { Pan = -0.55f, Strum = 0.007f, Reverb = -10 };
    private readonly Track strings = new(Synths.Pad, -17) { Spread = 0.8f, Reverb = -5 };
    private readonly Track pan = new(Keyboards.SteelPan, 0) { Pan = 0.1f, Reverb = -9, Echo = -17 };
    private readonly Track flute = new(Synths.Flute, -5) { Pan = -0.15f, Reverb = -7, Echo = -17 };
    private readonly Track marimba = new(Keyboards.Marimba, -6) { Spread = 0.5f, Reverb = -9 };

    /// <summary>
    /// Stays below the chord fields, which composing reads and which are set from top to bottom. A
    /// bar takes about 2.31 s at 104 beats a minute, so the loop lasts about 65 s.
    /// </summary>
    public static AudioClip Clip { get; } = new Score(BeatsPerMinute: 104, Bars: 28, Swing: 0.2f, RoomSeconds: 1.6f)
        .ToLoop("Garage theme", SoundLevels.Music, () => new GarageTheme().Compose());

    private Track[] Compose()
    {
        // The first verse has the rim on the backbeat and the second the snare, so the repeat
        // grows without another pattern.
        Verse(0, rim);
        Verse(8, snare);
        Decorate(8);
        Bridge(16);
        Turnaround(24);
        // A track left out of this list is silent, though notes may have been written to it.
        return [kick, rim, snare, hat, shaker, crash, congas, bass, piano, guitar, strings, pan, flute, marimba];
    }

    /// <summary>
    /// Writes eight bars. The backbeat is whichever track the caller passes, and it gets both the
    /// plain pattern and the closing fill.
    /// </summary>
    private void Verse(int bar, Track backbeat)
    {
        pan.Melody(bar, Tune);
        piano.Chords(bar, VerseChords, "X--- --x- ..x- --.. | X--x --.. x--- ..x.");
        bass.Bass(bar, VerseChords, "1--. ..1- ..5- 8-5. | 1--. ..1- ..5- 3-5-");
        kick.Beat(bar, 8, "X... ..x. ..X. .... | X... ..x. ..X. ...o");
        // Seven bars of a two-bar pattern: it breaks off after its first half, and the next line
        // gives the eighth bar a fill of its own. With eight here, the fill would be piled on top
        // of the pattern.
        backbeat.Beat(bar, 7, ".... X... .... X... | .... X..o .... X...");
        backbeat.Beat(bar + 7, 1, ".... X... .o.x X.xx");
        hat.Beat(bar, 8, "x.X. x.Xo x.X. xoX.");
    }

    /// <summary>What joins in when the verse comes round again.</summary>
    private void Decorate(int bar)
    {
        flute.Melody(bar, Answers);
        guitar.Chords(bar, VerseChords, "..X. .x.. ..X. .xo.", Pitch.Octave);
        shaker.Beat(bar, 8, "xoXo xoXo xoXo xoXx");
        PlayCongas(bar, 8);
    }

    private void Bridge(int bar)
    {
        flute.Melody(bar, BridgeTune);
        marimba.Arpeggio(bar, BridgeChords, "0..2 ..3. .1.2 ..4.", Pitch.Octave);
        piano.Chords(bar, BridgeChords, "X--- ---- --x- ----");
        // One chord held through each bar, an octave up, which puts the strings above the piano's
        // notes.
        strings.Chords(bar, BridgeChords, "X--- ---- ---- ----", Pitch.Octave);
        bass.Bass(bar, BridgeChords, "1--- -.15 8--. 5-3-");
        crash.Beat(bar, 1, "X... .... .... ....");
        kick.Beat(bar, 8, "X... ...o X.x. ....");
        snare.Beat(bar, 8, ".... X... .... X... | .... X... .o.. X..o");
        hat.Beat(bar, 8, "xoXo xoXo xoXo xoXo");
        shaker.Beat(bar, 8, "..X. ..X. ..X. ..Xo");
    }

    /// <summary>The kit rests, and the marimba leads back to the top.</summary>
    private void Turnaround(int bar)
    {
        marimba.Arpeggio(bar, TurnaroundChords, "3-.2 3-5- .4.3 2-1-", Pitch.Octave);
        piano.Chords(bar, TurnaroundChords, "X--- --x- ---- ----");
        guitar.Chords(bar, TurnaroundChords, "..X. .x.. ..X. .xo.", Pitch.Octave);
        bass.Bass(bar, TurnaroundChords, "1--- --1- ---- 5-8-");
        crash.Beat(bar, 1, "x... .... .... ....");
        shaker.Beat(bar, 4, "xoXo xoXo xoXo xoXx");
        PlayCongas(bar, 4);
        // The kick comes back for the last two bars and the snare for the last one, a build-up
        // into the first verse.
        kick.Beat(bar + 2, 2, "X... .... x... ....");
        snare.Beat(bar + 3, 1, ".... .... o.ox .xX.");
    }

    private void PlayCongas(int bar, int bars)
    {
        // The pattern is one bar long and Melody is given no number of bars, so it is written
        // again for each one. Its lengths, 3 + 3 + 1 + 4 + 3 + 1 + 1, fill the 16 steps.
        for (int i = 0; i < bars; i++)
            congas.Melody(bar + i, "-:3 D4:3 D4:1 A3:4 D4:3 A3:1 A3:1");
    }
}
