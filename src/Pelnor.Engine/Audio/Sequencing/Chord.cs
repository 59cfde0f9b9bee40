namespace Pelnor.Engine;

/// <summary>The harmony of one bar: a bass note, and the notes that the hands play above it.</summary>
/// <param name="root">Such as "F2".</param>
/// <param name="voicing">Low to high, such as "A3 C4 E4 G4".</param>
public sealed class Chord(string root, string voicing)
{
    private readonly int root = Pitch.Parse(root);

    internal int[] Notes { get; } = Array.ConvertAll(voicing.Split(' '), Pitch.Parse);

    /// <summary>The notes counted from 0, going on into the octaves above.</summary>
    internal int NoteAt(int index) => Notes[index % Notes.Length] + index / Notes.Length * Pitch.Octave;

    /// <summary>
    /// A degree above the root. The third and seventh are the chord's own, or else the fifth and octave.
    /// </summary>
    internal int Degree(char degree) => root + degree switch
    {
        '1' => 0,
        '3' => FirstInChord(3, 4) ?? 7,
        '5' => 7,
        '7' => FirstInChord(10, 11) ?? Pitch.Octave,
        '8' => Pitch.Octave,
        _ => throw new FormatException($"'{degree}' is not a degree of a chord."),
    };

    private int? FirstInChord(params ReadOnlySpan<int> intervals)
    {
        foreach (int interval in intervals)
        {
            if (Notes.Any(note => (note - root) % Pitch.Octave == interval))
                return interval;
        }

        return null;
    }
}
