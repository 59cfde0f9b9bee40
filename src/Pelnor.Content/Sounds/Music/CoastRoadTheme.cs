/*
 * Writes a 32-bar loop as text patterns and has a Score render it. Compose lays sections end to
 * end by bar number, counted from 0: intro, verse from 4, chorus from 12, breakdown from 20 and
 * second chorus from 24. The section methods write notes into the tracks, which are fields of a
 * fresh instance, and Compose returns the tracks for mixing. Each bar has 16 steps; a tune gives a
 * note and its length in steps, a beat pattern one sign per step.
 */
namespace Pelnor.Content;

/// <summary>Cruising music in B minor: four beats to the bar, a rolling bass, pumping chords and a wide lead.</summary>
internal sealed class CoastRoadTheme
{
    /// <summary>
    /// Eight bars, one for each of the VerseChords. The lengths in a bar must add up to 16, as 3 +
    /// 3 + 2 + 2 + 2 + 2 + 2 do in the first, or what follows drifts off the chords.
    /// </summary>
    private const string VerseTune = """
        F#4:3 B4:3 D5:2 C#5:2 B4:2 -:2 F#4:2  | G4:3 B4:3 D5:2 F#5:6 -:2   |
        E5:3 D5:3 B4:2 G4:2 B4:2 D5:2 E5:2    | C#5:10 -:6                 |
        F#4:3 B4:3 D5:2 C#5:2 B4:2 -:2 F#4:2  | G4:3 B4:3 D5:2 G5:4 F#5:4  |
        E5:3 F#5:3 G5:2 F#5:2 E5:2 D5:2 B4:2  | C#5:6 A#4:2 C#5:4 E5:4
        """;

    /// <summary>
    /// Four bars, kept apart because the breakdown plays them alone. The bar sign at the very end
    /// matters: the text has no final line break, so only that sign parts its last note from the
    /// first one ChorusTune appends.
    /// </summary>
    private const string Hook = """
        B5:3 A5:3 F#5:2 -:2 D5:2 F#5:2 B5:2   | A5:6 E5:6 -:2 E5:2         |
        A5:3 F#5:3 E5:2 -:2 C#5:2 E5:2 A5:2   | F#5:6 D5:6 -:2 D5:2        |
        """;

    private const string ChorusTune = Hook + """
        G5:3 F#5:3 E5:2 -:2 B4:2 E5:2 G5:2    | A5:4 B5:2 C#6:6 A5:4       |
        D6:3 C#6:3 A5:2 F#5:6 A5:2            | A#5:4 F#5:4 E5:4 C#5:4
        """;

    private const string WholeBar = "X--- ---- ---- ----";

    private static readonly Chord Bm7 = new("B1", "A3 B3 D4 F#4");
    private static readonly Chord GMaj7 = new("G1", "G3 B3 D4 F#4");
    private static readonly Chord Em7 = new("E2", "G3 B3 D4 E4");
    private static readonly Chord FSharpM7 = new("F#1", "A3 C#4 E4 F#4");
    /// <summary>
    /// Differs from FSharpM7 only in A#3 for A3. That leading note pulls back to B minor, so it
    /// closes the verse and the chorus.
    /// </summary>
    private static readonly Chord FSharp7 = new("F#1", "A#3 C#4 E4 F#4");
    private static readonly Chord A = new("A1", "A3 C#4 E4 A4");
    private static readonly Chord D = new("D2", "A3 D4 F#4 A4");

    private static readonly Chord[] IntroChords = [Bm7, GMaj7, Em7, FSharpM7];
    /// <summary>
    /// Static fields are set from top to bottom, so an array has to stand below the chords and
    /// arrays it is built from.
    /// </summary>
    private static readonly Chord[] VerseChords = [.. IntroChords, Bm7, GMaj7, Em7, FSharp7];
    private static readonly Chord[] HookChords = [GMaj7, A, FSharpM7, Bm7];
    private static readonly Chord[] ChorusChords = [.. HookChords, Em7, A, D, FSharp7];

    private readonly Track kick = new(Drums.Kick(0.08f), 1);
    private readonly Track snare = new(Drums.Snare(0.075f), -0.5f) { Reverb = -7 };
    private readonly Track clap = new(Drums.Clap(), -5) { Pan = 0.15f, Reverb = -6 };
    private readonly Track hat = new(Drums.ClosedHat(), -11) { Pan = -0.35f };
    private readonly Track openHat = new(Drums.OpenHat(), -12) { Pan = 0.3f };
    private readonly Track crash = new(Drums.Crash(), -9) { Pan = -0.3f, Reverb = -12 };
    private readonly Track toms = new(Drums.Tom, -3) { Reverb = -8 };
    /// <summary>
    /// Given as an instrument and not as a finished sound, so that its length can come from the
    /// pattern: LeadIn holds it for a whole bar.
    /// </summary>
    private readonly Track riser = new(Drums.Riser, -9) { Reverb = -4 };
    private readonly Track bass = new(Synths.Bass, -0.5f) { Pumps = true };
    private readonly Track pad = new(Synths.Pad, -9) { Spread = 0.8f, Reverb = -9, Pumps = true };
    private readonly Track arpeggio =
        new(Synths.Pluck, -5.5f) { Spread = 0.5f, Reverb = -11, Echo = -10, Pumps = true };
    private readonly Track lead = new(Synths.Lead, -2.5f) { Reverb = -9, Echo = -13 };
    private readonly Track lowLead = new(Synths.Brass, -9) { Pan = -0.3f, Reverb = -9 };
    private readonly Track bells = new(Keyboards.Chime, -4) { Pan = 0.25f, Reverb = -5, Echo = -11 };

    /// <summary>
    /// Has to stay below the chords: composing reads them, and they would still be null if it ran
    /// earlier in the class's initialization. At 120 beats a minute a bar takes 2 s, so the loop
    /// lasts 64 s.
    /// </summary>
    public static AudioClip Clip { get; } = new Score(BeatsPerMinute: 120, Bars: 32, RoomSeconds: 2.4f)
        .ToLoop("Coast road theme", SoundLevels.Music, () => new CoastRoadTheme().Compose());

    private Track[] Compose()
    {
        Cruise(0, IntroChords);
        Cruise(4, VerseChords);
        lead.Melody(4, VerseTune);
        LeadIn(11);
        Chorus(12);
        Breakdown(20);
        Chorus(24);
        bells.Melody(24, ChorusTune);
        // The second chorus stacks the tune three times: lead, bells, and brass an octave below.
        lowLead.Melody(24, ChorusTune, -Pitch.Octave);
        // Eight steps of rest, then a falling fill in the second half of the last bar, which leads
        // back to bar 0.
        toms.Melody(31, "-:8 F#3:1 F#3:1 E3:2 C#3:1 C#3:1 F#2:2");
        // A track that is missing here is not heard, whatever was written into it.
        return [kick, snare, clap, hat, openHat, crash, toms, riser, bass, pad, arpeggio, lead, lowLead, bells];
    }

    /// <summary>
    /// Runs for as many bars as there are chords: four in the intro, eight in the verse. Only the
    /// first bar gets a crash.
    /// </summary>
    private void Cruise(int bar, Chord[] chords)
    {
        pad.Chords(bar, chords, "x--- ---- ---- ----");
        arpeggio.Arpeggio(bar, chords, "0.2. 3.12 .3.2 4.3.", Pitch.Octave);
        bass.Bass(bar, chords, "1-1- 1-11 1-1- 1-81");
        crash.Beat(bar, 1, "x... .... .... ....");
        kick.Beat(bar, chords.Length, "X... X... X... X...");
        snare.Beat(bar, chords.Length, ".... x... .... x...");
        hat.Beat(bar, chords.Length, "o.X. o.Xo o.X. ooXo");
    }

    private void Chorus(int bar)
    {
        lead.Melody(bar, ChorusTune);
        pad.Chords(bar, ChorusChords, WholeBar);
        arpeggio.Arpeggio(bar, ChorusChords, "0123 4321 0234 5432", Pitch.Octave);
        bass.Bass(bar, ChorusChords, "1-8- 1-88 1-8- 1-85");
        crash.Beat(bar, 1, "X... .... .... ....");
        kick.Beat(bar, 8, "X... X... X... X...");
        snare.Beat(bar, 8, ".... X... .... X...");
        clap.Beat(bar, 8, ".... X... .... X... | .... X... .... X..x");
        hat.Beat(bar, 8, "xo.o xo.o xo.o xo.x");
        openHat.Beat(bar, 8, "..X. ..X. ..X. ..X.");
    }

    /// <summary>The drums drop out, and bells remember the hook.</summary>
    private void Breakdown(int bar)
    {
        bells.Melody(bar, Hook);
        pad.Chords(bar, HookChords, WholeBar);
        bass.Bass(bar, HookChords, "1--- ---- ---- --5-");
        crash.Beat(bar, 1, "x... .... .... ....");
        // The hat returns halfway through the four bars, to build towards the next chorus.
        hat.Beat(bar + 2, 2, "o.x. o.x. o.x. o.xo");
        LeadIn(bar + 3);
    }

    private void LeadIn(int bar)
    {
        riser.Beat(bar, 1, WholeBar);
        // In bar 11 this is added to the snare that Cruise has already written. The two never meet
        // on a step: Cruise uses steps 4 and 12 counted from 0, this one 6, 8, 10, 11, 13, 14 and
        // 15.
        snare.Beat(bar, 1, ".... ..o. o.oo .xxX");
    }
}
