/*
 * Synthesizes the short clips of the user interface from notes, taps and drum hits, laid on a tape
 * at times in seconds. Each static property is set when the class is initialized, from a callback
 * that fills the tape; where a clip has reverberation, that call comes last, once all its sounds
 * are on the tape. Run places melodies and chords, Flourish and Sparkle build on it, and Tap and
 * HornTrumpet make sounds of their own.
 */
using static Pelnor.Engine.Envelope;

namespace Pelnor.Content;

/// <summary>The sounds of the screens and notices. Good news rises, in F major like the garage's music.</summary>
public static class InterfaceSounds
{
    public static AudioClip Click { get; } = Tape.Once("Click", 0.1f, SoundLevels.Touch, tape =>
    {
        var pop = new Oscillator();
        // The pitch springs up from 480 towards 880 while the sound dies away, which makes it a
        // pop and not a beep.
        tape.Add(0, new Sound(0.09f, t => pop.Sine(880 - 400 * Decay(t, 0.008f)) * Hit(t, 0.014f)));
        tape.Add(0, Tap(2600), -10);
    });

    /// <summary>A prize wheel running down.</summary>
    public static AudioClip Spin { get; } = Tape.Once("Spin", 2.6f, SoundLevels.Touch, tape =>
    {
        // Each gap is 9 percent longer than the last, so the taps fall at 0, 0.04, 0.084, 0.131
        // and so on. The 22nd and last comes at about 2.27 s with a pitch near 1046, and the limit
        // of 2.4 leaves the tape time for it to fade.
        for (float at = 0, gap = 0.04f; at < 2.4f; at += gap, gap *= 1.09f)
            tape.Add(at, Tap(1500 - 200 * at));

        tape.Reverberate(0.5f, -14);
    });

    public static AudioClip ClaimReward { get; } = Tape.Once("Claim reward", 1.5f, SoundLevels.Fanfare, tape =>
    {
        Run(tape, 0, Keyboards.Marimba, "F5 A5 C6 F6", gap: 0.07f, held: 0.12f);
        // The marimba's four notes are 0.07 s apart, so 0.28 is where a fifth would fall: the
        // chimes land in time as the goal of the run.
        Run(tape, 0.28f, Keyboards.Chime, "F5 C6 A6", gap: 0.01f, held: 0.45f, decibels: -2);
        Sparkle(tape, 0.32f);
        tape.Reverberate(1.1f, -10);
    });

    /// <summary>Keys struck at an uneven pace.</summary>
    public static AudioClip Typing { get; } = Tape.Loop("Typing", 1.6f, SoundLevels.Patter, tape =>
    {
        const int Strokes = 20;
        // The fixed seed gives the same typing whenever the clip is built. The draws happen in the
        // order they are written, so adding or moving one alters those after it.
        var hand = new RandomSource(1);
        for (int i = 0; i < Strokes; i++)
        {
            // Each stroke owns a slot of 1.6 / 20 = 0.08 s and starts within the first 45 percent
            // of it. Strokes therefore keep their order, 0.044 to 0.116 s apart, and the last
            // starts by 1.556 s, before the loop comes round.
            float at = (i + hand.Range(0, 0.45f)) * tape.Seconds / Strokes;
            tape.Add(at, Tap(hand.Range(900f, 1400f)), hand.Range(-5f, 0), hand.Range(-0.2f, 0.2f));
            tape.Add(at, Tap(hand.Range(260f, 320f)), -6);
        }
    });

    /// <summary>Two trumpets a major third apart.</summary>
    public static AudioClip Horn { get; } = Tape.Once("Horn", 0.65f, SoundLevels.Notice, tape =>
    {
        tape.Add(0, HornTrumpet(349), pan: -0.15f);
        // Starting 8 ms late and on the other side keeps the two trumpets apart to the ear, as two
        // players would be.
        tape.Add(0.008f, HornTrumpet(440), pan: 0.15f);
        tape.Reverberate(0.5f, -15);
    });

    public static AudioClip Coin { get; } = Tape.Once("Coin", 0.6f, SoundLevels.Notice, tape =>
    {
        tape.Add(0, Tap(4200), -12);
        Run(tape, 0, Keyboards.Chime, "F6 A6", gap: 0.04f, held: 0.1f, decibels: -4);
        // Continues the run above, whose next note would fall at 2 * 0.04 = 0.08 s. It is a call
        // of its own so that the top note can be louder and longer.
        Run(tape, 0.08f, Keyboards.Chime, "C7", gap: 0, held: 0.2f);
        tape.Reverberate(0.5f, -15);
    });

    /// <summary>A latch springs, and what was behind it shines.</summary>
    public static AudioClip Unlock { get; } = Tape.Once("Unlock", 1.8f, SoundLevels.Fanfare, tape =>
    {
        tape.Add(0, Tap(1100), -5);
        tape.Add(0.07f, Tap(700), -2);
        Run(tape, 0.16f, Keyboards.Chime, "C5 F5 G5 A5 C6 F6", gap: 0.05f, held: 0.4f, decibels: -2);
        // Enters as the last chime of the run sounds, at 0.16 + 5 * 0.05 = 0.41 s, so that the
        // brass chord crowns it.
        Run(tape, 0.4f, Synths.Brass, "F4 A4 C5 G5", gap: 0, held: 0.45f, decibels: -6);
        Sparkle(tape, 0.5f);
        tape.Reverberate(1.2f, -9);
    });

    public static AudioClip QuestNotice { get; } = Tape.Once("Quest notice", 1.2f, SoundLevels.Notice, tape =>
    {
        Run(tape, 0, Keyboards.Marimba, "C5 G5", gap: 0.1f, held: 0.1f);
        Run(tape, 0.2f, Keyboards.Chime, "G5 D6", gap: 0.01f, held: 0.36f, decibels: -2);
        tape.Reverberate(0.9f, -11);
    });

    /// <summary>Open fifths, neither glad nor sad: it greets a mission's start as well as either of its ends.</summary>
    public static AudioClip MissionNotice { get; } = Tape.Once("Mission notice", 1.6f, SoundLevels.Fanfare, tape =>
    {
        tape.Add(0, Drums.Tom(Pitch.Hertz("C3"), 0), -2);
        // Held 0.1 s plus the 0.08 s release of Brass, this stab ends at 0.18 s, just where the
        // flourish begins.
        Run(tape, 0, Synths.Brass, "C4 G4 C5", gap: 0, held: 0.1f, decibels: -4);
        Flourish(tape, 0.18f, "F3 F4 C5 F5", held: 0.5f);
        tape.Reverberate(1.1f, -9);
    });

    public static AudioClip MissionPassed { get; } = Tape.Once("Mission passed", 2.8f, SoundLevels.Fanfare, tape =>
    {
        // The clip counts in steps of 0.11 s: three pickup notes, then chords three steps apart at
        // 0.33, 0.66 and 0.99. Change one of these times and the others have to follow.
        Run(tape, 0, Synths.Brass, "F4 A4 C5", gap: 0.11f, held: 0.08f);
        Run(tape, 0.33f, Synths.Brass, "Bb3 F4 Bb4 D5", gap: 0, held: 0.24f, decibels: -4);
        Run(tape, 0.66f, Synths.Brass, "C4 G4 C5 E5", gap: 0, held: 0.24f, decibels: -4);
        tape.Add(0.33f, Drums.Snare(0.06f), -5);
        tape.Add(0.66f, Drums.Snare(0.06f), -5);
        Flourish(tape, 0.99f, "F3 C4 A4 C5 F5", held: 0.8f);
        Sparkle(tape, 1.05f);
        tape.Reverberate(1.3f, -9);
    });

    public static AudioClip MissionFailed { get; } = Tape.Once("Mission failed", 2.4f, SoundLevels.Notice, tape =>
    {
        Run(tape, 0, Keyboards.ElectricPiano, "C5 Ab4 G4", gap: 0.22f, held: 0.2f);
        // The falling notes are 0.22 s apart, so this F minor chord comes on the fourth step. Its
        // small gap rolls it upwards from the bass.
        Run(tape, 0.66f, Keyboards.ElectricPiano, "F2 F3 Ab3 C4 F4", gap: 0.015f, held: 1, decibels: -5);
        tape.Add(0.66f, Drums.Tom(Pitch.Hertz("F2"), 0), -4);
        tape.Reverberate(1.3f, -9);
    });

    public static AudioClip Checkpoint { get; } = Tape.Once("Checkpoint", 0.9f, SoundLevels.Notice, tape =>
    {
        tape.Add(0, Drums.Riser(0, 0.1f), -10);
        Run(tape, 0, Synths.Pluck, "F5 C6 F6", gap: 0.055f, held: 0.1f, decibels: -2);
        // Doubles the last pluck, which starts at 2 * 0.055 = 0.11 s, and rings on after it.
        Run(tape, 0.11f, Keyboards.Chime, "F6", gap: 0, held: 0.26f);
        tape.Reverberate(0.7f, -12);
    });

    /// <summary>Two pips, which the last seconds of a countdown repeat.</summary>
    public static AudioClip AlertWarning { get; } = Tape.Once("Alert warning", 0.5f, SoundLevels.Notice, tape =>
    {
        var (wave, tone) = (new Oscillator(), new Resonator(2600));
        // The gate is held for 0.08 s and released over 0.04, which fills the 0.12 s exactly. With
        // the second pip at 0.16 s, 0.04 s of silence parts the two.
        var pip = new Sound(0.12f, t => tone.LowPass(wave.Pulse(932)) * Gate(t, 0.005f, 0.08f, 0.04f));
        tape.Add(0, pip);
        tape.Add(0.16f, pip);
        tape.Reverberate(0.4f, -16);
    });

    public static AudioClip Toast { get; } = Tape.Once("Toast", 0.7f, SoundLevels.Notice - 2, tape =>
    {
        Run(tape, 0, Keyboards.Marimba, "A5 D6", gap: 0.08f, held: 0.09f);
        tape.Reverberate(0.6f, -13);
    });

    /// <summary>
    /// A counter restarts this on every frame. It is a pure tone with a soft onset, so that the repeats merge into a
    /// trill where a click would make a buzz; the last one is left to ring.
    /// </summary>
    public static AudioClip CounterTick { get; } = Tape.Once("Counter tick", 0.2f, SoundLevels.Patter, tape =>
    {
        var (note, fifth) = (new Oscillator(), new Oscillator());
        float hertz = Pitch.Hertz("F6");
        tape.Add(0, new Sound(0.2f, t =>
            (note.Sine(hertz) + 0.3f * fifth.Sine(1.5f * hertz)) * Rise(t, 0.006f) * Decay(t, 0.035f)));
    });

    /// <summary>Plays notes one after another, from left to right; with no gap they are a chord.</summary>
    private static void Run(
        Tape tape, float at, Instrument instrument, string notes, float gap, float held, float decibels = 0)
    {
        const float Width = 0.6f;
        // Splits at every single space, so a doubled space would yield an empty name and take up a
        // step in time.
        string[] names = notes.Split(' ');
        foreach (var (index, name) in names.Index())
        {
            // Spreads the notes evenly around the middle: four of them sit at -0.225, -0.075,
            // 0.075 and 0.225, and a single one at 0.
            float pan = Width * ((index + 0.5f) / names.Length - 0.5f);
            tape.Add(at + index * gap, instrument(Pitch.Hertz(name), held), decibels, pan);
        }
    }

    /// <summary>
    /// A brass chord with kick and crash, the final blow of a fanfare. It also changes the tape as
    /// a whole, through the fade at its end.
    /// </summary>
    private static void Flourish(Tape tape, float at, string chord, float held)
    {
        Run(tape, at, Synths.Brass, chord, gap: 0, held, decibels: -3);
        tape.Add(at, Drums.Kick(0.1f), -1);
        tape.Add(at, Drums.Crash(), -11);
        // Fades over the last 0.7 s of the tape, wherever the chord stands: from 0.9 s in
        // MissionNotice, from 2.1 s in MissionPassed. A crash that still rings is thus not cut
        // off.
        tape.Shape(t => Rise(tape.Seconds - t, 0.7f));
    }

    /// <summary>
    /// Six quiet chimes, the last 0.3 s after the first. Held for 0.14 s, they get the shortest
    /// ring that Chime allows.
    /// </summary>
    private static void Sparkle(Tape tape, float at) =>
        Run(tape, at, Keyboards.Chime, "C7 F7 A6 G7 C7 A7", gap: 0.06f, held: 0.14f, decibels: -14);

    /// <summary>
    /// The partials are not whole multiples of the pitch and last only milliseconds, so it is heard
    /// as a knock more than a note.
    /// </summary>
    private static Sound Tap(float hertz) =>
        Sound.Struck(hertz, (1, 1, 0.007f), (1.7f, 0.6f, 0.004f), (2.9f, 0.4f, 0.0025f));

    private static Sound HornTrumpet(float hertz)
    {
        var (reed, flare, tone) = (new Oscillator(), new Resonator(2200, 2), new Resonator(3800));
        // The length of 0.42 s is the gate's 0.36 held plus 0.06 release; change them together.
        return new Sound(0.42f, t =>
        {
            float buzz = reed.Pulse(hertz * (1 - 0.06f * Decay(t, 0.012f)), 0.28f);
            // The flare and tone filters stay at fixed frequencies whatever the pitch, as the body
            // of one horn would, so both trumpets share a colour.
            return tone.LowPass(buzz + 1.5f * flare.BandPass(buzz)) * Gate(t, 0.012f, 0.36f, 0.06f);
        });
    }
}
