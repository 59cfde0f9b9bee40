namespace Pelnor.Engine;

/// <summary>Reads written music. Time is counted in steps, sixteen to the bar, and "|" separates bars.</summary>
internal static class Notation
{
    public const int StepsPerBar = 16;

    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>Reads notes with their lengths in steps, such as "C5:4 -:2 Eb5:10", where "-" is a rest.</summary>
    public static IEnumerable<(int Step, int Length, int Pitch)> ReadMelody(string melody)
    {
        int step = 0;
        foreach (string bar in melody.Split('|', Tidy))
        {
            int barStart = step;
            foreach (string note in bar.Split(' ', Tidy))
            {
                if (note.Split(':') is not [var name, var steps] || !int.TryParse(steps, out int length))
                    throw new FormatException($"'{note}' is not a note and its length.");
                if (name != "-")
                    yield return (step, length, Pitch.Parse(name));

                step += length;
            }

            CheckBar(bar, step - barStart);
        }
    }

    /// <summary>
    /// Reads a grid with one character a step, such as "x--. ..x. x... ....", where "-" holds and "." rests, and
    /// repeats it to fill the bars.
    /// </summary>
    public static IEnumerable<(int Step, int Length, char Symbol)> ReadGrid(string grid, int bars)
    {
        string steps = "";
        foreach (string bar in grid.Split('|', Tidy))
        {
            string barSteps = bar.Replace(" ", "");
            CheckBar(bar, barSteps.Length);
            steps += barSteps;
        }

        for (int step = 0; step < bars * StepsPerBar; step++)
        {
            int at = step % steps.Length;
            if (steps[at] is not ('.' or '-'))
                yield return (step, 1 + steps.Skip(at + 1).TakeWhile(symbol => symbol == '-').Count(), steps[at]);
        }
    }

    private static void CheckBar(string bar, int steps)
    {
        if (steps != StepsPerBar)
            throw new FormatException($"The bar '{bar}' has {steps} steps instead of {StepsPerBar}.");
    }
}
