namespace Pelnor;

/// <summary>An entry of a catalogue. Its save record, if it has one, carries the same <see cref="ID"/>.</summary>
public abstract class CatalogueEntry
{
    public int ID;

    /// <summary>
    /// A copy with its own state, which still shares the templates, pictures and catalogues it names.
    /// </summary>
    internal virtual CatalogueEntry Copy() => (CatalogueEntry)MemberwiseClone();
}
