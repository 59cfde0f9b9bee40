namespace Pelnor.Engine;

/// <summary>Pitches as numbers of semitones, on which middle C ("C4") is 60.</summary>
public static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertA = 69;

    /// <summary>Reads a name such as "A4", "F#2" or "Bb5".</summary>
    public static int Parse(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. var accidental, >= '0' and <= '8']
            || accidental is not ("" or "#" or "b"))
        {
            throw new FormatException($"'{name}' is not the name of a note.");
        }

        int shift = accidental switch { "#" => 1, "b" => -1, _ => 0 };
        return Letters.IndexOf(name[0]) + shift + Octave * (name[^1] - '0' + 1);
    }

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (float)(pitch - ConcertA) / Octave);

    public static float Hertz(string name) => Hertz(Parse(name));
}
