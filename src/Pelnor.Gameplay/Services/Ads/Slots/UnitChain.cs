namespace Pelnor;

/// <summary>
/// The place that a load has reached in an ordered list of ad units, which it tries one after the other.
/// </summary>
internal sealed class UnitChain
{
    private int index;
    private int length;

    /// <summary>The unit to ask next, or null when the list has none.</summary>
    public string? Take(List<string> units, bool reset)
    {
        index = reset ? 0 : index;
        length = units.Count;
        return units.ElementAtOrDefault(index);
    }

    /// <summary>Moves on after a failure; false after the last unit.</summary>
    public bool Advance()
    {
        bool more = index < length - 1;
        index += more ? 1 : 0;
        return more;
    }
}
