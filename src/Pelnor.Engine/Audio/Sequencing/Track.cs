namespace Pelnor.Engine;

/// <summary>
/// One player of a <see cref="Score"/>: an instrument, its place in the mix and its notes. Bars count from 0 and have
/// sixteen steps. In a grid each character is a step: "." rests, "-" holds, and spaces are only for the eye.
/// </summary>
/// <param name="decibels">The level of a full-strength note, against the other tracks.</param>
public sealed class Track(Instrument instrument, float decibels)
{
    private const int UnpitchedNote = 60;

    public Track(Sound drum, float decibels)
        : this((_, _) => drum, decibels)
    {
    }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>How far the notes of a chord or an arpeggio are placed to either side.</summary>
    public float Spread { get; init; }

    /// <summary>The level sent to the room, in decibels; none stays dry.</summary>
    public float? Reverb { get; init; }

    /// <summary>Decibels by which each of the repeats, a dotted eighth apart, is softer; none has no repeats.</summary>
    public float? Echo { get; init; }

    /// <summary>Seconds from one note of a chord to the next.</summary>
    public float Strum { get; init; }

    /// <summary>Dips on every beat, to leave room for the kick drum.</summary>
    public bool Pumps { get; init; }

    internal Instrument Instrument => instrument;

    internal List<Note> Notes { get; } = [];

    /// <summary>
    /// A tune such as "C5:4 -:2 Eb5:10 | ...": notes, or "-" for a rest, with their lengths in steps.
    /// </summary>
    public void Melody(int bar, string melody, int transpose = 0)
    {
        foreach (var (step, length, pitch) in Notation.ReadMelody(melody))
            Add(bar, step, length, pitch + transpose, step % 4 == 0 || length > 2 ? 0 : Strength('x') / 2);
    }

    /// <summary>Drum strokes: "X" is hard, "x" plain and "o" soft.</summary>
    public void Beat(int bar, int bars, string grid)
    {
        foreach (var (step, length, symbol) in Notation.ReadGrid(grid, bars))
            Add(bar, step, length, UnpitchedNote, Strength(symbol));
    }

    /// <summary>One chord a bar, struck in the strengths of <see cref="Beat"/>.</summary>
    public void Chords(int bar, Chord[] chords, string grid, int transpose = 0)
    {
        foreach (var (step, length, symbol) in Notation.ReadGrid(grid, chords.Length))
        {
            foreach (var (index, pitch) in chords[step / Notation.StepsPerBar].Notes.Index())
                Add(bar, step, length, pitch + transpose, Strength(symbol), Side(index), index * Strum);
        }
    }

    /// <summary>One chord a bar, whose degrees the grid names: 1, 3, 5, 7 or 8.</summary>
    public void Bass(int bar, Chord[] chords, string grid)
    {
        foreach (var (step, length, symbol) in Notation.ReadGrid(grid, chords.Length))
        {
            int pitch = chords[step / Notation.StepsPerBar].Degree(symbol);
            Add(bar, step, length, pitch, Strength(symbol == '1' ? 'X' : 'x'));
        }
    }

    /// <summary>One chord a bar, whose notes the grid numbers from 0 upwards.</summary>
    public void Arpeggio(int bar, Chord[] chords, string grid, int transpose = 0)
    {
        foreach (var (step, length, symbol) in Notation.ReadGrid(grid, chords.Length))
        {
            int pitch = chords[step / Notation.StepsPerBar].NoteAt(symbol - '0') + transpose;
            Add(bar, step, length, pitch, Strength(step % 4 == 0 ? 'X' : 'x'), Side(symbol - '0'));
        }
    }

    private static float Strength(char symbol) => symbol switch
    {
        'X' => 0,
        'x' => -3.5f,
        'o' => -10,
        _ => throw new FormatException($"'{symbol}' is not the strength of a stroke."),
    };

    private float Side(int index) => index % 2 == 0 ? -Spread : Spread;

    private void Add(int bar, int step, int length, int pitch, float strength, float side = 0, float delay = 0) =>
        Notes.Add(new Note(bar * Notation.StepsPerBar + step, length, pitch, decibels + strength, Pan + side, delay));

    /// <param name="Delay">Seconds after its step.</param>
    internal readonly record struct Note(int Step, int Length, int Pitch, float Decibels, float Pan, float Delay);
}
