/*
 * Writes a 32-bar funk loop as text patterns and has a Score render it with a light swing. Compose
 * sets out a vamp, a verse from bar 4, a chorus from 12, a break from 20 and a second chorus from
 * 24, with bars counted from 0. Groove, Chorus, Break and Fill write the shared parts into the
 * tracks of one instance; Compose adds what differs between repeats and returns the tracks for
 * mixing.
 */
namespace Pelnor.Content;

/// <summary>Chase-film funk in G minor: a breakbeat, a busy bass, a driven guitar riff and a horn section.</summary>
internal sealed class DowntownTheme
{
    /// <summary>
    /// Eight bars over the VerseChords. The lengths in each bar add up to its 16 steps, rests
    /// included, and an edit has to keep that sum or the rest of the riff shifts.
    /// </summary>
    private const string Riff = """
        G4:2 -:1 G4:1 Bb4:2 C5:2 D5:3 F5:3 D5:2   | E5:2 C5:2 -:2 G4:2 Bb4:1 C5:3 -:4   |
        G4:2 -:1 G4:1 Bb4:2 C5:2 D5:3 F5:3 D5:2   | G5:2 E5:2 -:2 C5:2 D5:1 E5:3 -:4    |
        G5:3 G5:3 Eb5:2 D5:2 Bb4:2 G4:2 Bb4:2     | A5:3 A5:3 F5:2 C5:2 A4:2 C5:2 F5:2  |
        G5:4 F5:2 D5:2 F5:1 D5:1 C5:2 Bb4:2 G4:2  | A4:3 C5:3 D5:2 F#5:4 -:4
        """;

    private const string ChorusTune = """
        -:2 G5:2 G5:2 F5:2 G5:3 Bb5:5             | F5:6 D5:2 Bb4:4 -:4                 |
        -:2 Eb5:2 Eb5:2 D5:2 Eb5:3 G5:5           | D5:6 Bb4:2 G4:4 -:4                 |
        -:2 G5:2 G5:2 F5:2 G5:3 Bb5:5             | D6:3 C6:3 Bb5:2 F5:4 -:4            |
        G5:3 Eb5:3 C5:2 Eb5:2 G5:2 Bb5:2 G5:2     | A5:2 -:1 A5:1 -:2 F#5:2 D5:4 -:4
        """;

    /// <summary>
    /// Matches ChorusTune length for length, with a lower note under each of its notes, so the
    /// horns move as one. A change of rhythm in either has to be made in both.
    /// </summary>
    private const string ChorusHarmony = """
        -:2 Eb5:2 Eb5:2 D5:2 Eb5:3 G5:5           | D5:6 Bb4:2 F4:4 -:4                 |
        -:2 C5:2 C5:2 Bb4:2 C5:3 Eb5:5            | Bb4:6 G4:2 D4:4 -:4                 |
        -:2 Eb5:2 Eb5:2 D5:2 Eb5:3 G5:5           | Bb5:3 A5:3 F5:2 D5:4 -:4            |
        Eb5:3 C5:3 G4:2 C5:2 Eb5:2 G5:2 Eb5:2     | F#5:2 -:1 F#5:1 -:2 D5:2 A4:4 -:4
        """;

    /// <summary>
    /// Four bars, as long as the VampChords it is played over.
    /// </summary>
    private const string OrganSolo = """
        -:2 D5:1 F5:1 G5:2 Bb5:2 G5:1 F5:1 G5:4 -:2 | -:2 C6:1 Bb5:1 G5:2 E5:2 G5:3 Bb5:3 A5:2 |
        G5:1 Bb5:1 D6:4 C6:1 Bb5:1 C6:2 Bb5:2 G5:2 F5:2 | E5:2 G5:2 C5:2 D5:2 E5:2 -:6
        """;

    private static readonly Chord Gm7 = new("G1", "Bb3 D4 F4 G4");
    private static readonly Chord C9 = new("C2", "Bb3 D4 E4 G4");
    /// <summary>
    /// The upper notes leave out Eb, as those of Cm7 leave out C: the root is left to the bass note
    /// given first, and the chord would be another one without it.
    /// </summary>
    private static readonly Chord EbMaj7 = new("Eb2", "G3 Bb3 D4 G4");
    private static readonly Chord F = new("F2", "A3 C4 F4 A4");
    private static readonly Chord D7 = new("D2", "A3 C4 D4 F#4");
    private static readonly Chord Bb = new("Bb1", "F3 Bb3 D4 F4");
    private static readonly Chord Cm7 = new("C2", "G3 Bb3 Eb4 G4");

    private static readonly Chord[] VampChords = [Gm7, C9, Gm7, C9];
    /// <summary>
    /// Opens with the vamp, so the intro runs straight into the verse on the same harmony. Static
    /// fields are set in the order they are written, which is why VampChords has to come first.
    /// </summary>
    private static readonly Chord[] VerseChords = [.. VampChords, EbMaj7, F, Gm7, D7];
    /// <summary>
    /// Same eight bars as the tune. The first half ends on Gm7, at rest; the second ends on D7,
    /// which pulls back to G minor.
    /// </summary>
    private static readonly Chord[] ChorusChords = [EbMaj7, Bb, Cm7, Gm7, EbMaj7, Bb, Cm7, D7];

    private readonly Track kick = new(Drums.Kick(0.06f), 1.5f);
    private readonly Track snare = new(Drums.Snare(0.055f), -1.5f) { Reverb = -12 };
    private readonly Track clap = new(Drums.Clap(), -8) { Pan = -0.2f, Reverb = -8 };
    private readonly Track hat = new(Drums.ClosedHat(), -12) { Pan = 0.35f };
    private readonly Track openHat = new(Drums.OpenHat(), -12) { Pan = 0.35f };
    private readonly Track shaker = new(Drums.Shaker(), -14) { Pan = -0.55f };
    private readonly Track crash = new(Drums.Crash(), -9) { Pan = -0.3f };
    private readonly Track toms = new(Drums.Tom, -3) { Pan = 0.15f, Reverb = -11 };
    private readonly Track bass = new(Guitars.PickedBass, 0);
    private readonly Track chops = new(Guitars.Clean, -10) { Pan = 0.55f, Strum = 0.004f, Reverb = -13 };
    private readonly Track organ = new(Keyboards.Organ, -14) { Pan = -0.3f, Spread = 0.35f, Reverb = -12 };
    /// <summary>
    /// Same instrument as the organ above, but on a track of its own, since level, place and
    /// effects belong to the track and the solo needs to stand out.
    /// </summary>
    private readonly Track organLead = new(Keyboards.Organ, -3) { Pan = -0.15f, Reverb = -9, Echo = -15 };
    private readonly Track guitar = new(Guitars.Driven, -1) { Reverb = -10, Echo = -16 };
    private readonly Track stabs = new(Synths.Brass, -6) { Spread = 0.5f, Reverb = -8 };
    private readonly Track trumpets = new(Synths.Brass, -2) { Pan = 0.15f, Reverb = -8 };
    private readonly Track trombones = new(Synths.Brass, -7) { Pan = -0.35f, Reverb = -8 };

    /// <summary>
    /// Composing reads the static chords, so this stays below them. At 132 beats a minute a bar
    /// takes about 1.82 s and the loop about 58 s.
    /// </summary>
    public static AudioClip Clip { get; } = new Score(BeatsPerMinute: 132, Bars: 32, Swing: 0.08f, RoomSeconds: 1.3f)
        .ToLoop("Downtown theme", SoundLevels.Music, () => new DowntownTheme().Compose());

    private Track[] Compose()
    {
        Groove(0, VampChords);
        // The pattern covers two bars, so it goes twice through the four-bar vamp. The brass stabs
        // are heard only here.
        stabs.Chords(0, VampChords, "X-.. ..x. .... .... | .... .... ..x. X--.", Pitch.Octave);
        Groove(4, VerseChords);
        guitar.Melody(4, Riff);
        organ.Chords(4, VerseChords, "X--. ..x- .... x-..");
        // Fills the eighth bar of the verse, 4 + 7 = 11, on top of the groove already written
        // there. Chorus and Break bring their own fills.
        Fill(11);
        Chorus(12);
        // The first time the trombones double the trumpets an octave lower. In the second chorus
        // they take the harmony at its written pitch, and the guitar takes over the lower octave.
        trombones.Melody(12, ChorusTune, -Pitch.Octave);
        Break(20);
        Chorus(24);
        trombones.Melody(24, ChorusHarmony);
        guitar.Melody(24, ChorusTune, -Pitch.Octave);
        // The score receives only the tracks in this list, so a new one has to be added here as
        // well as to the fields.
        return
        [
            kick, snare, clap, hat, openHat, shaker, crash, toms,
            bass, chops, organ, organLead, guitar, stabs, trumpets, trombones,
        ];
    }

    /// <summary>
    /// The vamp and the verse share this. It lasts one bar per chord, and the two-bar drum patterns
    /// come out even because both lists have an even number of chords.
    /// </summary>
    private void Groove(int bar, Chord[] chords)
    {
        bass.Bass(bar, chords, "1-.1 ..8. .71- 5-7- | 1-.1 ..5. .8.5 3-5-");
        chops.Chords(bar, chords, "..xo X..o .ox. X.o.", Pitch.Octave);
        crash.Beat(bar, 1, "x... .... .... ....");
        kick.Beat(bar, chords.Length, "X..x .... ..X. .... | X..x ..x. .x.x ....");
        snare.Beat(bar, chords.Length, ".... X..o .o.. X... | .... X..o .... X..o");
        hat.Beat(bar, chords.Length, "X.xo X.x. X.xo X.x. | X.xo X.x. X.xo X...");
        // Sounds once in two bars, on the third step of the last beat. The closed hat above rests
        // on that very step, so the two do not clash.
        openHat.Beat(bar, chords.Length, ".... .... .... .... | .... .... .... ..X.");
    }

    private void Chorus(int bar)
    {
        trumpets.Melody(bar, ChorusTune);
        organ.Chords(bar, ChorusChords, "X--- ---- ---- ----");
        chops.Chords(bar, ChorusChords, "..X. ..Xo ..X. .oXo", Pitch.Octave);
        bass.Bass(bar, ChorusChords, "1-1- 8-.1 1-5- 8-5-");
        // The pattern is four bars long with a single hit, so over eight bars the crash falls on
        // the first and the fifth.
        crash.Beat(bar, 8, "X... .... .... .... | .... .... .... .... | .... .... .... .... | .... .... .... ....");
        kick.Beat(bar, 8, "X... ...x X.x. ....");
        snare.Beat(bar, 8, ".... X... .... X... | .... X... .o.. X..o");
        clap.Beat(bar, 8, ".... X... .... X...");
        openHat.Beat(bar, 8, "..x. ..x. ..x. ..x.");
        // Keeps the sixteenths going here, where the closed hat of the groove is silent.
        shaker.Beat(bar, 8, "Xoxo Xoxo Xoxo Xoxo");
        Fill(bar + 7);
    }

    /// <summary>The band thins out under an organ solo.</summary>
    private void Break(int bar)
    {
        organLead.Melody(bar, OrganSolo);
        bass.Bass(bar, VampChords, "1--. .... ..1. 5.7.");
        kick.Beat(bar, 4, "X... .... ..x. ....");
        clap.Beat(bar, 4, ".... X... .... X...");
        shaker.Beat(bar, 4, "Xoxo Xoxo Xoxo Xoxo");
        // Only the last of the four bars has a snare, whose roll joins the toms to bring the
        // chorus back.
        snare.Beat(bar + 3, 1, ".... .... ooxx X...");
        Fill(bar + 3);
    }

    /// <summary>
    /// Twelve steps of rest and then four falling toms, one per step: the last beat of the bar
    /// only, so it can be laid over a running groove.
    /// </summary>
    private void Fill(int bar) => toms.Melody(bar, "-:12 G3:1 D3:1 Bb2:1 G2:1");
}
