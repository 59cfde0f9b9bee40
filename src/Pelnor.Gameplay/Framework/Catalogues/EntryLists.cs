namespace Pelnor;

/// <summary>What every catalogue asks of its list. An absent list counts as an empty one.</summary>
public static class EntryLists
{
    /// <summary>The first entry with this ID. Allocates nothing, so it may be asked every frame.</summary>
    public static T? WithId<T>(this List<T>? entries, int id) where T : CatalogueEntry
    {
        for (int i = 0; i < entries?.Count; i++)
        {
            if (entries[i].ID == id)
                return entries[i];
        }

        return null;
    }

    /// <summary>
    /// The entry with this ID; an ID of 0 or less, which means that none was chosen, gives the first.
    /// </summary>
    public static T? Chosen<T>(this List<T>? entries, int id) where T : CatalogueEntry =>
        id > 0 ? entries.WithId(id) : entries?.FirstOrDefault();

    public static List<T> CopyAll<T>(this List<T> entries) where T : CatalogueEntry =>
        entries.ConvertAll(entry => (T)entry.Copy());

    /// <summary>The lowest ID among the entries that the player owns, or 0.</summary>
    internal static int FirstUnlock(this IEnumerable<Unlockable> entries) =>
        entries.Where(entry => entry.Unlock).MinBy(entry => entry.ID)?.ID ?? 0;
}
