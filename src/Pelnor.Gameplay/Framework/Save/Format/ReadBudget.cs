namespace Pelnor;

/// <summary>
/// Limits the list slots of one stream. A few bytes can claim two billion nulls, or have thousands of records share
/// one long list, so the size of the file says little about the cost of building it.
/// </summary>
internal sealed class ReadBudget
{
    /// <summary>A real save has under a thousand.</summary>
    private int slotsLeft = 10_000;

    public void Spend(int slots)
    {
        if (slots > slotsLeft)
            throw new InvalidDataException("The lists are too long for a save.");

        slotsLeft -= slots;
    }
}
